/*
 * Models the isles' trees, rocks and plants as Breakables made of separate parts, and the raft as
 * a plain Node. Trees and the ruin hand Breakable.Assemble one recipe per part: first the foot on
 * the ground, then what stands on it, with the trunk or support last. Rocks and ores go through
 * ResourceArt.Outcrop, which passes their recipe a radius to scale the decoration by. Studded and
 * Patch hold the layouts shared by the ores and by the low plants. Neighbouring parts overlap
 * slightly, so keep their heights in step.
 */
using static Brinefall.Content.Palette;
using static Brinefall.Content.Relics;

namespace Brinefall.Content;

/// <summary>What is felled, quarried and reaped on the isles, and the raft that plies between them.</summary>
[Showcase]
public static class IsleArt
{
    public static Breakable HauntedTree()
    {
        var wood = Color.Hex(0x8a6678);
        // Makes the recipe for one branch. The leaves sit at the branch's tip, and All joins the
        // two before they are raised and turned, so that they stay together.
        Action<Shape> Bough(float height, float yaw) =>
            s =>
                s.Horn(0.34f, 0.05f, wood, default, new(0, 0.5f, 1.2f), new(0.2f, 1.7f, 1.7f))
                    .Foliage(0.9f, Purple)
                    .At(0.2f, 1.8f, 1.6f)
                    .All()
                    .Up(height)
                    .Turn(y: yaw);

        // The trunk starts at 0.5, just inside the stump's top at 0.55, and the uppermost leaves
        // are centred at 5, a little over its end at 4.8.
        return Breakable.Assemble(
            "Haunted tree",
            0.9f,
            s => s.Stump(0.62f, 0.55f),
            Bough(2.8f, 80),
            Bough(2.2f, 250),
            s =>
                s.Horn(0.6f, 0.15f, wood, new(0, 0.5f, 0), new(0.15f, 2, 0), new(-0.2f, 3.6f, 0), new(0, 4.8f, 0))
                    .Foliage(1.1f, Purple.Pale(0.15f))
                    .Up(5)
        );
    }

    /// <summary>
    /// The small toadstool is one part: All makes its stem and cap lean together before they are
    /// moved aside. The big cap sits at 3.4 on a stem that ends at 3.6, and the stem's profile
    /// swells to 0.85 at 2.35 to form a collar.
    /// </summary>
    public static Breakable Toadstool() =>
        Breakable.Assemble(
            "Toadstool",
            1,
            s => s.Lathe(7, Cream * 0.9f, (0.9f, 0), (0.65f, 0.6f)).Top(CutWood),
            s => s.Cylinder(0.25f, 1.3f, Cream, 5).MushroomCap(0.95f, Gold).Up(1.2f).All().Turn(z: -18).At(1, 0, 0.5f),
            s => s.MushroomCap(2.2f, Color.Hex(0x3f9df0)).Up(3.4f),
            s => s.Lathe(7, Cream, (0.64f, 0.55f), (0.48f, 2.3f), (0.85f, 2.35f), (0.48f, 2.7f), (0.5f, 3.6f))
        );

    /// <summary>
    /// Ring(4) repeats only the root that was added after the stump. Each of the three side crowns
    /// is grouped with its hanging strand, so that both are carried out and repeated as a pair.
    /// </summary>
    public static Breakable SwampTree() =>
        Breakable.Assemble(
            "Swamp tree",
            1,
            s =>
                s.Stump(0.6f, 0.7f)
                    .Horn(0.26f, 0.1f, DarkWood, new(0, 0.55f, 0.3f), new(0, 0.5f, 1), new(0, 0, 1.4f))
                    .Ring(4),
            s => s.Foliage(1.5f, Color.Hex(0xa9c93f)).Size(1.2f, 0.75f, 1.2f).Up(5),
            s =>
                s.Group(_ => s.Foliage(1.1f, Color.Hex(0x8ab83c)).Up(3.9f).Lathe(3, Leaf, (0, 1.8f), (0.35f, 3.4f)))
                    .At(0, 0, 1.4f)
                    .Ring(3),
            s => s.Horn(0.56f, 0.3f, DarkWood, new(0, 0.6f, 0), new(0.25f, 2.2f, 0), new(0, 4.4f, 0))
        );

