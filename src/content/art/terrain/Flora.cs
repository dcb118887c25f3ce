/*
 * Builds low-poly meshes of plants and stones from short recipes that add simple solids to a Shape
 * and then bend, tint and place them. Nearly all go through Tinted, which completes the mesh's
 * name with the colour and hands the recipe to Modelling.Mesh. The order of calls in a recipe
 * matters: a piece is sized and tilted at the origin, moved out, and only then turned about the
 * middle. Blade and MushroomCap are recipe steps shared by several plants.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Plants and stones in any colour, light enough to be scattered by the hundred.</summary>
public static class Flora
{
    /// <summary>
    /// Variant adds blades: variant 0 has four, at 0, 83, 166 and 249 degrees, and variant 1 a
    /// fifth at 332. The uneven step and the random height and lean keep the tuft from looking
    /// regular.
    /// </summary>
    public static Mesh Tuft(Color color, int variant = 0) =>
        Tinted(
            $"Tuft {variant}",
            color,
            s =>
                s.Each(
                        4 + variant,
                        i =>
                            s.Blade(s.Random.Range(0.6f, 1.05f), 0.13f, color)
                                .Turn(x: s.Random.Range(12f, 34))
                                .At(0, 0, 0.1f)
                                .Turn(y: i * 83)
                    )
                    .Fade(color.Pale(0.18f) * 1.1f)
                    .Sway()
                    .Snowy((_, _) => true)
        );

    /// <summary>
    /// The cone's negative height points its tip down to 0.54, just under the tip of the 0.6 stalk.
    /// The heart lies 0.02 above the petals so that the two faces don't coincide, and turns orange
    /// on yellow petals, where a yellow one would vanish. The second flower is 0.8 of the first.
    /// </summary>
    public static Mesh Flowers(Color petals) =>
        Tinted(
            "Flowers",
            petals,
            s =>
                s.Each(
                        2,
                        i =>
                            s.Group(_ =>
                                    s.Blade(0.6f, 0.07f, Leaf * 0.85f)
                                        .Cone(0.27f, -0.08f, petals, 5)
                                        .Top(petals)
                                        .Up(0.62f)
                                        .Disc(0.1f, petals == Yellow ? Orange : Yellow, 4)
                                        .Up(0.64f)
                                )
                                .Size(1 - i * 0.2f)
                                .Turn(x: 14)
                                .At(0, 0, 0.25f)
                                .Turn(y: i * 160)
                    )
                    .Sway()
                    .Snowy((_, _) => true)
        );

    /// <summary>
    /// Lathe profiles are pairs of radius and height. The three pebbles shrink from 0.26 to 0.2 and
    /// 0.14 at the foot, and all stay 0.045 high.
    /// </summary>
    public static Mesh Gravel(Color color) =>
        Tinted(
            "Gravel",
            color,
            s =>
                s.Each(
                        3,
                        i =>
                            s.Lathe(5, color, (0.26f - i * 0.06f, 0), (0.15f - i * 0.04f, 0.045f))
                                .At(0, 0, 0.4f)
                                .Turn(y: i * 130)
                    )
                    .Snowy()
        );

    /// <summary>
    /// The second stone is shrunk to 0.58 before it is moved, so its offset of 0.6 and 0.2 isn't
    /// scaled with it.
    /// </summary>
    public static Mesh Stones(Color color) =>
        Tinted(
            "Stones",
            color,
            s =>
                s.Each(
                        2,
                        i =>
                            s.Lathe(5, color, (0.42f, 0), (0.3f, 0.3f), (0, 0.38f))
                                .Rough(0.06f)
                                .Size(1 - i * 0.42f)
                                .At(i * 0.6f, 0, i * 0.2f)
                    )
                    .Snowy(0.8f)
        );

    /// <summary>
    /// Stem and cap are grouped so that they shrink and move as one. Glow follows the cap inside
    /// the group, and its strength is part of the mesh's name, since two patches of one colour may
    /// differ in it.
    /// </summary>
    public static Mesh Toadstools(Color cap, float glow = 0) =>
        Tinted(
            $"Toadstools {glow}",
            cap,
            s =>
                s.Each(
                    2,
                    i =>
                        s.Group(_ =>
                                s.Cone(0.13f, 0.7f, Cream, 4)
                                    .Lathe(6, cap, (0.4f, 0.42f), (0.26f, 0.66f), (0, 0.72f))
                                    .Glow(glow)
                            )
                            .Size(1 - i * 0.35f)
                            .At(i * 0.55f, 0, i * 0.2f)
                )
        );

    /// <summary>
    /// A single four-cornered leaf is faded and set swaying first, and Ring then repeats it six
    /// times, so the copies need no treatment of their own.
    /// </summary>
    public static Mesh Fern(Color color) =>
        Tinted(
            "Fern",
            color,
            s =>
                s.Sheet(
                        color,
                        new(0, 0.05f, 0),
                        new(-0.24f, 0.45f, 0.55f),
                        new(0, 0.55f, 1.15f),
                        new(0.24f, 0.45f, 0.55f)
                    )
                    .Fade(color.Pale(0.2f))
                    .Sway()
                    .Ring(6)
        );

    /// <summary>
    /// The dark head runs from 1.3 to 1.75 up a stalk of 1.9, which leaves the tip showing above
    /// it. The three stalks have sizes 1, 0.85 and 0.7.
    /// </summary>
    public static Mesh Reeds(Color color) =>
        Tinted(
            "Reeds",
            color,
            s =>
                s.Each(
                        3,
                        i =>
                            s.Group(_ => s.Blade(1.9f, 0.08f, color).Cylinder(0.11f, 0.45f, DarkWood, 4).Up(1.3f))
                                .Size(1 - i * 0.15f)
                                .Turn(x: 8)
                                .At(0, 0, 0.22f)
                                .Turn(y: i * 120)
                    )
                    .Sway()
        );

    /// <summary>
    /// The shorter a shard, the further it leans: heights 0.95, 0.73 and 0.51 go with 10, 24 and 38
    /// degrees.
    /// </summary>
    public static Mesh Shards(Color color) =>
        Tinted(
            "Shards",
            color,
            s =>
                s.Each(
                        3,
                        i =>
                            s.Crystal(0.17f, 0.95f - i * 0.22f, color, 4)
                                .Turn(x: 10 + i * 14)
                                .At(0, 0, 0.12f)
                                .Turn(y: i * 125)
                    )
                    .Glow(0.55f)
        );

    /// <summary>
    /// With no colour to choose, this calls Modelling.Mesh directly under a fixed name. The knob
    /// sits at 0.5, the end of a shaft one unit long, and MirrorZ puts its twin at the other end.
    /// </summary>
    public static Mesh Bones =>
        Modelling.Mesh(
            "Old bones",
            s =>
                s.Group(_ => s.Box(0.14f, 0.12f, 1, Bone).Box(0.32f, 0.16f, 0.2f, Bone).At(0, 0, 0.5f).MirrorZ())
                    .Turn(y: 20)
        );

    /// <summary>
    /// Variant enlarges only the first rock, from 1.15 to 1.4 and so on. The small one keeps its
    /// place, so a larger variant swallows more of it.
    /// </summary>
    public static Mesh Boulder(Color color, int variant = 0) =>
        Tinted(
            $"Boulder {variant}",
            color,
            s =>
                s.Rock(1.15f + variant * 0.25f, color)
                    .Snowy(0.6f)
                    .Rock(0.6f, color * 1.06f)
                    .At(1.25f, 0, 0.6f)
                    .Snowy(0.6f)
        );

    /// <summary>
    /// Berries is part of the name because Tinted adds only the leaf colour. A null adds nothing to
    /// the name and leaves the bush bare.
    /// </summary>
    public static Mesh Bush(Color color, Color? berries = null) =>
        Tinted(
            $"Bush {berries}",
            color,
            s =>
            {
                // The first dome stands in the middle at full size. The others, 0.83 and 0.66 of
                // it, are moved out by 0.85 and turned to 140 and 280 degrees.
                s.Each(
                        3,
                        i =>
                            s.Dome(1 - i * 0.17f, color, 6, 2)
                                .Rough(0.1f)
                                .Size(1, 1.25f, 1)
                                .At(0, 0, i == 0 ? 0 : 0.85f)
                                .Turn(y: i * 140)
                    )
                    .Shade()
                    .Snowy(0.6f);
                // The berries are added after the shading and the snow, so that those steps work
                // on the leaves alone. One berry is placed on the slope and repeated five times
                // round the bush.
                if (berries is { } berry)
                    s.Cone(0.17f, 0.2f, berry, 4).Turn(x: 45).At(0, 0.9f, 0.6f).Ring(5);
            }
        );

    /// <summary>
    /// The lowest tier has the same width for any count, as the narrowing is divided by the number
    /// of tiers, while each further tier adds 1.45 to the height. A count of zero leaves only the
    /// trunk.
    /// </summary>
    public static Mesh Fir(Color needles, int tiers = 3) =>
        Tinted(
            $"Fir {tiers}",
            needles,
            s =>
            {
                // The trunk ends at 1.4, inside the lowest tier, whose foot is at 1.
                s.Lathe(5, Bark, (0.42f, 0), (0.3f, 1.4f));
                for (var tier = 0; tier < tiers; tier++)
                {
                    // For three tiers the radii are 2.3, 1.8 and 1.3, and the feet stand at 1,
                    // 2.45 and 3.9.
                    var (radius, foot) = (2.3f - tier * 1.5f / tiers, 1 + tier * 1.45f);
                    var isTop = tier == tiers - 1;
                    // A lower tier ends 2 above its foot, which is 0.55 above the foot of the
                    // next, so no gap shows between them. Only the top one closes to a point. Snow
                    // goes to faces centred above the skirt, which ends at 0.42, and is chosen
                    // before Rough disturbs the heights.
                    s.Lathe(
                            7,
                            needles * (0.9f + tier * 0.07f),
                            (radius, foot),
                            (radius * 0.84f, foot + 0.42f),
                            (isTop ? 0 : radius * 0.3f, foot + (isTop ? 2.5f : 2))
                        )
                        .Snowy((centre, _) => centre.Y > foot + 0.45f)
                        .Rough(0.09f)
                        .Turn(y: tier * 26);
                }

                // All widens the choice from the last tier to the whole tree, so that trunk and
                // needles sway together.
                s.All().Sway(0.5f);
            }
        );

    /// <summary>
    /// The crown is grouped so that shade and snow treat its three balls as one and leave the trunk
    /// out. At variant 0 the big ball reaches down to 2.2 and hides the trunk's end at 3; each
    /// variant lifts that ball by 0.5, but not the side ones.
    /// </summary>
    public static Mesh Broadleaf(Color leaves, int variant = 0) =>
        Tinted(
            $"Broadleaf {variant}",
            leaves,
            s =>
                s.Lathe(5, Bark, (0.6f, 0), (0.36f, 0.7f), (0.3f, 3))
                    .Group(_ =>
                        s.Ball(2, leaves, 7)
                            .Rough(0.22f)
                            .Up(4.2f + variant * 0.5f)
                            .Each(
                                2,
                                i => s.Ball(1.3f, leaves * 0.94f, 6, 3).Rough(0.18f).At(0, 3.3f, 1.45f).Turn(y: i * 150)
                            )
                    )
                    .Shade(0.8f)
                    .Snowy(0.6f)
                    .All()
                    .Sway(0.6f)
        );

    /// <summary>
    /// Variant only swings the three branches by 50 degrees a step. They leave the trunk at heights
    /// 1.8, 2.6 and 3.4.
    /// </summary>
    public static Mesh DeadTree(Color wood, int variant = 0) =>
        Tinted(
            $"Dead tree {variant}",
            wood,
            s =>
                s.Horn(0.6f, 0.08f, wood, default, new(0.15f, 1.8f, 0), new(-0.25f, 3.6f, 0.1f), new(0.3f, 5.6f, 0))
                    .Each(
                        3,
                        i =>
                            s.Horn(0.24f, 0.03f, wood, new(0, 0, 0), new(0, 0.5f, 1.1f), new(0.2f, 1.6f, 1.6f))
                                .Up(1.8f + i * 0.8f)
                                .Turn(y: i * 130 + variant * 50)
                    )
                    .All()
                    .Shade()
        );

    /// <summary>
    /// The three-sided lathe starts at radius 0 and widens upwards, so it hangs as a wedge with its
    /// point at 1.6. Its top at 4 is hidden in the crown, which begins at 3.8. Ring repeats this
    /// strand alone.
    /// </summary>
    public static Mesh Willow(Color leaves) =>
        Tinted(
            "Willow",
            leaves,
            s =>
                s.Horn(0.7f, 0.3f, DarkWood, default, new(0.3f, 1.6f, 0), new(0, 4, 0))
                    .Dome(2.3f, leaves, 7, 2)
                    .Rough(0.15f)
                    .Size(1, 0.7f, 1)
                    .Up(3.8f)
                    .Lathe(3, leaves * 0.88f, (0, 1.6f), (0.55f, 4))
                    .At(0, 0, 1.8f)
                    .Ring(7)
                    .All()
                    .Shade(0.8f)
                    .Sway(0.6f)
        );

    /// <summary>
    /// A leaf is two sheets that share the edge at 1.4 out: one rises to it from the trunk and the
    /// other droops to the tip. Move the shared corners in both, or the leaf splits. The group lets
    /// Ring copy the pair.
    /// </summary>
    public static Mesh Palm(Color leaves) =>
        Tinted(
            "Palm",
            leaves,
            s =>
                s.Horn(0.45f, 0.26f, Plank, default, new(0.35f, 1.9f, 0), new(0.3f, 3.8f, 0), new(0, 5.4f, 0))
                    .Group(_ =>
                        s.Sheet(leaves, default, new(-0.6f, 0.55f, 1.4f), new(0.6f, 0.55f, 1.4f))
                            .Sheet(leaves * 1.08f, new(-0.6f, 0.55f, 1.4f), new(0, -0.4f, 3), new(0.6f, 0.55f, 1.4f))
                    )
                    .Ring(7)
                    .Up(5.3f)
                    .All()
                    .Sway()
        );

    /// <summary>
    /// The cap sits 0.3 below the stem's end so that no gap shows. Its peak is 0.7 of its radius,
    /// so the default height of 3.6 gives a mushroom about 4.8 tall. The stem's profile has a point
    /// at height 1, so height must be greater than that.
    /// </summary>
    public static Mesh GiantMushroom(Color cap, float height = 3.6f) =>
        Tinted(
            $"Giant mushroom {height}",
            cap,
            s =>
                s.Lathe(6, Cream, (0.75f, 0), (0.5f, 1), (0.45f, height))
                    .Shade(0.85f)
                    .MushroomCap(2.2f, cap)
                    .Up(height - 0.3f)
        );

    /// <summary>
    /// Variant raises only the tip, from 5.4 to 6.4 and so on, which makes the upper part steeper.
    /// The side spires are 0.73 and 0.46 of the first.
    /// </summary>
    public static Mesh Spire(Color rock, int variant = 0) =>
        Tinted(
            $"Spire {variant}",
            rock,
            s =>
                s.Each(
                        3,
                        i =>
                            s.Lathe(
                                    5,
                                    rock * (1 + i * 0.05f),
                                    (1.6f, 0),
                                    (1.15f, 2.2f),
                                    (0.7f, 4.2f),
                                    (0, 5.4f + variant)
                                )
                                .Rough(0.2f)
                                .Size(1 - i * 0.27f)
                                .At(0, 0, i == 0 ? 0 : 1.5f)
                                .Turn(y: i * 140)
                    )
                    .Shade(0.72f)
        );

    /// <summary>
    /// The colour of the top is written into the name because Tinted adds only that of the rock.
    /// Variant lifts both upper rings alike, so the sloping shoulder stays 0.5 high.
    /// </summary>
    public static Mesh Crag(Color rock, Color top, int variant = 0) =>
        Tinted(
            $"Crag {variant} {top}",
            rock,
            s =>
                s.Each(
                        2,
                        i =>
                            s.Lathe(6, rock, (2.5f, 0), (2.2f, 2.3f + variant), (1.8f, 2.8f + variant))
                                .Top(top)
                                .Rough(0.2f)
                                .Size(1 - i * 0.42f)
                                .At(i * 2, 0, i)
                    )
                    .Shade(0.75f)
                    .Snowy(0.8f)
        );

    /// <summary>
    /// Ring follows the leaning crystal and repeats only that one, so three small crystals surround
    /// a single upright one.
    /// </summary>
    public static Mesh Crystals(Color color) =>
        Tinted(
            "Crystals",
            color,
            s =>
                s.Crystal(0.55f, 2.9f, color)
                    .Glow(0.5f)
                    .Crystal(0.36f, 1.6f, color)
                    .Glow(0.5f)
                    .Turn(x: 28)
                    .At(0, 0, 0.45f)
                    .Ring(3)
        );

    /// <summary>A spotted cap, standing on the origin.</summary>
    public static Shape MushroomCap(this Shape s, float radius, Color color) =>
        s.Group(_ =>
                s.Lathe(8, color, (0.92f, 0), (1, 0.14f), (0.68f, 0.52f), (0, 0.7f))
                    .Disc(0.15f, Cream, 5)
                    .Turn(x: 50)
                    .At(0, 0.36f, 0.79f)
                    .Ring(4)
                    .Disc(0.13f, Cream, 5)
                    .Turn(x: 16)
                    .At(0, 0.62f, 0.36f)
                    .Turn(y: 45)
                    .Ring(3)
            )
            .Size(radius);

    /// <summary>
    /// The name must tell apart any two meshes that differ, so a caller puts each parameter that
    /// alters the shape, other than this colour, into the name it passes.
    /// </summary>
    internal static Mesh Tinted(string name, Color color, Action<Shape> recipe) =>
        Modelling.Mesh($"{name} {color.Packed:x}", recipe);

    /// <summary>
    /// Three sides closing to radius 0 make a pointed spike from very few faces. The width is the
    /// radius at the foot, not the full breadth.
    /// </summary>
    private static Shape Blade(this Shape s, float height, float width, Color color) =>
        s.Lathe(3, color, (width, 0), (0, height));
}
