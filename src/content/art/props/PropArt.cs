/*
 * Models harbour props as single meshes, each described by a chain of calls on a sculpting object.
 * A placing or colouring call acts on the shape or group just added, until All widens it to
 * everything so far, so the order of a chain matters: snow added before a later shape does not
 * cover that shape. Most props are properties of fixed size, while rails and firewood are methods
 * that take a length. Shared sizes are public constants, so that code placing the props can agree
 * with the meshes.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The clutter of a lived-in harbour.</summary>
[Showcase]
public static class PropArt
{
    /// <summary>
    /// The fence and the palisade both build their long beam to this length, so either can fill the
    /// same slot. Fence posts stand 0.25 in from the ends, at x = 1.75 and -1.75, so two fences
    /// laid end to end have their posts 0.5 apart.
    /// </summary>
    public const float FenceLength = 4;

    public static Mesh Barrel => Modelling.Mesh("Barrel", s => s.Barrel());

    public static Mesh Crate => Modelling.Mesh("Crate", s => s.Crate());

    public static Mesh Sack => Modelling.Mesh("Sack", s => s.Sack());

    /// <summary>
    /// The second crate is raised by 1.6, the size of the first, so it stands on top of it. Barrel
    /// and sack lean in at the sides on the ground.
    /// </summary>
    public static Mesh Cargo =>
        Modelling.Mesh(
            "Cargo",
            s => s.Crate(1.6f).Crate(1.1f).Turn(y: 25).Up(1.6f).Barrel().At(1.6f, 0, 0.2f).Sack().At(-0.9f, 0, 1.2f)
        );

    public static Mesh Woodpile => Modelling.Mesh("Woodpile", s => s.LogPile(3, 2.4f, 0.4f));

    /// <summary>One length along x, centred on the origin.</summary>
    public static Mesh Fence =>
        Modelling.Mesh(
            "Fence",
            s =>
                s.Log(default, new(0, 1.6f, 0), 0.22f, sides: 5)
                    .At(FenceLength / 2 - 0.25f, 0, 0)
                    .Mirror()
                    .Box(FenceLength, 0.26f, 0.14f, Plank)
                    .Rough(0.04f)
                    .At(0, 0.5f, 0.2f)
                    .Row(2, y: 0.55f)
                    .All()
                    .Snowy(0.8f)
        );

    /// <summary>A low rail of that length along x, centred on the origin, with a post at each end and between.</summary>
    public static Mesh Rail(float length)
    {
        // The cast drops the fraction, so a post is added for each full 2.6 of length: 2 gives 2
        // posts, 6 gives 4. For a positive length there are at least two, which keeps the divisor
        // below from reaching zero.
        var posts = 2 + (int)(length / 2.6f);
        // End posts stand 0.2 in from each end, hence the 0.4. A length of 6 gives a gap of 5.6 /
        // 3, about 1.87, with posts at -2.8, -0.93, 0.93 and 2.8. The gap stays under 2.6. The
        // length must be above 0.4 for the posts to run from left to right.
        var gap = (length - 0.4f) / (posts - 1);
        // The name keeps two decimals, so lengths of 3.001 and 3.004 are both called "Rail 3".
        return Modelling.Mesh(
            $"Rail {length:0.##}",
            s =>
                s.Each(
                        posts,
                        i => s.Log(default, new(0, 1.25f, 0), 0.2f, sides: 5).At(i * gap - length / 2 + 0.2f, 0, 0)
                    )
                    .Box(length, 0.24f, 0.14f, Plank)
                    .Rough(0.04f)
                    .At(0, 0.42f, 0.16f)
                    .Row(2, y: 0.45f)
                    .All()
                    .Snowy(0.8f)
        );
    }

    /// <summary>Split logs of that length stacked along x, centred on the origin, about 1.6 deep and 1.4 high.</summary>
    public static Mesh Firewood(float length) =>
        Modelling.Mesh($"Firewood {length:0.##}", s => s.LogPile(3, length, 0.28f).Turn(y: 90).All().Snowy(0.8f));

    /// <summary>As long as a fence.</summary>
    public static Mesh Palisade =>
        Modelling.Mesh(
            "Palisade",
            s =>
                s.Each(
                        5,
                        i =>
                            s.Lathe(5, Bark.Pale(i % 2 * 0.08f), (0.44f, 0), (0.44f, 2.2f), (0, 3))
                                .Band(CutWood, 2.2f, 3)
                                .Size(1, s.Random.Range(0.9f, 1.1f), 1)
                                .At(i * 0.8f - 1.6f, 0, 0)
                    )
                    .Box(FenceLength, 0.25f, 0.9f, DarkWood)
                    .Up(1.2f)
        );

    public static Mesh LampPost => Modelling.Mesh("Lamp post", s => s.LampPost());

    /// <summary>
    /// The second board has its x scaled by -1, so it points the other way, 0.7 lower and paler
    /// than the first. The flip comes before the tilt, so both boards are turned the same way
    /// round, and one point rises while the other dips.
    /// </summary>
    public static Mesh Signpost =>
        Modelling.Mesh(
            "Signpost",
            s =>
                s.Log(default, new(0, 3, 0), 0.17f, sides: 5)
                    .Each(
                        2,
                        i =>
                            s.Prism(
                                    0.14f,
                                    Plank.Pale(i * 0.2f),
                                    (-0.7f, 0),
                                    (0.8f, 0),
                                    (1.2f, 0.28f),
                                    (0.8f, 0.56f),
                                    (-0.7f, 0.56f)
                                )
                                .Size(1 - 2 * i, 1, 1)
                                .Turn(z: 6)
                                .At(0, 2.2f - i * 0.7f, 0.2f)
                    )
        );

    /// <summary>
    /// The three notices are turned by 9, 1 and -7 degrees, and the middle one hangs 0.35 higher,
    /// which keeps them from looking ruled. Their z of 0.1 is 0.02 in front of the board's face at
    /// 0.08, so they are not buried in it.
    /// </summary>
    public static Mesh NoticeBoard =>
        Modelling.Mesh(
            "Notice board",
            s =>
                s.Log(default, new(0, 3.4f, 0), 0.18f, sides: 5)
                    .At(1.4f, 0, 0)
                    .Mirror()
                    .Box(2.8f, 1.8f, 0.16f, Plank)
                    .Up(1.2f)
                    .Each(
                        3,
                        i =>
                            s.Panel(0.6f, 0.8f, Cream)
                                .Turn(z: 9 - i * 8)
                                .At(i * 0.8f - 0.8f, 1.5f + i % 2 * 0.35f, 0.1f)
                    )
                    .Taper(3.5f, 0.5f, 1, 3.5f, 0, Red)
                    .Up(3.2f)
                    .Snowy()
        );

    /// <summary>
    /// The seat starts at 0.45, a little below the top of the logs at 0.53, so no gap shows between
    /// them.
    /// </summary>
    public static Mesh Bench =>
        Modelling.Mesh(
            "Bench",
            s =>
                s.Log(new(0, 0.25f, -0.45f), new(0, 0.25f, 0.45f), 0.28f)
                    .At(1, 0, 0)
                    .Mirror()
                    .Slab(3, 0.26f, 0.95f, Plank)
                    .Up(0.45f)
                    .Snowy()
        );

    /// <summary>
    /// The wall's inner face is about 0.88 from the centre, so the water disc of radius 1 runs into
    /// the stones and hides its edge, 0.4 below the rim. Snow goes on the stones before the water
    /// is added, and on the roof before the bucket, so water and bucket stay bare. The posts are
    /// 3.3 high to end inside the roof, which starts at 3.1.
    /// </summary>
    public static Mesh Well =>
        Modelling.Mesh(
            "Well",
            s =>
                s.Slab(1, 1.1f, 0.55f, Stone)
                    .Rough(0.05f)
                    .At(0, 0, 1.15f)
                    .Ring(8)
                    .Snowy()
                    .Disc(1, Water)
                    .Glow(0.3f)
                    .Up(0.7f)
                    .Box(0.28f, 3.3f, 0.28f, Bark)
                    .At(1.3f, 0, 0)
                    .Mirror()
                    .Log(new(-1.5f, 2.4f, 0), new(1.5f, 2.4f, 0), 0.18f)
                    .Taper(3.4f, 0.8f, 1.7f, 3.4f, 0, Blue)
                    .Up(3.1f)
                    .Snowy()
                    .Bucket(Water)
                    .Size(0.75f)
                    .At(1.3f, 0, 1.6f)
        );

    /// <summary>
    /// The sides and the back are boarded but the front is open, where two shafts slope from the
    /// deck down to 0.15 above the ground, as on a cart set down without its horse. The wheels are
    /// turned by 90 degrees so that their axle runs along x.
    /// </summary>
    public static Mesh Cart =>
        Modelling.Mesh(
            "Cart",
            s =>
                s.Deck(2, 3)
                    .Up(1.1f)
                    .Box(0.15f, 0.6f, 3, Bark)
                    .At(1, 1.1f, 0)
                    .Mirror()
                    .Box(2, 0.6f, 0.15f, Bark)
                    .At(0, 1.1f, -1.45f)
                    .Wheel(0.8f, DarkWood, 4)
                    .Turn(y: 90)
                    .At(1.25f, 0.88f, -0.2f)
                    .Mirror()
                    .Beam(new(0.8f, 1, 1.3f), new(0.6f, 0.15f, 3.2f), 0.16f, Bark)
                    .Mirror()
                    .Mound(1, 1.3f, Straw)
                    .Size(1, 1, 1.4f)
                    .Up(1.2f)
                    .Snowy(0.8f)
        );

    /// <summary>
    /// The tiers overlap, from 0.5 to 2.5 and from 1.5 to 2.8, and grow lighter towards the top.
    /// The pole is 3.3 high, so half a unit sticks out.
    /// </summary>
    public static Mesh Haystack =>
        Modelling.Mesh(
            "Haystack",
            s =>
                s.Cylinder(1.3f, 1, Straw * 0.8f)
                    .PineTier(1.75f, 2, Straw * 0.92f, 7)
                    .Up(0.5f)
                    .PineTier(1.1f, 1.3f, Straw)
                    .Up(1.5f)
                    .Cylinder(0.08f, 3.3f, Bark, 4)
        );

    /// <summary>The width and depth of the tent's ground, its corner poles at the corners.</summary>
    public const float TentSpan = 4.6f;

    /// <summary>
    /// Five strips, each 0.9 deep, are centred from z = -1.8 to 1.8 and cover 4.5 in all; with an
    /// odd count both ends are cream. The dark doorway at 2.26 stands just proud of the front cloth
    /// at 2.25. The poles lean past the middle to x = -0.4, so each mirrored pair crosses at a
    /// height of about 3.11, right at the ridge of 3.1.
    /// </summary>
    public static Mesh Tent =>
        Modelling.Mesh(
            "Tent",
            s =>
                s.Each(5, i => s.Gable(TentSpan, 0.9f, 3.1f, i % 2 == 0 ? Cream : Orange).At(0, 0, 0.9f * i - 1.8f))
                    .Prism(0.06f, DarkWood * 0.6f, (-1, 0), (1, 0), (0, 2.4f))
                    .At(0, 0, 2.26f)
                    .Beam(new(TentSpan / 2, 0, TentSpan / 2), new(-0.4f, 3.65f, TentSpan / 2), 0.16f, Bark)
                    .Mirror()
                    .MirrorZ()
        );

    /// <summary>Its keel is at the origin's height, and it floats about half a unit deep.</summary>
    public static Mesh Rowboat =>
        Modelling.Mesh(
            "Rowboat",
            s =>
                s.Hull(2.6f, 1.2f, 5.6f, Blue, Cream, DarkWood)
                    .Box(2.1f, 0.14f, 0.55f, Plank)
                    .At(0, 0.95f, -1.3f)
                    .Row(2, z: 1.7f)
                    .Group(oar =>
                        oar.Rod(default, new(0, 0, 2.6f), 0.07f, CutWood).Box(0.4f, 0.08f, 0.9f, CutWood).At(0, 0, 2.8f)
                    )
                    .Turn(0, 140)
                    .At(-0.3f, 1.35f, 0.9f)
        );

    /// <summary>What is left of the boat that brought the hero.</summary>
    public static Mesh Wreck =>
        Modelling.Mesh(
            "Wreck",
            s =>
                s.Hull(3.4f, 1.6f, 7, Bark, Red, DarkWood)
                    .Turn(-10, 0, 24)
                    .Up(-0.3f)
                    .Mound(0.9f, 0.5f, Snow)
                    .At(-0.5f, 0.6f, -1.6f)
                    .Log(new(0, 0.5f, 0.4f), new(-1.5f, 4, 0.2f), 0.2f)
                    .Sheet(Cream, new(-1.4f, 3.8f, 0.3f), new(-0.6f, 1.9f, 0.4f), new(-0.9f, 2, -1.9f))
                    .Each(
                        3,
                        i =>
                            s.Box(0.5f, 0.14f, 2, Plank)
                                .Turn(y: i * 50)
                                .At(2.6f + i % 2 * 0.7f, i * 0.02f, i * 1.3f - 1.4f)
                    )
        );

    /// <summary>
    /// The ring stands upright around the top of the shank. The closing All makes the last turn
    /// lean the whole anchor, not just its arms.
    /// </summary>
    public static Mesh Anchor =>
        Modelling.Mesh(
            "Anchor",
            s =>
                s.Rod(default, new(0, 2.4f, 0), 0.16f, Iron)
                    .Box(1.4f, 0.24f, 0.24f, Bark)
                    .Up(1.9f)
                    .Hoop(0.28f, 0.09f, Iron, 6)
                    .Turn(90)
                    .Up(2.6f)
                    .Horn(0.2f, 0.04f, Iron, new(0, 0.1f, 0), new(0.7f, 0.3f, 0), new(1.15f, 1.1f, 0))
                    .Mirror()
                    .All()
                    .Turn(-18, 0, 10)
        );

    /// <summary>
    /// The legs lean past the centre line, so each mirrored pair crosses at about 2.54 and the pole
    /// at 2.55 lies in the crook. The fish outlines are 1.25 tall and start at 1.25, so the tails
    /// end at 2.5, within the pole's thickness. Four fish in steps of 0.73 from -1.1 end at 1.09,
    /// which centres the row.
    /// </summary>
    public static Mesh FishRack =>
        Modelling.Mesh(
            "Fish rack",
            s =>
                s.Beam(new(1.7f, 0, 0.7f), new(1.7f, 2.9f, -0.1f), 0.16f, Bark)
                    .Mirror()
                    .MirrorZ()
                    .Log(new(-2, 2.55f, 0), new(2, 2.55f, 0), 0.11f, sides: 4)
                    .Facet(
                        0.25f,
                        Color.Hex(0x8fc3e8),
                        Outlines.Symmetric((0, 0), (0.26f, 0.4f), (0.08f, 0.95f), (0.24f, 1.25f))
                    )
                    .At(-1.1f, 1.25f, 0.1f)
                    .Row(4, 0.73f)
        );

    /// <summary>
    /// The body's centre is at 0.8 with a radius of 1, so it sinks 0.2 into the ground. Head and
    /// body meet at a height of about 1.63, and the scarf at 1.62 covers that seam; move it along
    /// with either ball.
    /// </summary>
    public static Mesh Snowman =>
        Modelling.Mesh(
            "Snowman",
            s =>
                s.Ball(1, Snow, 7)
                    .Up(0.8f)
                    .Ball(0.72f, Snow, 7)
                    .Up(2.1f)
                    .Rod(new(0, 2.15f, 0.55f), new(0, 2.15f, 1.25f), 0.12f, Orange, 0, 4)
                    .Ball(0.09f, Coal, 3, 2)
                    .At(0.24f, 2.4f, 0.55f)
                    .Mirror()
                    .Rod(new(0.7f, 1.3f, 0), new(1.7f, 2, 0.1f), 0.06f, Bark, sides: 3)
                    .Mirror()
                    .Hoop(0.52f, 0.16f, Red, 6)
                    .Up(1.62f)
                    .Lathe(6, Iron, (0.48f, 0), (0.36f, 0.6f))
                    .Turn(-12)
                    .At(0, 2.6f, -0.1f)
        );

    public static Mesh Banner => Modelling.Mesh("Banner", s => s.Flag(5, Red).Rock(0.45f, Stone));

    /// <summary>A string of pennants between two poles, 8 units apart along x.</summary>
    public static Mesh Bunting =>
        Modelling.Mesh(
            "Bunting",
            s =>
                s.Log(default, new(0, 5.4f, 0), 0.13f, sides: 4)
                    .At(4, 0, 0)
                    .Mirror()
                    .Group(line =>
                        line.Each(
                            8,
                            i =>
                                line.Sheet(
                                    new[] { Red, Yellow, Blue, Cream }[i % 4],
                                    new(i - 4, 0, 0),
                                    new(i - 3, 0, 0),
                                    new(i - 3.5f, -0.85f, 0.25f)
                                )
                        )
                    )
                    .Bend(p => p with { Y = p.Y + 4.4f + p.X * p.X * 0.05f })
        );

    /// <summary>One unit of height with one rung, to be stacked.</summary>
    public static Mesh LadderRung =>
        Modelling.Mesh(
            "Ladder rung",
            s => s.Box(0.22f, 1, 0.22f, Bark).At(0.75f, 0, 0).Mirror().Box(1.5f, 0.16f, 0.18f, CutWood).Up(0.5f)
        );
}