    /// <summary>
    /// The three side crowns at 3.7 surround the trunk's end at 4.2 and the top one sits above it,
    /// so the join is covered from all sides.
    /// </summary>
    public static Breakable EmberTree() =>
        Breakable.Assemble(
            "Ember tree",
            0.9f,
            s => s.Lathe(6, Coal, (0.85f, 0), (0.58f, 0.6f)).Top(Magma),
            s => s.Foliage(1.3f, Lamplight).Glow(0.5f).Up(4.9f),
            s => s.Foliage(1.1f, Magma).Glow(0.5f).At(0, 3.7f, 1.1f).Ring(3),
            s => s.Horn(0.56f, 0.25f, Coal, new(0, 0.55f, 0), new(-0.2f, 2.2f, 0), new(0, 4.2f, 0))
        );

    public static Breakable FruitTree()
    {
        // A fruit's centre lies about 0.96 of the radius from the middle of the crown, so roughly
        // half of it sticks out of the leaves. For a radius of 1.6 that is 0.72 up and 1.36 out.
        // All then moves leaves and fruit to their place together.
        Action<Shape> Crown(float radius, Vector3 at) =>
            s =>
                s.Foliage(radius, Green.Pale(0.1f))
                    .Ball(0.27f, Red, 5, 3)
                    .At(0, radius * 0.45f, radius * 0.85f)
                    .Ring(4)
                    .All()
                    .At(at);

        // The third crown is given to Group as its recipe, which lets the trunk share a part with
        // it.
        return Breakable.Assemble(
            "Fruit tree",
            0.9f,
            s => s.Stump(0.55f, 0.55f),
            Crown(1.6f, new(0, 4.7f, 0)),
            Crown(1.3f, new(1.2f, 3.4f, 0.3f)),
            s => s.Group(Crown(1.35f, new(-1.1f, 3.3f, 0.2f))).Lathe(6, Bark, (0.52f, 0.5f), (0.34f, 3.6f))
        );
    }

    /// <summary>
    /// Each size and height is a multiple of the radius, so the marker fits a stone of any size and
    /// stands on its upper side.
    /// </summary>
    public static Breakable Tombs() =>
        ResourceArt.Outcrop(
            "Tombs",
            PaleStone,
            (s, radius) =>
                s.Group(_ => s.Box(0.3f, 1.2f, 0.26f, Cream).Box(0.85f, 0.28f, 0.24f, Cream).Up(0.65f))
                    .Size(radius * 0.8f)
                    .Turn(z: 10)
                    .Up(radius * 1.1f)
        );

    /// <summary>
    /// Top is called before any shape is added, so it colours the stone that the shape already
    /// holds. The small cap comes after it and keeps its own orange.
    /// </summary>
    public static Breakable MossyRock() =>
        ResourceArt.Outcrop(
            "Mossy rock",
            Color.Hex(0x8c9c98),
            (s, radius) => s.Top(Leaf, 0.6f).MushroomCap(radius * 0.3f, Orange).At(0, radius * 1.3f, radius * 0.2f)
        );

    public static Breakable MagmaOre() => Studded("Magma ore", Basalt, Magma, glow: 0.9f);

    public static Breakable GoldOre() => Studded("Gold ore", Color.Hex(0x8a7c78), Gold, glow: 0.45f);

    public static Breakable SilverOre() => Studded("Silver ore", DarkStone * 0.8f, Steel, glow: 0.5f);

    /// <summary>
    /// One leaning crystal is set close to the middle and repeated three times, which makes a
    /// cluster that spreads from the stone's top.
    /// </summary>
    public static Breakable Amethysts() =>
        ResourceArt.Outcrop(
            "Amethysts",
            Color.Hex(0x8c94c4),
            (s, radius) =>
                s.Crystal(radius * 0.28f, radius * 1.2f, Color.Hex(0xc86cf5))
                    .Glow(0.5f)
                    .Turn(24)
                    .At(0, radius * 0.85f, radius * 0.15f)
                    .Ring(3)
        );

    /// <summary>
    /// The heights interlock: the base ends at 0.3, the two uprights run from 0.28 to 1.28, the
    /// next slab from 1.25 to 2.25, and the top one starts at 2.2. Change one and those above it
    /// must follow.
    /// </summary>
    public static Breakable Ruin() =>
        Breakable.Assemble(
            "Ruin",
            1.4f,
            s => s.Slab(2.8f, 0.3f, 2.6f, Sandstone * 0.85f),
            s => s.Slab(1.3f, 0.9f, 1.3f, Teal.Pale(0.2f)).Turn(y: 25).Up(2.2f),
            s => s.Slab(1.9f, 1, 1.6f, Sandstone.Pale(0.2f)).Turn(y: -12).Up(1.25f),
            s => s.Slab(1.15f, 1, 2.1f, Sandstone).At(-0.6f, 0.28f, 0).Row(2, x: 1.2f)
        );

