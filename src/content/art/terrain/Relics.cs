/*
 * Describes the models of graves, ruins, cages and camps as chains of simple shapes. Each property
 * hands Modelling.Mesh a name and a recipe, and does so whenever it is read. Sizes and places in a
 * chain depend on each other, so changing the height of one piece means moving those that rest on
 * it. The order matters as well: a piece is placed before it is mirrored or repeated, unless the
 * whole set is to move. Details of the front lie at positive z.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>What earlier folk left on the isles: graves, ruins, cages and camps.</summary>
[Showcase]
public static class Relics
{
    public static readonly Color Sandstone = Color.Hex(0xe8cf9a);
    public static readonly Color Magma = Color.Hex(0xff6a1f);

    /// <summary>
    /// The stone and its two lines of writing are grouped so that they tilt as one. The writing
    /// lies at 0.21, just in front of a stone 0.4 thick, and the mound of soil is added after the
    /// tilt and stays level.
    /// </summary>
    public static Mesh Headstone =>
        Modelling.Mesh(
            "Headstone",
            s =>
                s.Slab(1.7f, 0.3f, 0.9f, DarkStone)
                    .Group(_ =>
                        s.Prism(
                                0.4f,
                                PaleStone,
                                (-0.65f, 0),
                                (0.65f, 0),
                                (0.65f, 1.4f),
                                (0.35f, 1.85f),
                                (-0.35f, 1.85f),
                                (-0.65f, 1.4f)
                            )
                            .Panel(0.7f, 0.12f, DarkStone)
                            .At(0, 0.8f, 0.21f)
                            .Row(2, y: 0.35f)
                    )
                    .Turn(x: -6, z: 4)
                    .Up(0.2f)
                    .Taper(1.2f, 0.22f, 1.7f, 0.8f, 1.3f, Soil)
                    .At(0, 0, 1.3f)
        );

    /// <summary>
    /// Upright and crossbar are grouped to lean together. The foot starts at 0.3 in a slab 0.45
    /// high, which hides its slanted underside, and the crossbar is slightly thinner so that the
    /// faces do not coincide.
    /// </summary>
    public static Mesh GraveCross =>
        Modelling.Mesh(
            "Grave cross",
            s =>
                s.Slab(1.1f, 0.45f, 1.1f, DarkStone)
                    .Group(_ => s.Box(0.4f, 2.3f, 0.36f, PaleStone).Box(1.4f, 0.4f, 0.34f, PaleStone).Up(1.4f))
                    .Turn(z: -7)
                    .Up(0.3f)
        );

    /// <summary>
    /// The posts stand at -0.9, -0.3, 0.3 and 0.9, and the rails at 0.5 and 1.25. The rails end at
    /// 1.3, inside the stone pillar, whose near face is at 1.175.
    /// </summary>
    public static Mesh Railing =>
        Modelling.Mesh(
            "Railing",
            s =>
                s.Lathe(4, Iron, (0.09f, 0), (0.09f, 1.6f), (0.18f, 1.65f), (0, 2.05f))
                    .At(-0.9f, 0, 0)
                    .Row(4, x: 0.6f)
                    .Box(2.6f, 0.12f, 0.1f, Iron)
                    .Up(0.5f)
                    .Row(2, y: 0.75f)
                    .Slab(0.55f, 1.9f, 0.55f, Stone)
                    .At(1.45f, 0, 0)
        );

    /// <summary>
    /// Squashed to 0.78, the ball is about 0.585 from middle to top, so lifting it by 0.55 lets it
    /// sink a little into the ground. One eye is placed and mirrored; the mouth is centred and
    /// needs no copy.
    /// </summary>
    public static Mesh Pumpkin =>
        Modelling.Mesh(
            "Pumpkin",
            s =>
                s.Ball(0.75f, Orange, 8)
                    .Size(1, 0.78f, 1)
                    .Up(0.55f)
                    .Rod(new(0, 1, 0), new(0.12f, 1.45f, 0), 0.11f, Leaf)
                    .Prism(0.1f, Lamplight, (-0.14f, 0), (0.14f, 0), (0, 0.24f))
                    .Glow()
                    .At(0.25f, 0.66f, 0.62f)
                    .Mirror()
                    .Prism(0.1f, Lamplight, (-0.3f, 0.14f), (0, 0), (0.3f, 0.14f))
                    .Glow()
                    .At(0, 0.36f, 0.66f)
        );

    /// <summary>
    /// The walls start at 0.4, within the base, and end at 3.6, where the gable begins. The columns
    /// stand on the base at 0.5 and end at 3.5, the foot of the roof, which juts out by 0.4 on each
    /// side. The door lies 0.15 in front of the wall.
    /// </summary>
    public static Mesh Crypt =>
        Modelling.Mesh(
            "Crypt",
            s =>
                s.Slab(5.4f, 0.5f, 5.4f, DarkStone)
                    .Masonry(4.2f, 3.2f, 4, Stone)
                    .Up(0.4f)
                    .Gable(4.2f, 4, 1.5f, Stone)
                    .Up(3.6f)
                    .Roof(5, 4.8f, 1.8f, Color.Hex(0x6a5a9c))
                    .Up(3.5f)
                    .Panel(1.6f, 2.4f, Ink)
                    .At(0, 0.5f, 2.15f)
                    .Cylinder(0.3f, 3, PaleStone, 6)
                    .At(1.5f, 0.5f, 2.3f)
                    .Mirror()
        );

    /// <summary>
    /// The shaft runs from 0.5 to 4.4, where the top slab takes over. The teal band is wider by
    /// 0.06, so that it shows around the shaft.
    /// </summary>
    public static Mesh Column =>
        Modelling.Mesh(
            "Column",
            s =>
                s.Slab(1.8f, 0.5f, 1.8f, Sandstone * 0.92f)
                    .Cylinder(0.62f, 3.9f, Sandstone)
                    .Up(0.5f)
                    .Shade(0.88f)
                    .Cylinder(0.68f, 0.3f, Teal)
                    .Up(3.7f)
                    .Slab(1.7f, 0.5f, 1.7f, Sandstone)
                    .Up(4.4f)
        );

    /// <summary>
    /// The bend slants the break: at a height of 1.4 the side at x = 0.6 rises to 1.82 and the
    /// opposite one sinks to 0.98, while the foot at 0 stays flat. It must come before the lift,
    /// because it scales heights measured from the foot.
    /// </summary>
    public static Mesh BrokenColumn =>
        Modelling.Mesh(
            "Broken column",
            s =>
                s.Slab(1.7f, 0.5f, 1.7f, Sandstone * 0.92f)
                    .Cylinder(0.6f, 1.4f, Sandstone)
                    .Bend(p => p with { Y = p.Y * (1 + p.X * 0.5f) })
                    .Up(0.5f)
                    .Rod(new(1, 0.5f, 0.6f), new(1.9f, 0.5f, 1.2f), 0.55f, Sandstone, sides: 8)
        );

    /// <summary>
    /// The pillars leave an opening 3.3 wide, from -1.65 to 1.65. The lintel rests on them at 4.2,
    /// and the teal block is deeper by 0.2, so it stands out on both faces. The greenery sits at
    /// 5.2, the top of the lintel.
    /// </summary>
    public static Mesh Arch =>
        Modelling.Mesh(
            "Arch",
            s =>
                s.Masonry(1.3f, 4.2f, 1.3f, Sandstone)
                    .At(2.3f, 0, 0)
                    .Mirror()
                    .Slab(6.6f, 1, 1.7f, Sandstone)
                    .Up(4.2f)
                    .Slab(1.2f, 1.4f, 1.9f, Teal)
                    .Up(4.1f)
                    .Dome(0.8f, Leaf, 6, 2)
                    .Size(1.3f, 0.5f, 1)
                    .At(-2.2f, 5.2f, 0)
        );

    /// <summary>
    /// The face narrows from 1.5 to 1.3 in depth, so at the eyes' height of 2.3 its front is at
    /// about 0.68, which is where they are set. A change of the body's taper would bury them or
    /// leave them floating.
    /// </summary>
    public static Mesh Idol =>
        Modelling.Mesh(
            "Idol",
            s =>
                s.Slab(2.3f, 0.5f, 2, Sandstone * 0.9f)
                    .Taper(1.8f, 2.6f, 1.5f, 1.6f, 1.3f, Sandstone)
                    .Up(0.5f)
                    .Slab(2, 0.5f, 1.7f, Teal)
                    .Up(2.9f)
                    .Taper(0.5f, 0.9f, 0.5f, 0.3f, 0.2f, Sandstone)
                    .At(0, 1.5f, 0.75f)
                    .Box(0.4f, 0.22f, 0.1f, Rune)
                    .Glow()
                    .At(0.45f, 2.3f, 0.68f)
                    .Mirror()
                    .Panel(0.9f, 0.2f, DarkWood)
                    .At(0, 0.95f, 0.75f)
        );

    /// <summary>
    /// The band's limits, 0.6 and 0.95, are two heights of the profile, so it colours exactly that
    /// stretch. Change them together.
    /// </summary>
    public static Mesh Urn =>
        Modelling.Mesh(
            "Urn",
            s =>
                s.Lathe(7, Brick, (0.35f, 0), (0.7f, 0.6f), (0.66f, 0.95f), (0.3f, 1.3f), (0.45f, 1.55f))
                    .Band(Teal, 0.6f, 0.95f)
                    .Top(DarkWood)
        );

    /// <summary>
    /// With i at 0, 1, 2 and 3 the stones shrink from 0.95 to 0.41 and lie at 0.35, 1.01, 1.55 and
    /// 1.97. The steps get smaller along with the stones, so that they keep touching.
    /// </summary>
    public static Mesh Cairn =>
        Modelling.Mesh(
            "Cairn",
            s =>
                s.Each(
                    4,
                    i =>
                        s.Pebble(0.95f - i * 0.18f, i % 2 == 0 ? Stone : PaleStone)
                            .Size(1, 0.55f, 1)
                            .Up(0.35f + i * (0.72f - i * 0.06f))
                )
        );

    /// <summary>
    /// The rune's strokes lean back with the stone: its front is at about 0.41 at a height of 1 and
    /// 0.34 at 2.6, and the strokes run from 0.45 to 0.38. The slanted arm is mirrored to make the
    /// second.
    /// </summary>
    public static Mesh StandingStone =>
        Modelling.Mesh(
            "Standing stone",
            s =>
                s.Taper(1.5f, 3.4f, 0.9f, 0.9f, 0.6f, Stone)
                    .Rough(0.07f)
                    .Shade()
                    .Beam(new(0, 1, 0.45f), new(0, 2.6f, 0.38f), 0.13f, Rune)
                    .Glow()
                    .Beam(new(0, 1.8f, 0.42f), new(0.36f, 2.4f, 0.39f), 0.12f, Rune)
                    .Glow()
                    .Mirror()
        );

    /// <summary>
    /// The rock is roughened before the magma is added. The disc lies 0.04 above the rim, and the
    /// stream runs down the slope from the rim almost to the ground.
    /// </summary>
    public static Mesh Vent =>
        Modelling.Mesh(
            "Vent",
            s =>
                s.Lathe(7, Basalt, (1.5f, 0), (0.8f, 1.2f), (0.55f, 1.1f))
                    .Rough(0.08f)
                    .Shade()
                    .Disc(0.6f, Magma, 7)
                    .Up(1.24f)
                    .Glow()
                    .Beam(new(0, 1.2f, 0.68f), new(0.15f, 0.1f, 1.35f), 0.26f, Magma, 0.12f)
                    .Glow()
        );

    /// <summary>
    /// Mirroring comes first here, so the later steps move and repeat a whole pair of ribs, at
    /// -0.9, 0 and 0.9.
    /// </summary>
    public static Mesh Ribcage =>
        Modelling.Mesh(
            "Ribcage",
            s =>
                s.Horn(0.2f, 0.06f, Bone, new(1.2f, 0, 0), new(1.3f, 1.1f, 0), new(0.4f, 2.1f, 0))
                    .Mirror()
                    .At(0, 0, -0.9f)
                    .Row(3, z: 0.9f)
        );

    /// <summary>
    /// Each rod runs under the cart and sticks out on both sides, so two rods look like four
    /// wheels. Their radius equals their height of 0.36, so they touch the ground.
    /// </summary>
    public static Mesh MineCart =>
        Modelling.Mesh(
            "Mine cart",
            s =>
                s.Taper(1.9f, 1, 1.2f, 2.3f, 1.5f, Iron)
                    .Up(0.4f)
                    .Rod(new(0.6f, 0.36f, -0.75f), new(0.6f, 0.36f, 0.75f), 0.36f, Coal, sides: 7)
                    .Mirror()
                    .Pebble(0.48f, Gold)
                    .At(-0.55f, 1.5f, 0)
                    .Row(3, x: 0.55f)
        );

    /// <summary>
    /// One bar is placed 1 from the middle and repeated around it. The bars run from 0.2, inside
    /// the floor, to 2.6, inside the rim that begins at 2.5, so no ends show.
    /// </summary>
    public static Mesh Cage =>
        Modelling.Mesh(
            "Cage",
            s =>
                s.Cylinder(1.2f, 0.25f, Iron)
                    .Box(0.12f, 2.4f, 0.12f, Iron)
                    .At(0, 0.2f, 1)
                    .Ring(8)
                    .Lathe(8, Iron, (1.2f, 2.5f), (1.2f, 2.7f), (0, 3.3f))
                    .Ball(0.4f, Bone)
                    .Up(0.6f)
                    .Panel(0.16f, 0.16f, Ink)
                    .At(0.15f, 0.58f, 0.37f)
                    .Mirror()
        );

    /// <summary>
    /// The flames start at 1.9, the height of the bowl's rim, and have to move with it.
    /// </summary>
    public static Mesh Brazier =>
        Modelling.Mesh(
            "Brazier",
            s =>
                s.Lathe(6, Iron, (0.55f, 0), (0.2f, 0.35f), (0.2f, 1.3f), (0.75f, 1.9f)).Top(Coal).Flames(1.2f).Up(1.9f)
        );

    /// <summary>
    /// The windows repeat four times around a wall of eight sides, so they fall on every other
    /// side. They lie at 1.88 because a flat side is nearer than its corners: at a height of 2.8
    /// about 1.86 against 2.02.
    /// </summary>
    public static Mesh Tower =>
        Modelling.Mesh(
            "Tower",
            s =>
                s.Lathe(8, DarkStone, (2.2f, 0), (1.9f, 4.6f), (2.3f, 5), (2.3f, 5.6f))
                    .Shade()
                    .Top(Stone)
                    .Box(0.9f, 0.7f, 0.5f, Stone)
                    .At(0, 5.6f, 1.85f)
                    .Ring(8)
                    .Panel(0.5f, 1, Lamplight)
                    .Glow()
                    .At(0, 2.8f, 1.88f)
                    .Ring(4)
        );

    public static Mesh Supplies =>
        Modelling.Mesh("Supplies", s => s.Crate().Turn(y: 15).Barrel().At(1.5f, 0, 0.2f).Sack().At(0.5f, 0, 1.2f));

    /// <summary>
    /// The log's middle is at 0.45 and its radius is 0.5, so it lies slightly sunk into the ground.
    /// The mushroom starts at 0.9, just below the top of the bark.
    /// </summary>
    public static Mesh FallenLog =>
        Modelling.Mesh(
            "Fallen log",
            s =>
                s.Log(new(-1.4f, 0.45f, 0), new(1.4f, 0.45f, 0), 0.5f, DarkWood)
                    .Top(Leaf, 0.8f)
                    .MushroomCap(0.35f, Red)
                    .At(0.5f, 0.9f, 0.1f)
        );
}
