using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>A ring of rune stones on a dais, 7.5 units wide.</summary>
public sealed class PortalModel : Node
{
    /// <summary>The ring's stones as they stand when it is whole, from the ground up.</summary>
    public List<Node> Pieces { get; internal set; } = [];

    /// <summary>For each piece, an empty node where it lies when the ring is broken.</summary>
    public List<Node> Rubble { get; internal set; } = [];

    /// <summary>The whirling light inside the ring; switch it off while the portal is shut.</summary>
    public Node Veil { get; internal set; } = null!;

    /// <summary>Across the glowing rim on the dais, from the middle to either foot of the ring.</summary>
    public const float RimRadius = 2.7f;

    /// <summary>Across the whole dais, from the middle to either foot of the ring.</summary>
    public const float DaisRadius = 4;

    /// <summary>How much shallower the dais is, front to back, than from foot to foot.</summary>
    public const float DaisDepth = 0.72f;

    /// <summary>The ring's middle, above the dais.</summary>
    public const float RingHeight = 3;

    /// <summary>From the ring's middle to the middle of its stones.</summary>
    public const float RingRadius = 3;

    /// <summary>From the ring's middle to the inner faces of its stones.</summary>
    public const float RingInside = 2.35f;

    /// <summary>
    /// How far behind the dais's middle the ground is that shows, from the game's camera, among the top stones of the
    /// ring: the stones stand up, and the camera looks down at 52 degrees, so they frame ground some 4.5 units back.
    /// </summary>
    public const float SeenDepth = 4.5f;
}

/// <summary>Portals, and the way down to the basement.</summary>
[Showcase]
public static class PortalArt
{
    private const float RingRadius = PortalModel.RingRadius;
    private const float RingHeight = PortalModel.RingHeight;
    private const int StonesASide = 4;

    private static readonly AnimatorGraph Whirling = AnimatorGraph.Of(WorkshopArt.Spin("Whirl", 3, new(0, 0, 360)));

    public static Sprite Icon { get; } = Sprite.Icon("Portal", () => Portal(), new IconView(14, 14));

    /// <summary>The dais is low enough to walk over; only the ring's feet, 2.6 to each side, need colliders.</summary>
    public static PortalModel Portal(Color? light = null)
    {
        var glow = light ?? Color.Hex(0xa56bff);
        var portal = new PortalModel { Name = $"Portal {glow.Packed:x}" };
        portal.Part(
            "Dais",
            default,
            s =>
                s.Lathe(10, Stone, (PortalModel.DaisRadius, 0), (3.8f, 0.14f))
                    .Cylinder(PortalModel.RimRadius, 0.18f, glow, 10)
                    .Glow(0.6f)
                    .Cylinder(2.45f, 0.2f, PaleStone, 10)
                    .All()
                    .Size(1, 1, PortalModel.DaisDepth)
                    .Slab(1.9f, 1, 1.9f, DarkStone)
                    .At(2.6f, 0, 0)
                    .Mirror()
                    .Snowy()
        );
        for (var i = 0; i <= 2 * StonesASide; i++)
            AddStone(portal, i, glow);

        portal.Veil = portal.AddChild("Veil", new(0, RingHeight, 0));
        portal
            .Veil.Part(
                "Whirl",
                default,
                s =>
                    s.Lathe(12, glow, (2.7f, 0), (0, 0.1f))
                        .Fade(glow.Pale(0.8f))
                        .Turn(90)
                        .MirrorZ()
                        .Horn(
                            0.05f,
                            0.26f,
                            glow.Pale(0.6f),
                            [
                                .. Enumerable
                                    .Range(1, 14)
                                    .Select(i => Quaternion.Euler(0, i * 32, 0).Rotate(new(0, 0, i * 0.18f))),
                            ]
                        )
                        .Ring(2)
                        .Turn(90)
                        .All()
                        .Glow()
            )
            .Require<MeshRenderer>()
            .CastsShadow = false;
        portal.Veil.Add(new Animator { Graph = Whirling });
        return portal;
    }

    /// <summary>A stone porch over dark steps, 6 by 5 units, entered from +z.</summary>
    public static Structure Cellar() =>
        new Structure { Name = "Cellar" }
            .With(
                "Mound",
                s =>
                    s.Rock(2.7f, Stone)
                        .Size(1.2f, 1.05f, 0.85f)
                        .At(0, 0, -1.4f)
                        .Rock(1.2f, Stone)
                        .At(2.7f, 0, 0.2f)
                        .Mirror()
                        .All()
                        .Snowy(0.7f)
            )
            .With(
                "Porch",
                s =>
                    s.Prism(2, PaleStone, Outlines.Symmetric((1.9f, 0), (1.9f, 2.7f), (1, 3.8f)))
                        .Snowy()
                        .Prism(2.06f, Ink, Outlines.Symmetric((1.3f, 0), (1.3f, 2.4f), (0.7f, 3.1f)))
                        .Skull(Rune)
                        .Size(0.55f)
                        .Turn(-20)
                        .At(0, 3.2f, 1.05f)
                        .All()
                        .At(0, 0, 0.4f)
            )
            .With(
                "Steps",
                s =>
                    s.Each(3, i => s.Box(2.6f, 0.1f, 0.55f, Stone * (0.5f + i * 0.25f)).At(0, 0, 1.7f + i * 0.55f))
                        .Lantern()
                        .At(1.7f, 1.9f, 1.7f)
                        .Mirror()
            )
            .Solid(0, -1, 7, 4.2f)
            .KeptAt(3.4f, 2.4f, -20);

    private static void AddStone(PortalModel portal, int index, Color glow)
    {
        var isKeystone = index == 2 * StonesASide;
        var side = index % 2 * 2 - 1;
        var degrees = side * (StonesASide - index / 2) * 29f;
        var turn = Quaternion.Euler(0, 0, degrees);
        var at = new Vector3(0, RingHeight, 0) + turn.Rotate(new(0, RingRadius, 0));
        portal.Pieces.Add(
            portal.Part(
                $"Stone {index}",
                at,
                s =>
                    s.Taper(1.2f, 1.1f, 1.3f, 1.7f, 1.3f, index % 4 < 2 ? Stone : Stone * 1.1f)
                        .Up(-0.55f)
                        .Rough(0.06f)
                        .Facet(1.6f, glow.Pale(0.4f), Outlines.Star(2, 0.4f, 0.26f))
                        .Glow()
                        .At(0, 0, 0.2f)
                        .MirrorZ()
                        .All()
                        .Size(isKeystone ? 1.25f : 1)
                        .Turn(turn)
                        .Snowy(0.7f)
            )
        );

        var fallen = portal.AddChild(
            $"Rubble {index}",
            new(side * (3.2f + index % 3 * 0.9f), 0.5f, (index * 5 % 7 - 3.5f) * 0.8f)
        );
        fallen.LocalRotation = Quaternion.Euler(index * 40, index * 70, 0);
        portal.Rubble.Add(fallen);
    }
}
