/*
 * Builds animals as trees of named nodes whose shapes are drawn by lambdas. Boar and Wolf hand
 * four lambdas to Beast, which hangs head, tail and legs on a Body node; Shark builds its own tree
 * with a jaw and no legs. The node names are the link to AnimalClips, whose poses turn joints by
 * the same strings, so a name changed here must change there too. Every call makes a new tree,
 * while the animation graphs are shared.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Wildlife. Each root carries the <see cref="Animator"/>.</summary>
[Showcase]
public static class AnimalArt
{
    /// <summary>
    /// Base coats. Heads, legs and fins multiply them for lighter or darker shades, so a change
    /// here shifts the whole animal.
    /// </summary>
    private static readonly Color Bristle = Color.Hex(0x9a6444);
    private static readonly Color WolfGrey = Color.Hex(0x8794b5);
    private static readonly Color SharkBlue = Color.Hex(0x5a7fb0);

    /// <summary>About 4 units long and 2.3 high.</summary>
    public static Node Boar() =>
        Beast(
            "Boar",
            legLength: 0.7f,
            bodyHeight: 1.25f,
            s =>
                s.Lathe(7, Bristle, (0, -1.4f), (0.68f, -1.1f), (0.9f, -0.3f), (1, 0.5f), (0.6f, 1.1f))
                    .Turn(90)
                    .Shade(0.8f)
                    .Rod(default, new(0, 0.6f, -0.3f), 0.28f, DarkWood, 0, 3)
                    .At(0, 0.85f, 0.6f)
                    .Row(4, 0, -0.07f, -0.42f),
            s =>
                s.Ball(0.76f, Bristle * 1.06f, 7)
                    .At(0, 0, 0.3f)
                    .Cylinder(0.36f, 0.6f, Pink * 0.92f, 6)
                    .Turn(85)
                    .At(0, -0.15f, 0.75f)
                    .Disc(0.08f, Ink, 4)
                    .Turn(85)
                    .At(0.13f, -0.08f, 1.36f)
                    .Mirror()
                    .Horn(
                        0.12f,
                        0.01f,
                        Bone,
                        new(0.3f, -0.3f, 0.85f),
                        new(0.6f, -0.15f, 1.05f),
                        new(0.6f, 0.35f, 1.15f)
                    )
                    .Mirror()
                    .Facet(0.2f, DarkWood, (-0.22f, 0), (0.25f, 0), (0.15f, 0.6f))
                    .Turn(-10, 0, -25)
                    .At(0.42f, 0.5f, 0.2f)
                    .Mirror()
                    .Beady()
                    .At(0.34f, 0.32f, 0.82f)
                    .Mirror(),
            s => s.Lathe(5, Bristle * 0.85f, (0.2f, -0.7f), (0.19f, -0.52f), (0.32f, 0.15f)).Band(Coal, -1, -0.52f),
            s =>
                s.Horn(
                    0.08f,
                    0.04f,
                    Pink,
                    default,
                    new(0, 0.2f, -0.3f),
                    new(0.15f, 0.45f, -0.2f),
                    new(0.05f, 0.3f, -0.5f)
                )
        );

    /// <summary>About 5 units long with its tail, and 3 high.</summary>
    public static Node Wolf() =>
        Beast(
            "Wolf",
            legLength: 1.15f,
            bodyHeight: 1.5f,
            s =>
                s.Lathe(6, WolfGrey, (0, -1.35f), (0.58f, -1), (0.55f, -0.3f), (0.72f, 0.3f))
                    .Turn(90)
                    .Lathe(7, Snow, (0.9f, 0.1f), (0.82f, 0.7f), (0.4f, 1.2f))
                    .Rough(0.1f)
                    .Turn(82)
                    .Top(WolfGrey * 0.85f, 0.7f),
            s =>
                s.Ball(0.62f, WolfGrey, 7)
                    .At(0, 0.35f, 0.25f)
                    .Taper(0.6f, 0.8f, 0.5f, 0.34f, 0.3f, Snow)
                    .Turn(92)
                    .At(0, 0.2f, 0.65f)
                    .Top(WolfGrey)
                    .Ball(0.14f, Ink, 5, 3)
                    .At(0, 0.3f, 1.45f)
                    .Cone(0.27f, 0.7f, WolfGrey * 0.75f, 3)
                    .Turn(0, 0, -14)
                    .At(0.32f, 0.75f, 0.1f)
                    .Mirror()
                    .Beady()
                    .At(0.28f, 0.58f, 0.68f)
                    .Mirror(),
            s => s.Lathe(5, WolfGrey, (0.21f, -1.15f), (0.14f, -0.85f), (0.28f, 0.15f)).Band(Snow, -2, -0.85f),
            s =>
                s.Lathe(5, WolfGrey * 0.85f, (0.1f, 0), (0.34f, 0.6f), (0.28f, 1), (0, 1.45f))
                    .Band(Snow, 1, 2)
                    .Turn(-68)
        );

    /// <summary>About 6 units long, around its middle; the fin reaches 1.9 above it.</summary>
    public static Node Shark(bool biting = false)
    {
        var shark = new Node("Shark");
        // Turn(90) lays the lathe along z, nose at 2.8, before Paint reads the normals. The two
        // paints must keep their order: the red mouth lies inside the area already painted Snow,
        // so the other way round it would be covered. The upper teeth are turned by 180 to point
        // down, and each copy in the row steps inward and forward with the narrowing snout.
        var body = shark.Part(
            "Body",
            default,
            s =>
                s.Lathe(6, SharkBlue, (0.62f, -1.2f), (0.95f, 0), (0.85f, 1.2f), (0.55f, 2.1f), (0, 2.8f))
                    .Turn(90)
                    .Paint(Snow, (_, normal) => normal.Y < -0.3f)
                    .Paint(Red * 0.7f, (centre, normal) => normal.Y < -0.8f && centre.Z is > 1.2f and < 2.1f)
                    .Facet(0.3f, SharkBlue * 0.8f, (-0.6f, 0.6f), (0.7f, 0.6f), (0.1f, 1.5f), (-0.75f, 1.9f))
                    .Turn(y: -90)
                    .Facet(0.2f, SharkBlue * 0.85f, (0, -0.3f), (1.3f, -0.8f), (0, 0.5f))
                    .Turn(90)
                    .Turn(z: -18)
                    .At(0.75f, -0.25f, 0.4f)
                    .Mirror()
                    .Cone(0.1f, 0.32f, Color.White, 3)
                    .Turn(180)
                    .At(0.42f, -0.5f, 1.4f)
                    .Row(3, -0.12f, 0.1f, 0.35f)
                    .Mirror()
                    .Beady()
                    .At(0.52f, 0.25f, 1.7f)
                    .Mirror()
        );
        // The jaw is a node of its own so that a pose can swing it about this hinge; its teeth
        // need no half turn because they point up.
        body.Part(
            "Jaw",
            new(0, -0.65f, 0.9f),
            s =>
                s.Taper(1.1f, 1.45f, 0.32f, 0.45f, 0.16f, Snow)
                    .Turn(84)
                    .Top(Red * 0.8f)
                    .Cone(0.09f, 0.3f, Color.White, 3)
                    .At(0.36f, 0.18f, 0.55f)
                    .Row(3, -0.1f, 0.02f, 0.38f)
                    .Mirror()
        );
        // The joint lies at -1.1, just inside the body's rear end at -1.2, and the tail starts at
        // radius 0.66 against the body's 0.62, so the overlap covers the seam while it swings. The
        // flukes sit at the far end of the lathe, -1.5.
        body.Part(
            "Tail",
            new(0, 0, -1.1f),
            s =>
                s.Lathe(6, SharkBlue, (0.15f, -1.5f), (0.66f, 0))
                    .Turn(90)
                    .Paint(Snow, (_, normal) => normal.Y < -0.3f)
                    .Prism(0.14f, SharkBlue * 0.8f, (0.3f, 0), (-0.75f, 1.25f), (-0.4f, 0), (-0.65f, -0.8f))
                    .Turn(y: -90)
                    .At(0, 0, -1.5f)
        );
        // Both graphs hold the same two clips; the flag only chooses which of them comes first.
        return shark.Add(new Animator { Graph = biting ? AnimalClips.BitingShark : AnimalClips.SwimmingShark }).Node;
    }

    /// <summary>
    /// Legs hang from Body, so their joint is set at legLength - bodyHeight to end up legLength
    /// above the root. For the boar that is 0.7 - 1.25 = -0.55, and 1.25 - 0.55 = 0.7. The leg
    /// lambda must therefore reach down exactly legLength, as the boar's -0.7 and the wolf's -1.15
    /// do, or the feet float or sink.
    /// </summary>
    private static Node Beast(
        string name,
        float legLength,
        float bodyHeight,
        Action<Shape> trunk,
        Action<Shape> head,
        Action<Shape> leg,
        Action<Shape> tail
    )
    {
        var beast = new Node(name);
        var body = beast.Part("Body", new(0, bodyHeight, 0), trunk);
        body.Part("Head", new(0, 0.15f, 1), head);
        body.Part("Tail", new(0, 0.2f, -1.2f), tail);
        // One leg shape serves all four joints. The poses address them singly or in pairs through
        // the "Fore" and "Hind" prefixes, so the L and R endings matter.
        foreach (
            var (joint, x, z) in new[]
            {
                ("ForeL", -1, 0.6f),
                ("ForeR", 1, 0.6f),
                ("HindL", -1, -0.8f),
                ("HindR", 1, -0.8f),
            }
        )
            body.Part(joint, new(0.42f * x, legLength - bodyHeight, z), leg);
        return beast.Add(new Animator { Graph = AnimalClips.Beast }).Node;
    }

    /// <summary>
    /// The group lets a caller's At and Mirror move white and pupil as one. The pupil reaches 0.09
    /// + 0.11 = 0.2 forward, past the white's 0.17, so it shows.
    /// </summary>
    private static Shape Beady(this Shape s) =>
        s.Group(_ => s.Ball(0.17f, Color.White, 5, 3).Glow(0.4f).Ball(0.11f, Ink, 5, 3).At(0.03f, 0.04f, 0.09f));
}
