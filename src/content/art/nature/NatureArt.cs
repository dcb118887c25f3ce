/*
 * Builds scenery meshes by chaining steps on a Shape; a step adds a piece or alters the latest
 * one, so its place in the chain decides what a move, a glow or snow applies to. The public
 * methods hand such a recipe to Varied, which wraps the variant into the mesh's name. The recipe
 * sees the number as it came in and takes its own remainder where it needs one. PineTier, Foliage
 * and Mound in Growth serve the breakable things as well, and the first two draw on the Shape's
 * own Random.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Plants, stones and snow that are only looked at. Any number picks one of a few variants.</summary>
[Showcase]
public static class NatureArt
{
    /// <summary>
    /// Has to stay a multiple of 2 and of 3, because recipes also use variant % 2 and variant % 3.
    /// With 6, variants 1 and 7 share a name and also both smaller remainders, so one name stands
    /// for one recipe.
    /// </summary>
    private const int Variants = 6;

    /// <summary>
    /// Flower indexes this by variant % Variants, so it needs an entry for each remainder; raising
    /// Variants alone would run past the end.
    /// </summary>
    private static readonly Color[] Petals = [Color.White, Yellow, Pink, Color.Hex(0x9db8ff), Color.White, Orange];

    /// <summary>
    /// Tiers overlap so that no gap shows: the lowest spans 1.1 to 3.9, the next starts at 2.8 and
    /// the third at 4.4. The trunk ends at 1.5, already inside the lowest tier.
    /// </summary>
    public static Mesh Pine(int variant = 0) =>
        Varied(
            "Pine",
            variant,
            s =>
                s.Cylinder(0.5f, 1.5f, Bark, 5)
                    .PineTier(2.3f, 2.8f, Needles(variant) * 0.92f, 5)
                    .Up(1.1f)
                    .PineTier(1.8f, 2.6f, Needles(variant) * 0.97f, 5)
                    .Up(2.8f)
                    .PineTier(1.25f, 2.5f, Needles(variant), 4)
                    .Up(4.4f)
                    .Cone(0.58f, 1.2f, Needles(variant) * 1.15f, 5)
                    .Up(5.9f)
        );

    /// <summary>
    /// Branches leave the trunk at heights 1.8, 2.4 and 3, turned by 0, 125 and 250 degrees. All()
    /// comes before Snowy so that trunk and branches are snowed on alike.
    /// </summary>
    public static Mesh BareTree(int variant = 0) =>
        Varied(
            "Bare tree",
            variant,
            s =>
                s.Horn(0.5f, 0.05f, Bark, default, new(0.15f, 2, 0), new(-0.2f, 3.6f, 0.1f), new(0.1f, 5.2f, 0))
                    .Each(
                        3,
                        i =>
                            s.Horn(0.22f, 0.02f, Bark, default, new(0, 0.5f, 1), new(0, 1.6f, 1.5f))
                                .Up(1.8f + i * 0.6f)
                                .Turn(y: i * 125)
                    )
                    .All()
                    .Snowy(0.35f)
        );

    public static Mesh Bush(int variant = 0) =>
        Varied(
            "Bush",
            variant,
            s =>
            {
                s.Foliage(1, Leaf).Up(0.6f).Foliage(0.72f, Leaf * 0.92f).At(0.9f, 0.4f, 0.3f);
                // Berries grow on even variants only: one is placed off the axis, then Ring
                // repeats it five times around the bush.
                if (variant % 2 == 0)
                    s.Ball(0.14f, Red, 3, 2).At(0, 1.1f, 0.72f).Ring(5);
            }
        );

    /// <summary>
    /// Each rock gets its own Snowy, since without All() the step reaches only the latest piece.
    /// </summary>
    public static Mesh Boulder(int variant = 0) =>
        Varied(
            "Boulder",
            variant,
            s =>
                s.Rock(1.5f, Stone)
                    .Size(1.15f, 0.9f, 1)
                    .Snowy(0.6f)
                    .Rock(0.7f, Stone * 1.06f)
                    .At(1.5f, 0, 0.8f)
                    .Snowy(0.6f)
        );

    public static Mesh Crag(int variant = 0) =>
        Varied(
            "Crag",
            variant,
            s =>
                s.Rock(2.6f, Stone * 0.92f)
                    .Size(1, 1.6f, 1)
                    .Rock(1.9f, Stone)
                    .Size(1, 1.2f, 1)
                    .At(2.3f, 0, 0.9f)
                    .Rock(1.2f, Stone)
                    .At(-2, 0, 1.4f)
                    .All()
                    .Snowy(0.5f)
        );

    /// <summary>
    /// The radii shrink from 0.36 to 0.29 to 0.22. At comes before Turn, so the turn swings each
    /// pebble around the origin instead of spinning it on the spot.
    /// </summary>
    public static Mesh Pebbles(int variant = 0) =>
        Varied(
            "Pebbles",
            variant,
            s =>
                s.Each(
                    3,
                    i =>
                        s.Lathe(4, PaleStone * 0.95f, (0.36f - i * 0.07f, 0), (0.16f, 0.22f))
                            .Rough(0.06f)
                            .At(0, 0, 0.45f)
                            .Turn(y: i * 115)
                )
        );

    public static Mesh Tuft(int variant = 0) =>
        Varied(
            "Tuft",
            variant,
            s =>
                s.Rod(new(0, 0, 0.05f), new(0, 0.75f, 0.32f), 0.11f, Leaf * 0.85f, 0, 3)
                    .Ring(3)
                    .Rough(0.1f)
                    .Fade(Grass.Pale(0.12f))
                    .Sway()
        );

    /// <summary>
    /// The petals open from a point at 0.5 to a rim at 0.66, and the orange disc lies just above
    /// that at 0.68. Only the petals glow, but All() lets stalk and head sway as one.
    /// </summary>
    public static Mesh Flower(int variant = 0) =>
        Varied(
            "Flower",
            variant,
            s =>
                s.Cone(0.07f, 0.7f, Leaf, 3)
                    .Lathe(5, Petals[variant % Variants], (0, 0.5f), (0.3f, 0.66f))
                    .Glow(0.3f)
                    .Disc(0.11f, Orange, 4)
                    .Up(0.68f)
                    .All()
                    .Sway()
        );

    /// <summary>
    /// Group makes stem, cap and spots one piece, so Size and At treat them together: the second
    /// mushroom is 0.65 of the first and stands 0.55 to its side.
    /// </summary>
    public static Mesh Mushrooms(int variant = 0) =>
        Varied(
            "Mushrooms",
            variant,
            s =>
                s.Each(
                    2,
                    i =>
                        s.Group(_ =>
                                s.Cylinder(0.12f, 0.45f, Cream, 4)
                                    .Dome(0.38f, variant % 2 == 0 ? Red : Orange, 6, 2)
                                    .Size(1, 0.7f, 1)
                                    .Up(0.4f)
                                    .Disc(0.07f, Cream, 4)
                                    .Turn(25)
                                    .At(0, 0.63f, 0.14f)
                                    .Ring(3)
                            )
                            .Size(1 - i * 0.35f)
                            .At(i * 0.55f, 0, i * 0.2f)
                )
        );

    public static Mesh Drift(int variant = 0) =>
        Varied(
            "Drift",
            variant,
            s => s.Mound(1.7f, 0.75f, Snow).Size(1.3f, 1, 0.9f).Mound(1, 0.5f, Snow).At(1.7f, 0, 0.6f)
        );

    /// <summary>
    /// Bend pushes points outwards in proportion to their distance from the middle, which makes the
    /// outline uneven. Each variant shifts the noise by another 7, so variant 2 reads it from 14
    /// onwards.
    /// </summary>
    public static Mesh Floe(int variant = 0) =>
        Varied(
            "Floe",
            variant,
            s =>
                s.Lathe(6, Palette.Ice, (1.9f, -0.4f), (2, 0.2f), (1.7f, 0.35f))
                    .Top(Snow, 0.5f)
                    .Bend(p => p + p.Flat * Maths.PerlinNoise(p.X * 0.6f + variant % Variants * 7, p.Z * 0.6f) * 0.6f)
        );

    /// <summary>
    /// The trunk's axis lies at 0.45 with a radius of 0.52, so it sinks 0.07 into the ground. The
    /// stub of a branch comes after Snowy and stays bare.
    /// </summary>
    public static Mesh FallenLog(int variant = 0) =>
        Varied(
            "Fallen log",
            variant,
            s =>
                s.Log(new(-1.7f, 0.45f, 0), new(1.7f, 0.45f, 0), 0.52f)
                    .Snowy(0.8f)
                    .Log(new(0.4f, 0.6f, 0), new(0.8f, 1.3f, 0.3f), 0.17f, sides: 4)
        );

    public static Mesh Stump(int variant = 0) => Varied("Stump", variant, s => s.Stump(0.62f, 0.7f));

    /// <summary>
    /// Blends by 0, 0.3 or 0.6. ResourceArt.Pine uses it too, so felled and scenic pines share
    /// their greens. Palette.Pine is written out because plain Pine would mean the method above.
    /// </summary>
    internal static Color Needles(int variant) => Color.Lerp(Palette.Pine, Color.Hex(0x3fb257), variant % 3 * 0.3f);

    private static Mesh Varied(string name, int variant, Action<Shape> recipe) =>
        Modelling.Mesh($"{name} {variant % Variants}", recipe);
}

/// <summary>The pieces that plants and drifts are made of.</summary>
public static class Growth
{
    /// <summary>One skirt of drooping boughs, whose shoulders hold the snow.</summary>
    public static Shape PineTier(this Shape s, float radius, float height, Color needles, int boughs = 6)
    {
        // Every second point is the tip of a bough, and reaches further down the cone than the gap beside it.
        Vector3[] Ring(float tip, float gap) =>
            [
                .. from i in Enumerable.Range(0, 2 * boughs)
                let reach = (i % 2 == 0 ? tip : gap) + s.Random.Range(-0.04f, 0.04f)
                select Quaternion
                    .Euler(0, 180f * i / boughs, 0)
                    .Rotate(new(0, height * (1 - reach), radius * reach * (i % 2 == 0 ? 1.06f : 0.96f))),
            ];

        // A reach of 1 lies on the hem and 0 at the peak. With a height of 2.8, a tip at 1 hangs
        // at 0 and a gap at 0.88 hangs at 0.34, before the jitter of up to 0.04 in reach. Both
        // rings put their tips at even indices, so the wall joins tip to tip.
        var (hem, snowLine) = (Ring(1, 0.88f), Ring(0.78f, 0.56f));
        // Repeats the apex once per hem point, so that the upper wall has as many points in its
        // last row as in its first.
        Vector3[] peak = [.. hem.Select(_ => Vector3.Up * height)];
        // Snowy follows the upper wall and so leaves the skirt below the snow line green. The
        // random turn keeps the boughs of stacked tiers from lining up regularly.
        return s.Group(_ =>
                s.Wall(needles * 1.22f, hem, snowLine)
                    .Fade(needles * 0.98f)
                    .Wall(needles * 0.8f, snowLine, peak)
                    .Fade(needles * 0.62f)
                    .Snowy(0)
            )
            .Turn(y: s.Random.Range(0f, 60));
    }

    /// <summary>A mass of leaves around the origin.</summary>
    public static Shape Foliage(this Shape s, float radius, Color leaves) =>
        s.Ball(radius, leaves)
            .Size(1, 0.85f, 1)
            .Rough(radius * 0.14f)
            .Shade(0.72f)
            .Snowy(0.7f)
            .Turn(y: s.Random.Range(0f, 60));

    /// <summary>
    /// Drawn at unit size and scaled last, so the roughness grows with the mound. The rim starts a
    /// tenth of the height below the ground: a height of 0.75 puts it at -0.075 and the shoulder at
    /// 0.525.
    /// </summary>
    public static Shape Mound(this Shape s, float radius, float height, Color color) =>
        s.Lathe(7, color, (1, -0.1f), (0.62f, 0.7f), (0, 1)).Rough(0.1f).Size(radius, height, radius);
}