    public static Breakable Berries() =>
        Patch("Berries", s => s.Foliage(0.75f, Leaf).Up(0.55f).Ball(0.2f, Red, 4, 3).At(0, 0.9f, 0.55f).Ring(4));

    /// <summary>
    /// The petal is tilted and raised before Ring makes five of it. Glow follows the yellow heart
    /// alone, while All lets the entire flower sway.
    /// </summary>
    public static Breakable SwampFlowers() =>
        Patch(
            "Swamp flowers",
            s =>
                s.Rod(default, new(0, 1.4f, 0), 0.09f, Pine, sides: 3)
                    .Disc(0.6f, Leaf, 6)
                    .Up(0.12f)
                    .Crystal(0.2f, 0.75f, Pink, 3)
                    .Turn(x: 50)
                    .Up(1.3f)
                    .Ring(5)
                    .Ball(0.18f, Yellow, 4, 2)
                    .Glow()
                    .Up(1.5f)
                    .All()
                    .Sway()
        );

    /// <summary>Its deck is at height 0, five units wide and six long.</summary>
    public static Node Raft()
    {
        var raft = new Node("Raft");
        // Five logs 1.05 apart run from -2.1 to 2.1, and at a radius of 0.55 they touch without
        // gaps. The barrel is added after MirrorZ, so unlike the crossbeam it isn't doubled.
        raft.Part(
            "Deck",
            default,
            s =>
                s.Log(new(-2.1f, -0.5f, -3), new(-2.1f, -0.5f, 3), 0.55f, Plank)
                    .Row(5, x: 1.05f)
                    .Box(5.4f, 0.16f, 0.35f, DarkWood)
                    .At(0, -0.08f, 2.3f)
                    .MirrorZ()
                    .Barrel()
                    .Size(0.7f)
                    .At(-1.8f, 0, 2.3f)
        );
        // The three strips are each 1.2 wide and stand 1.2 apart, so their edges meet in a sail
        // 3.6 wide under a yard of 3.8. Their lower edge lies further forward, at 0.7 against
        // 0.15, which makes the sail look filled.
        raft.Part(
            "Sail",
            new(0, 0, 2.4f),
            s =>
                s.Rod(default, new(0, 5.4f, 0), 0.16f, Bark)
                    .Rod(new(-1.9f, 4.9f, 0), new(1.9f, 4.9f, 0), 0.11f, Bark)
                    .Each(
                        3,
                        i =>
                            s.Sheet(
                                    i == 1 ? Red : Cream,
                                    new(-0.6f, 4.9f, 0.15f),
                                    new(0.6f, 4.9f, 0.15f),
                                    new(0.6f, 2.2f, 0.7f),
                                    new(-0.6f, 2.2f, 0.7f)
                                )
                                .At(i * 1.2f - 1.2f, 0, 0)
                    )
        );
        return raft;
    }

    /// <summary>
    /// The pebbles alternate between two rings: even ones sit at 0.7 of the radius up and 0.82 out,
    /// odd ones at 1.1 up and 0.57 out, nearer the top where the stone is narrower.
    /// </summary>
    private static Breakable Studded(string name, Color stone, Color vein, float glow) =>
        ResourceArt.Outcrop(
            name,
            stone,
            (s, radius) =>
                s.Each(
                    4,
                    i =>
                        s.Pebble(radius * 0.3f, vein)
                            .Glow(glow)
                            .At(0, radius * (0.7f + i % 2 * 0.4f), radius * (0.82f - i % 2 * 0.25f))
                            .Turn(y: i * 95)
                )
        );

    private static Breakable Patch(string name, Action<Shape> plant)
    {
        // The plant is grouped so that all its pieces move as one. At 0.75 from the middle it
        // stands well inside the soil's upper edge at 1.15.
        Action<Shape> Plant(float yaw) => s => s.Group(plant).At(0, 0, 0.75f).Turn(y: yaw);
        return Breakable.Assemble(
            name,
            1,
            s => s.Lathe(7, Soil, (1.4f, 0), (1.15f, 0.1f)),
            Plant(0),
            Plant(120),
            Plant(240)
        );
    }
}
