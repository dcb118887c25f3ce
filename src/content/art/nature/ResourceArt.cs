/*
 * Assembles things that come apart in pieces. Each builder gives Breakable.Assemble a name with
 * the wrapped variant, a number, a recipe for what stays behind and then three recipes for the
 * parts that go. Rock, Ore and Diamonds share Outcrop and differ in stone colour and studs;
 * TallGrass and Reeds share Clumps and differ in the plant. Parts are drawn where they stand in
 * the whole, so their heights and offsets have to fit one another and the remains.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>What can be felled, quarried or reaped. Any number picks one of a few variants.</summary>
[Showcase]
public static class ResourceArt
{
    /// <summary>
    /// Matches the three greens of NatureArt.Needles and the three leaf colours of Birch. A fourth
    /// variant would repeat the first green and the last leaf colour.
    /// </summary>
    private const int Variants = 3;

    /// <summary>
    /// The parts are listed from the top down, and the trunk belongs to the lowest. It starts at
    /// 0.55 while the stump reaches 0.6, so the joint is covered; the tiers, starting at 1.35, 2.85
    /// and 4.3, overlap likewise.
    /// </summary>
    public static Breakable Pine(int variant = 0)
    {
        var needles = NatureArt.Needles(variant);
        return Breakable.Assemble(
            $"Pine {variant % Variants}",
            0.9f,
            s => s.Stump(0.58f, 0.6f),
            s => s.PineTier(1.3f, 2.3f, needles.Pale(0.1f)).Up(4.3f).Cone(0.6f, 1.15f, needles * 1.2f).Up(5.65f),
            s => s.PineTier(1.8f, 2.5f, needles.Pale(0.04f)).Up(2.85f),
            s => s.PineTier(2.3f, 2.7f, needles).Up(1.35f).Cylinder(0.54f, 1, Bark, 7).Up(0.55f)
        );
    }

    public static Breakable Birch(int variant = 0)
    {
        var leaves = Color.Hex(
            (variant % Variants) switch
            {
                0 => 0x8fd04a,
                1 => 0xf2b53a,
                _ => 0xf08a3c,
            }
        );
        // The stump is painted only where the normal's Y is below 0.9, which leaves the flat cut
        // unpainted. On the trunk, the profile has points at 1.1, 1.25, 2 and 2.12 because the two
        // dark bands begin and end there; move a band and its points together.
        return Breakable.Assemble(
            $"Birch {variant % Variants}",
            0.8f,
            s => s.Stump(0.48f, 0.55f).Paint(Cream * 0.9f, (_, normal) => normal.Y < 0.9f),
            s => s.Foliage(1.6f, leaves.Pale(0.08f)).At(0, 5.1f, 0),
            s => s.Foliage(1.35f, leaves).At(1.15f, 3.8f, 0.3f).Foliage(1, leaves * 0.94f).At(0, 3.9f, -1.2f),
            s =>
                s.Foliage(1.4f, leaves * 0.95f)
                    .At(-1, 3.6f, 0.4f)
                    .Lathe(
                        6,
                        Cream,
                        (0.46f, 0.5f),
                        (0.44f, 1.1f),
                        (0.43f, 1.25f),
                        (0.38f, 2),
                        (0.37f, 2.12f),
                        (0.28f, 3.8f)
                    )
                    .Band(Coal.Pale(0.2f), 1.1f, 1.25f)
                    .Band(Coal.Pale(0.2f), 2, 2.12f)
        );
    }

    /// <summary>
    /// The variant reaches only the name here, and the stud adds nothing.
    /// </summary>
    public static Breakable Rock(int variant = 0) => Outcrop($"Rock {variant % Variants}", Stone, (_, _) => { });

    /// <summary>
    /// Nuggets alternate between low and far out, and high and further in: on a stone of radius 1,
    /// even ones sit at height 0.7 and 0.82 out, odd ones at 1.1 and 0.57.
    /// </summary>
    public static Breakable Ore(int variant = 0) =>
        Outcrop(
            $"Ore {variant % Variants}",
            DarkStone * 0.9f,
            (s, radius) =>
                s.Each(
                    4,
                    i =>
                        s.Pebble(radius * 0.3f, Copper.Pale(i % 2 * 0.2f))
                            .Glow(0.25f)
                            .At(0, radius * (0.7f + i % 2 * 0.4f), radius * (0.82f - i % 2 * 0.25f))
                            .Turn(y: i * 95)
                )
        );

    /// <summary>
    /// Sizes and places are fractions of the radius, so the crystals keep their proportion on all
    /// three stones. Each leans before it is moved and ringed, so the three point different ways.
    /// </summary>
    public static Breakable Diamonds(int variant = 0) =>
        Outcrop(
            $"Diamonds {variant % Variants}",
            Color.Hex(0x6a5f96),
            (s, radius) =>
                s.Crystal(radius * 0.26f, radius * 1.15f, Diamond)
                    .Glow(0.45f)
                    .Turn(26)
                    .At(0, radius * 0.85f, radius * 0.15f)
                    .Ring(3)
        );

    public static Breakable IceSpikes(int variant = 0)
    {
        // All() gathers the tall crystal and its two side ones before Glow and Size. At comes
        // last, so that the size does not scale the offset, and sets the foot 0.1 below the
        // ground.
        static Action<Shape> Spikes(float size, float x, float z) =>
            s =>
                s.Crystal(0.75f, 3.2f, Color.Lerp(Palette.Ice, Water, 0.6f))
                    .Turn(6)
                    .Crystal(0.48f, 1.9f, Water)
                    .Turn(26)
                    .At(0, 0, 0.35f)
                    .Ring(2, 130)
                    .All()
                    .Glow(0.45f)
                    .Size(size)
                    .Turn(y: s.Random.Range(0, 360))
                    .At(x, -0.1f, z);

        // Listed from the smallest cluster to the largest: the tall crystals are about 1.9, 2.3
        // and 3.4 long.
        return Breakable.Assemble(
            $"Ice spikes {variant % Variants}",
            1.5f,
            s => s.Lathe(8, Palette.Ice.Pale(0.55f), (1.9f, 0), (1.5f, 0.14f)).Rough(0.08f),
            Spikes(0.58f, 1, 0.6f),
            Spikes(0.72f, -0.95f, 0.4f),
            Spikes(1.05f, 0, -0.35f)
        );
    }

    /// <summary>Flax, which gives the fibre for rope.</summary>
    public static Breakable TallGrass(int variant = 0) =>
        Clumps(
            $"Tall grass {variant % Variants}",
            s =>
                s.Rod(new(0, 0, 0.1f), new(0, 2.1f, 0.75f), 0.22f, Leaf * 0.8f, 0, 3)
                    .Ring(5)
                    .Rough(0.1f)
                    .Fade(Color.Hex(0xdcf06a))
                    .Rod(default, new(0, 2.2f, 0), 0.07f, Leaf, sides: 3)
                    .Ball(0.19f, Straw, 4, 2)
                    .Size(1, 2.6f, 1)
                    .Up(2.4f)
        );

    /// <summary>
    /// Group ties each head, from 2 to 2.7, to its stalk of 3, so that both lean and repeat
    /// together.
    /// </summary>
    public static Breakable Reeds(int variant = 0) =>
        Clumps(
            $"Reeds {variant % Variants}",
            s =>
                s.Rod(new(0, 0, 0.1f), new(0, 2, 0.6f), 0.17f, Palette.Pine, 0, 3)
                    .Ring(4)
                    .Fade(Grass)
                    .Group(reed =>
                        reed.Rod(default, new(0, 3, 0), 0.06f, Grass, 0, 3).Cylinder(0.15f, 0.7f, Bark, 4).Up(2)
                    )
                    .Turn(8)
                    .Ring(2)
        );

    /// <summary>A drift to be shovelled away; nothing stays behind.</summary>
    public static Breakable SnowHeap(int variant = 0) =>
        Breakable.Assemble(
            $"Snow heap {variant % Variants}",
            1.5f,
            _ => { },
            s => s.Mound(1.1f, 1, Snow).At(0.9f, 0, 0.6f),
            s => s.Mound(1.2f, 1.2f, Snow).At(-0.9f, 0, 0.4f),
            s => s.Mound(1.6f, 2, Snow).At(0, 0, -0.3f)
        );

    /// <summary>Three stones and their rubble; <paramref name="stud"/> adds to a stone of the given radius.</summary>
    public static Breakable Outcrop(string name, Color stone, Action<Shape, float> stud)
    {
        // Returns a recipe and draws nothing yet; the random shade is picked when that recipe
        // runs.
        Action<Shape> Part(float radius, float x, float z) =>
            s =>
            {
                // The stud is added while the stone is still at the origin, so it can place things
                // by the radius alone.
                stud(s.Rock(radius, stone * s.Random.Range(0.98f, 1.1f)).Snowy(0.86f), radius);
                // All() is needed because the stud may have added pieces, which would stay behind
                // if only the latest one moved.
                s.All().At(x, 0, z);
            };

        return Breakable.Assemble(
            name,
            1.6f,
            s => s.Each(4, i => s.Pebble(0.32f, stone).At(0, 0.08f, s.Random.Range(0.4f, 1)).Turn(y: i * 90)),
            Part(0.8f, 1.1f, 0.85f),
            Part(1, -1.15f, 0.55f),
            Part(1.55f, 0.1f, -0.35f)
        );
    }

    private static Breakable Clumps(string name, Action<Shape> clump)
    {
        // Size comes before At, so the distance of 0.62 is the same for all clumps. The last turn
        // spreads them by thirds, and with up to 20 degrees of play either way neighbours stay at
        // least 80 apart.
        Action<Shape> Part(float yaw, float size) =>
            s => s.Group(clump).Sway().Size(size).At(0, 0, 0.62f).Turn(y: yaw + s.Random.Range(-20, 20));

        // A low mound with five short tufts is left once the clumps are gone.
        return Breakable.Assemble(
            name,
            1,
            s => s.Mound(1.2f, 0.16f, Leaf * 0.85f).Cone(0.16f, 0.5f, Grass, 3).At(0, 0, 0.6f).Ring(5),
            Part(0, 0.82f),
            Part(120, 0.95f),
            Part(240, 1.05f)
        );
    }
}
