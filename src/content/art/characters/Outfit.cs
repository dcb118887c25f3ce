/*
 * Turns a few colours, sizes and drawing callbacks into the Anatomy from which a figure is
 * assembled. Callers fill in an initialiser and read Anatomy, which hands over the private methods
 * that draw each body part. Torso calls Garb, and Head calls Features and Hat, each in the
 * coordinates that its property describes. Parts on both sides are drawn once and mirrored, or
 * drawn once for a pair of limbs.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>What tells one goblin from another. They all share one body.</summary>
public sealed record Outfit(Color Coat)
{
    private const float EyeHeight = 0.74f;

    public Color Skin { get; init; } = Goblin;

    /// <summary>
    /// Colours the hem of the coat and the cuffs; with BareArms the cuffs are leather, which leaves
    /// only the hem.
    /// </summary>
    public Color Trim { get; init; } = Cream;

    public Color Trousers { get; init; } = Navy;

    public Color Boots { get; init; } = DarkWood;

    /// <summary>
    /// Does not follow Skin or the colour of a beard, so an outfit with coloured hair has to set it
    /// as well.
    /// </summary>
    public Color Brows { get; init; } = Color.Hex(0x3f7a2c);

    public bool BareArms { get; init; }

    /// <summary>Widens the torso.</summary>
    public float Girth { get; init; } = 1;

    /// <summary>
    /// Handed on to the Anatomy and not applied in the drawings, so hats and clothes are drawn to
    /// the same measures for every goblin.
    /// </summary>
    public float Size { get; init; } = 1;

    /// <summary>Drawn with the crown of the head at the origin; a hat's rim has a radius of about 0.75.</summary>
    public Action<Shape> Hat { get; init; } = _ => { };

    /// <summary>Beards, glasses and hair, drawn from the neck; the nose is at a height of 0.55, 0.75 forward.</summary>
    public Action<Shape> Features { get; init; } = _ => { };

    /// <summary>Drawn over the torso, from the hips; its front is at 0.5.</summary>
    public Action<Shape> Garb { get; init; } = _ => { };

    /// <summary>
    /// Shoulders and hips move out with Girth so that the limbs stay against the widened torso: at
    /// 1.28 the shoulder goes from 0.55 to about 0.70. Each read builds a new Anatomy.
    /// </summary>
    public Anatomy Anatomy =>
        new(Torso, Head, Arm, Leg, Foot)
        {
            Size = Size,
            Shoulder = new(0.55f * Girth, 0.9f, 0),
            HipWidth = 0.29f * Girth,
        };

    /// <summary>
    /// The belt's radius of about 0.57, flattened by 0.88, puts its front near 0.5, where the
    /// buckle sits. Girth comes last and over everything, so the garb widens with the body.
    /// </summary>
    private void Torso(Shape s) =>
        s.Lathe(
                8,
                Coat,
                (0.66f, -0.16f),
                (0.65f, 0.02f),
                (0.58f, 0.26f),
                (0.57f, 0.44f),
                (0.56f, 0.85f),
                (0.34f, 1.15f)
            )
            .Band(Trim, -0.15f, 0.02f)
            .Band(Leather * 0.8f, 0.26f, 0.44f)
            .Size(1, 1, 0.88f)
            .Panel(0.26f, 0.24f, Gold)
            .At(0, 0.23f, 0.5f)
            .Group(Garb)
            .All()
            .Size(Girth, 1, Girth);

    /// <summary>
    /// The order of the chain matters, because each Turn, Size or At acts on what was drawn just
    /// before it. Blink gives the closed shape: the white shrinks to a tenth of its height and the
    /// highlight collapses to a point. Features stay at the neck's origin, while the hat is tilted
    /// back and lifted to the crown.
    /// </summary>
    private void Head(Shape s) =>
        s.Ball(1, Skin, 8, 5)
            .Size(0.95f, 0.76f, 0.82f)
            .Up(0.68f)
            .Shade(0.9f)
            .Breathe(p => p with { X = p.X * (p.Y < 0.7f ? 1.1f : 1) })
            .Group(ear =>
                ear.Facet(0.3f, Skin, (0, -0.26f), (0.5f, -0.2f), (1.08f, 0.36f), (0.36f, 0.3f), (0, 0.2f))
                    .Sheet(
                        Color.Lerp(Skin, Pink, 0.7f),
                        new(0.2f, -0.1f, 0.155f),
                        new(0.78f, 0.2f, 0.1f),
                        new(0.22f, 0.14f, 0.155f)
                    )
            )
            .Turn(-25, 12)
            .At(0.72f, 0.7f, -0.05f)
            .Mirror()
            .Group(eye =>
                eye.Lathe(7, Color.White, (0.25f, -0.06f), (0.22f, 0.06f))
                    .Glow(0.45f)
                    .Turn(90)
                    .Size(1, 1.12f, 1)
                    .Blink(p => p with { Y = p.Y * 0.1f })
                    .Disc(0.165f, Ink, 7)
                    .Turn(90)
                    .Size(1, 1.2f, 1)
                    .At(-0.04f, 0, 0.07f)
                    .Blink(p => new(p.X * 1.5f + 0.06f, p.Y * 0.22f, p.Z))
                    .Disc(0.05f, Color.White, 4)
                    .Glow()
                    .Turn(90)
                    .At(0.02f, 0.07f, 0.08f)
                    .Blink(_ => default)
                    .Box(0.36f, 0.08f, 0.14f, Brows)
                    .Turn(z: -4)
                    .At(0.02f, 0.3f, -0.05f)
            )
            .Turn(-10, 20)
            .At(0.35f, EyeHeight, 0.68f)
            .Mirror()
            .Rod(new(0, 0.55f, 0.65f), new(0, 0.47f, 1.08f), 0.17f, Skin * 0.92f, 0.06f)
            .Prism(0.1f, Color.Hex(0x5a2a33), (-0.28f, 0.06f), (0, -0.06f), (0.28f, 0.06f), (0, 0.02f))
            .Turn(22)
            .At(0, 0.3f, 0.62f)
            .Breathe(p => p with { Y = 0.3f + (p.Y - 0.32f) * 2 })
            .Cone(0.055f, 0.16f, Color.White, 3)
            .At(0.2f, 0.3f, 0.69f)
            .Mirror()
            .Group(Features)
            .Group(Hat)
            .Turn(-14)
            .At(0, 1.17f, -0.12f);

    private void Arm(Shape s) =>
        s.Lathe(5, BareArms ? Skin : Coat, (0.23f, -0.7f), (0.23f, -0.54f), (0.19f, -0.53f), (0.22f, 0), (0, 0.17f))
            .Band(BareArms ? Leather : Trim, -0.75f, -0.52f)
            .Ball(0.23f, Skin, 5, 3)
            .Up(-0.86f);

    private void Leg(Shape s) => s.Lathe(5, Trousers, (0.17f, -0.55f), (0.24f, 0.05f));

    /// <summary>
    /// Kept apart from Leg so that another mesh, such as the hero's winged boot, can take its
    /// place.
    /// </summary>
    private void Foot(Shape s) =>
        s.Slab(0.42f, 0.28f, 0.66f, Boots).At(0, 0, 0.12f).Cylinder(0.24f, 0.2f, Boots.Pale(0.15f), 5).Up(0.24f);
}
