/*
 * Builds the enemies as Figures from five shape lambdas each: chest, head, arm, leg and foot,
 * drawn around their own joints. Every method ends in Enemy, which assembles the parts with the
 * shared graph and sets the idle pose. The skeletons get their lambdas from Bones and add headgear
 * and armour, while the thief and the pursuer take theirs from an Outfit. Rat and Dragon then hang
 * extra nodes on the finished figure's Chest. Limb lengths are stated apart from the shapes, so
 * the two have to be changed together.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Enemies and bosses, empty-handed; see <see cref="WeaponArt"/>. All play <see cref="EnemyClips.Graph"/>.</summary>
[Showcase]
public static class EnemyArt
{
    /// <summary>
    /// The rat's coat; the muzzle is a paler tint of it, so both change together.
    /// </summary>
    private static readonly Color Fur = Color.Hex(0x8d86a8);
    /// <summary>
    /// The dragon's hide. Brow, thighs, feet and wing bones are tints or shades of it, while belly
    /// and membranes have colours of their own.
    /// </summary>
    private static readonly Color Scales = Color.Hex(0xe8503a);
    /// <summary>
    /// Eye colour of the plain skeleton and the rat. Glare gives a dark slit only to an iris equal
    /// to Yellow, so these eyes get a white one.
    /// </summary>
    private static readonly Color Evil = Color.Hex(0xff4040);

    /// <summary>
    /// The kerchief is made of a dome and two knot ends that already have their places. The inner
    /// group makes them one piece, so that the scale of 1.06, the tilt and the lift to the top of
    /// the skull act on all of it. No armour is passed, so Bones adds nothing over the ribs.
    /// </summary>
    public static Figure Skeleton() =>
        Enemy(
            "Skeleton",
            Bones(
                Red,
                Evil,
                s => s.Group(cloth => cloth.Kerchief(Red)).Size(1.06f).Turn(-16, 0, 6).At(0, 1.24f, -0.08f)
            )
        );

    /// <summary>
    /// The with expression copies the Anatomy from Bones and replaces Size alone, so the narrow
    /// HipWidth set there is kept. The first lambda is the helmet, whose horn is drawn for the
    /// right side and mirrored; the second is a pair of shoulder plates that goes into the armour
    /// slot.
    /// </summary>
    public static Figure SkeletonGuard() =>
        Enemy(
            "Skeleton guard",
            Bones(
                Navy,
                Rune,
                s =>
                    s.Dome(0.88f, DarkStone, 8, 2)
                        .Size(1, 0.75f, 1)
                        .Turn(-14)
                        .At(0, 1.05f, -0.05f)
                        .Horn(0.2f, 0.02f, Bone, new(0.65f, 1.3f, 0), new(1.2f, 1.5f, 0), new(1.3f, 2.15f, 0))
                        .Mirror(),
                s => s.Dome(0.4f, DarkStone, 6, 2).Turn(z: -25).At(0.58f, 0.92f, 0).Mirror()
            ) with
            {
                Size = 1.08f,
            }
        );

    /// <summary>
    /// The hood is bent before it is tilted, because the bend reads the height along the hood's own
    /// axis: the rim at 0 stays put and the tip at 1.15 moves back by 1.15 * 1.15 * 0.4, about
    /// 0.53. The skirt fills the armour slot and covers the rags from Bones: at height -0.3 it is
    /// about 0.77 wide in radius against their 0.56.
    /// </summary>
    public static Figure SkeletonMage() =>
        Enemy(
            "Skeleton mage",
            Bones(
                Teal,
                Grass,
                s =>
                    s.Lathe(8, Teal * 0.8f, (0.95f, 0), (0.8f, 0.4f), (0, 1.15f))
                        .Bend(p => p with { Z = p.Z - p.Y * p.Y * 0.4f })
                        .Turn(-24)
                        .At(0, 1.05f, -0.1f),
                s => s.Skirt(Teal * 0.8f, Coal)
            )
        );

    /// <summary>Nearly 7 units tall.</summary>
    public static Figure SkeletonKing() =>
        Enemy(
            "Skeleton king",
            Bones(
                Purple,
                Rune,
                s => s.Crown().Size(1.05f).Turn(-12, 0, 6).At(0, 1.35f, -0.1f),
                s =>
                    s.Taper(1.9f, 1.75f, 0.16f, 1.1f, 0.16f, Red * 0.85f)
                        .Turn(16)
                        .At(0, -0.65f, -0.85f)
                        .Hoop(0.5f, 0.22f, Color.White, 6)
                        .Up(1.02f)
                        .Group(plate => plate.Dome(0.42f, Gold, 6, 2).Cone(0.14f, 0.75f, Steel, 4))
                        .Turn(z: -35)
                        .At(0.62f, 0.92f, 0)
                        .Mirror()
            ) with
            {
                Size = 1.65f,
            }
        );

    /// <summary>
    /// The figure is assembled first and the tail hung on its chest afterwards, so the result is
    /// kept in a local instead of being returned at once.
    /// </summary>
    public static Figure Rat()
    {
        // The belly colour goes to faces whose normal points well forward, so it must be painted
        // after the ball has its final proportions and before the scarf is added. Each ear is
        // grouped so that its pink disc, lifted to 0.13 to stay clear of the 0.12 thick ear, turns
        // and mirrors with it. The second whisker is a copy 0.14 lower.
        var rat = Enemy(
            "Rat",
            new Anatomy(
                s =>
                    s.Ball(0.74f, Fur, 7)
                        .Size(1, 1.08f, 0.95f)
                        .Up(0.45f)
                        .Paint(Cream * 0.92f, (_, normal) => normal.Z > 0.7f)
                        .Scarf(Green),
                s =>
                    s.Ball(0.7f, Fur, 7)
                        .Up(0.5f)
                        .Rod(new(0, 0.45f, 0.3f), new(0, 0.35f, 1.35f), 0.5f, Fur.Pale(0.15f), 0.12f, 6)
                        .Ball(0.17f, Pink, 5, 3)
                        .At(0, 0.38f, 1.38f)
                        .Box(0.11f, 0.3f, 0.06f, Color.White)
                        .At(0.07f, -0.05f, 1.15f)
                        .Mirror()
                        .Group(ear => ear.Cylinder(0.5f, 0.12f, Fur, 7).Disc(0.36f, Pink, 7).Up(0.13f))
                        .Turn(65, 15)
                        .At(0.68f, 1.15f, -0.15f)
                        .Mirror()
                        .Glare(Evil, 0.14f)
                        .Turn(-25, 28)
                        .At(0.3f, 0.78f, 0.55f)
                        .Mirror()
                        .Rod(new(0.15f, 0.4f, 1.1f), new(0.85f, 0.5f, 1.1f), 0.025f, Cream, sides: 3)
                        .Row(2, y: -0.14f)
                        .Mirror(),
                s => s.Rod(default, new(0, -0.7f, 0), 0.2f, Fur, 0.13f).Ball(0.19f, Pink, 5, 3).Up(-0.8f),
                s => s.Rod(new(0, 0.1f, 0), new(0, -0.55f, 0), 0.3f, Fur, 0.12f),
                s => s.Slab(0.36f, 0.18f, 0.75f, Pink).At(0, 0, 0.2f)
            )
            {
                // These follow the shapes above: the hand is centred at -0.8, which is ArmLength,
                // and the leg rod stops at -0.55, leaving 0.1 of LegLength to the foot. Redraw a
                // limb and its length has to change as well.
                LegLength = 0.65f,
                HipWidth = 0.36f,
                ArmLength = 0.8f,
                Size = 0.95f,
            }
        );
        // The horn starts at the node's origin, so the tail turns about its root. At z -0.55 that
        // root lies just inside the chest, whose back is at about 0.58 at this height, and no gap
        // shows. As a child of Chest the tail follows the body's movements.
        rat.Chest.Part(
            "Tail",
            new(0, 0, -0.55f),
            s => s.Horn(0.16f, 0.03f, Pink, default, new(0, -0.3f, -0.7f), new(0.2f, 0, -1.4f), new(0, 0.7f, -1.7f))
        );
        return rat;
    }

    /// <summary>
    /// The cap is built upright in a group and leaned back afterwards. Ring spreads the spots
    /// around the cap's axis, so it has to run before that tilt, or they would circle the head's
    /// axis and leave the surface. The band from -1 to 0.1 takes in the whole underside, whose
    /// rings lie at 0.1 and 0.
    /// </summary>
    public static Figure Mushroom() =>
        Enemy(
            "Mushroom",
            new Anatomy(
                s => s.Lathe(8, Cream, (0.45f, -0.15f), (0.72f, 0.2f), (0.66f, 1)).Shade(0.85f),
                s =>
                    s.Lathe(8, Cream, (0.7f, -0.3f), (0.62f, 0.9f))
                        .Glare(Ink, 0.15f)
                        .Turn(0, 20)
                        .At(0.27f, 0.3f, 0.62f)
                        .Mirror()
                        .Prism(0.1f, Ink, (-0.22f, 0), (0.22f, 0), (0.12f, 0.14f), (-0.12f, 0.14f))
                        .At(0, -0.15f, 0.62f)
                        .Group(cap =>
                            cap.Lathe(
                                    10,
                                    Color.Hex(0xc93fa8),
                                    (0.6f, 0.1f),
                                    (1.4f, 0),
                                    (1.3f, 0.42f),
                                    (0.8f, 0.9f),
                                    (0, 1.1f)
                                )
                                .Band(CutWood, -1, 0.1f)
                                .Disc(0.26f, Cream, 6)
                                .Turn(44)
                                .At(0, 0.7f, 1.01f)
                                .Ring(5)
                                .Disc(0.2f, Cream, 6)
                                .Turn(14)
                                .At(0, 1.03f, 0.36f)
                                .Ring(2)
                        )
                        .Turn(-20)
                        .At(0, 0.85f, -0.15f),
                s => s.Rod(default, new(0, -0.65f, 0), 0.16f, Cream).Ball(0.28f, CutWood, 5, 3).Up(-0.75f),
                s => s.Rod(default, new(0, -0.45f, 0), 0.22f, Cream * 0.9f),
                s => s.Dome(0.32f, Plank, 6, 2).Size(1, 1, 1.3f).At(0, 0, 0.1f)
            )
            {
                // Neck and shoulder are read off the stem drawn above. Its top ring is at height
                // 1, where the head joins, and at 0.8 its radius is about 0.675, so a shoulder at
                // x 0.68 sits right on the surface. ArmLength equals the depth of the hand at
                // -0.75.
                LegLength = 0.55f,
                HipWidth = 0.34f,
                Neck = new(0, 1, 0),
                Shoulder = new(0.68f, 0.8f, 0),
                ArmLength = 0.75f,
            }
        );

    /// <summary>
    /// Wings and tail are nodes of their own on the chest, added once the figure exists, so each
    /// can turn about its own joint and still follow the body.
    /// </summary>
    public static Figure Dragon()
    {
        // The belly is painted by normal straight after the ball is shaped, before the back spikes
        // join the chain. Each spike copy sits 0.45 lower and 0.2 further back than the one
        // before, following the curve of the back.
        var dragon = Enemy(
            "Dragon",
            new Anatomy(
                s =>
                    s.Ball(0.85f, Scales, 7)
                        .Size(1, 1.05f, 1)
                        .Up(0.5f)
                        .Paint(Yellow, (_, normal) => normal.Z > 0.6f)
                        .Rod(default, new(0, 0.2f, -0.5f), 0.2f, Orange, 0, 3)
                        .At(0, 0.95f, -0.5f)
                        .Row(2, 0, -0.45f, -0.2f),
                s =>
                    s.Ball(0.75f, Scales, 7)
                        .Up(0.6f)
                        .Slab(0.95f, 0.45f, 0.95f, Scales.Pale(0.08f))
                        .At(0, 0.28f, 0.8f)
                        .Box(0.8f, 0.2f, 0.9f, Yellow)
                        .Turn(10)
                        .At(0, 0.05f, 0.68f)
                        .Disc(0.08f, Ink, 4)
                        .At(0.2f, 0.74f, 1.05f)
                        .Mirror()
                        .Cone(0.08f, 0.22f, Color.White, 3)
                        .Turn(180)
                        .At(0.34f, 0.3f, 1.16f)
                        .Mirror()
                        .Glare(Yellow, 0.19f)
                        .Turn(-30, 25)
                        .At(0.33f, 0.98f, 0.52f)
                        .Mirror()
                        .Horn(
                            0.18f,
                            0.02f,
                            Bone,
                            new(0.38f, 1.1f, -0.1f),
                            new(0.58f, 1.55f, -0.35f),
                            new(0.55f, 1.75f, -0.85f)
                        )
                        .Mirror(),
                s =>
                    s.Rod(default, new(0, -0.65f, 0), 0.22f, Scales, 0.17f)
                        .Cone(0.07f, 0.25f, Bone, 3)
                        .Turn(180)
                        .At(0, -0.62f, 0.1f)
                        .Ring(3),
                s => s.Ball(0.4f, Scales * 0.92f, 6, 3).Size(0.9f, 1.15f, 1).Up(-0.12f),
                s =>
                    s.Slab(0.5f, 0.26f, 0.7f, Scales * 0.85f)
                        .At(0, 0, 0.15f)
                        .Rod(new(0, 0.1f, 0.45f), new(0, 0.03f, 0.72f), 0.09f, Bone, 0, 3)
                        .At(0.13f, 0, 0)
                        .Mirror()
            )
            {
                // The joints are sunk into the body to hide the seams: the neck at 1.15 is below
                // the chest's top of about 1.39, and the shoulder is inside the ball too. The
                // thigh, 0.4 * 1.15 = 0.46 tall from its centre and lowered by 0.12, reaches to
                // 0.58 of the 0.62 LegLength, and the foot closes the rest.
                LegLength = 0.62f,
                HipWidth = 0.5f,
                Neck = new(0, 1.15f, 0.15f),
                Shoulder = new(0.7f, 0.85f, 0.2f),
                ArmLength = 0.7f,
                Size = 1.1f,
            }
        );
        // The sign does two jobs: it puts the joint left or right of the spine and flips the wing
        // through Size. Each pass has its own x, so the lambda holds the right one whenever it is
        // run.
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            // One wing is drawn, for the right side. The horn passes through two of the outline's
            // corners, (1.1, 1.05) and (2.1, 0.15), so the bone runs along the membrane's upper
            // edge. All comes before Turn and Size so that membrane and bone are swept back and
            // flipped together. Mirror would not do here, since it would put both wings into one
            // node.
            dragon.Chest.Part(
                "Wing" + side,
                new(0.4f * x, 1, -0.55f),
                s =>
                    s.Prism(
                            0.06f,
                            Orange,
                            (0, -0.3f),
                            (0.6f, -0.45f),
                            (0.9f, -0.1f),
                            (1.4f, -0.3f),
                            (1.55f, 0.15f),
                            (2.1f, 0.15f),
                            (1.1f, 1.05f),
                            (0, 0.1f)
                        )
                        .Horn(0.13f, 0.03f, Scales * 0.8f, default, new(1.1f, 1.05f, 0), new(2.1f, 0.15f, 0))
                        .All()
                        .Turn(-40)
                        .Size(x, 1, 1)
            );
        }

        // The horn starts at the joint and ends at z -1.6; the orange tip is centred at -1.8, so
        // the two overlap. A star of two points is a lozenge, and Turn(-70) lays it back along the
        // tail.
        dragon.Chest.Part(
            "Tail",
            new(0, 0.1f, -0.55f),
            s =>
                s.Horn(0.42f, 0.08f, Scales, default, new(0, -0.3f, -0.8f), new(0, -0.1f, -1.6f))
                    .Facet(0.16f, Orange, Outlines.Star(2, 0.45f, 0.32f))
                    .Turn(-70)
                    .At(0, 0, -1.8f)
        );
        return dragon;
    }

    /// <summary>About 7 units tall and as wide; it fights with its fists.</summary>
    public static Figure Golem() =>
        Enemy(
            "Golem",
            new Anatomy(
                s =>
                    s.Ball(0.62f, Flame)
                        .Glow()
                        .Up(0.4f)
                        .Pebble(0.62f, Basalt)
                        .Size(1.1f, 0.6f, 1)
                        .Ball(1, Basalt, 7)
                        .Rough(0.12f)
                        .Size(1.2f, 0.8f, 0.9f)
                        .Up(1.15f)
                        .Facet(0.4f, Yellow, Outlines.Star(4, 0.42f, 0.2f))
                        .Glow()
                        .At(0, 1.05f, 0.8f)
                        .Each(
                            3,
                            i =>
                                s.Crystal(0.24f, 1.1f + i % 2 * 0.3f, Flame, 4)
                                    .Glow(0.8f)
                                    .Turn(-30, 0, 30 - i * 30)
                                    .At(i * 0.4f - 0.4f, 1.5f, -0.45f)
                        ),
                s =>
                    s.Slab(0.9f, 0.8f, 0.85f, Basalt.Pale(0.12f))
                        .Rough(0.05f)
                        .Box(1, 0.18f, 0.3f, Basalt * 0.8f)
                        .At(0, 0.52f, 0.35f)
                        .Panel(0.22f, 0.16f, Yellow)
                        .Glow()
                        .Turn(z: 15)
                        .At(0.22f, 0.32f, 0.48f)
                        .Mirror()
                        .Panel(0.45f, 0.08f, Flame)
                        .Glow()
                        .At(0, 0.1f, 0.48f),
                s =>
                    s.Pebble(0.62f, Basalt.Pale(0.1f))
                        .At(0.1f, 0.1f, 0)
                        .Rod(default, new(0, -1, 0), 0.3f, Flame)
                        .Glow()
                        .Pebble(0.42f, Basalt)
                        .Up(-0.55f)
                        .Ball(0.6f, Basalt.Pale(0.06f))
                        .Rough(0.1f)
                        .Up(-1.35f),
                s => s.Rod(default, new(0, -0.5f, 0), 0.22f, Flame).Glow().Pebble(0.4f, Basalt).Up(-0.12f),
                s => s.Slab(0.75f, 0.45f, 0.9f, Basalt).Rough(0.05f).At(0, 0, 0.1f)
            )
            {
                // All lengths are in the units of the lambdas above, before Size: the 7 units of
                // height are about 3.7 here, times 1.9. ArmLength matches the centre of the fist
                // at -1.35. The neck is set 0.4 forward, which makes the head jut out in front of
                // the shoulders.
                LegLength = 0.9f,
                HipWidth = 0.52f,
                Neck = new(0, 1.65f, 0.4f),
                Shoulder = new(1.3f, 1.4f, 0),
                ArmLength = 1.35f,
                Size = 1.9f,
            }
        );

    /// <summary>About 7 units tall with his hat.</summary>
    public static Figure Wizard()
    {
        // Gown, sleeves and hat all capture this one colour, so they cannot drift apart.
        var robe = Color.Hex(0x6a35c2);
        // The hat's tip leans to -x by a fifth of its height squared, 0.72 at height 1.9. The star
        // joins the chain after the bend and is moved by hand to match: at its height of 0.65 the
        // hat has shifted by 0.08, hence x -0.08. Each gold band lies between two rings of the
        // profile, so its colour ends on an edge. The group then tilts hat and star as one.
        return Enemy(
            "Wizard",
            new Anatomy(
                s =>
                    s.Lathe(
                            8,
                            robe,
                            (0.98f, -0.8f),
                            (0.92f, -0.6f),
                            (0.6f, 0.3f),
                            (0.58f, 0.48f),
                            (0.55f, 0.9f),
                            (0.3f, 1.15f)
                        )
                        .Band(Gold, -0.79f, -0.6f)
                        .Band(Gold, 0.3f, 0.48f)
                        .Facet(0.12f, Gold, (0, 0), (0.6f, 0.1f), (0.85f, 0.9f), (0.1f, 0.5f))
                        .Turn(-15, -25)
                        .At(0.25f, 0.9f, -0.35f)
                        .Mirror(),
                s =>
                    s.Ball(0.68f, Ink, 7)
                        .Up(0.55f)
                        .Glare(Rune, 0.14f)
                        .Turn(0, 20)
                        .At(0.25f, 0.62f, 0.6f)
                        .Mirror()
                        .Beard(Snow, 1)
                        .Group(hat =>
                            hat.Lathe(
                                    8,
                                    robe,
                                    (1.3f, 0),
                                    (0.68f, 0.16f),
                                    (0.6f, 0.38f),
                                    (0.36f, 1),
                                    (0.18f, 1.5f),
                                    (0, 1.9f)
                                )
                                .Band(Gold, 0.17f, 0.38f)
                                .Bend(p => p with { X = p.X - p.Y * p.Y * 0.2f })
                                .Facet(0.16f, Rune, Outlines.Star(5, 0.26f, 0.12f))
                                .Glow()
                                .Turn(-20)
                                .At(-0.08f, 0.65f, 0.5f)
                        )
                        .Turn(-22)
                        .At(0, 0.98f, -0.1f),
                s =>
                    s.Lathe(5, robe, (0.36f, -0.75f), (0.33f, -0.6f), (0.2f, 0), (0, 0.15f))
                        .Band(Gold, -0.74f, -0.6f)
                        .Ball(0.19f, Palette.Ice.Pale(), 5, 3)
                        .Up(-0.88f),
                s => s.Rod(default, new(0, -0.7f, 0), 0.14f, Ink, sides: 3),
                s => s.Horn(0.2f, 0.02f, Gold, new(0, 0.15f, -0.1f), new(0, 0.12f, 0.5f), new(0, 0.35f, 0.8f))
            )
            {
                // Only Size is set, so joints and limb lengths keep the values a new Anatomy
                // starts with, and the sleeves, hands and legs above have to suit those.
                Size = 1.5f,
            }
        );
    }

    /// <summary>A masked thief who runs off with a sack of gold.</summary>
    public static Figure Thief() =>
        Enemy(
            "Thief",
            new Outfit(Coal.Pale(0.12f))
            {
                Skin = Color.Hex(0xf0b44a),
                Trim = Purple,
                Brows = Coal,
                Size = 0.88f,
                Hat = s => s.Kerchief(Purple),
                Features = s => s.Lathe(8, Coal, (0.98f, 0.55f), (0.97f, 0.98f)).Size(1, 1, 0.82f),
                Garb = s =>
                    s.Sack(Plank)
                        .Size(1.45f)
                        .Turn(-20)
                        .At(0, 0.1f, -0.95f)
                        .Coin()
                        .Size(0.6f)
                        .Turn(-20)
                        .At(0, 2.05f, -1.65f)
                        .Row(2, 0.15f, 0.12f),
            }.Anatomy
        );

    /// <summary>A drowned sailor, who comes in numbers.</summary>
    public static Figure Pursuer() =>
        Enemy(
            "Pursuer",
            new Outfit(Color.Hex(0x4d6f8c))
            {
                Skin = Color.Hex(0x8fa8d8),
                Trim = Teal * 0.7f,
                Trousers = Coal,
                Brows = Ink,
                BareArms = true,
                Size = 0.9f,
                Hat = s =>
                    s.Horn(0.2f, 0.04f, Pine, new(0, 0.2f, 0), new(0, 0.2f, 0.6f), new(0.1f, -0.3f, 0.92f))
                        .Turn(y: 60)
                        .Ring(5, 60)
                        .Facet(0.15f, Orange, Outlines.Star(5, 0.35f, 0.15f))
                        .Turn(-60)
                        .At(0.25f, 0.3f, 0.3f),
                Features = s => s.Glare(Yellow, 0.2f).Turn(-10, 20).At(0.36f, 0.74f, 0.77f).Mirror(),
            }.Anatomy
        );

    /// <summary>
    /// The one way to an enemy figure: all share the same graph, and Posed puts the new figure into
    /// the idle pose. Nodes that a caller adds afterwards, such as tails and wings, join a figure
    /// that is already posed and start at the offset they are given.
    /// </summary>
    private static Figure Enemy(string name, Anatomy anatomy) =>
        Figure.Assemble(name, anatomy, EnemyClips.Graph).Posed(EnemyClips.Idle);

    /// <summary>
    /// Draws the body that all skeletons share. The Ink bands lie between pairs of close rings on
    /// the rib cage and read as gaps between the ribs. The cage is flattened to 0.8 of its depth
    /// before the rags are added, which keep their round section. Armour comes last, in a group of
    /// its own, and a null becomes an empty lambda so that Group always has something to call.
    /// Headgear is grouped after the skull in the same way, in the head's coordinates.
    /// </summary>
    private static Anatomy Bones(Color rags, Color eyes, Action<Shape> headgear, Action<Shape>? armour = null) =>
        new(
            s =>
                s.Rod(default, new(0, 1.2f, 0), 0.13f, Bone, sides: 4)
                    .Lathe(
                        6,
                        Bone,
                        (0.36f, 0.36f),
                        (0.44f, 0.5f),
                        (0.46f, 0.58f),
                        (0.52f, 0.72f),
                        (0.52f, 0.8f),
                        (0.5f, 0.96f),
                        (0.15f, 1.08f)
                    )
                    .Band(Ink, 0.5f, 0.58f)
                    .Band(Ink, 0.72f, 0.8f)
                    .Size(1, 1, 0.8f)
                    .Lathe(6, rags, (0.56f, -0.3f), (0.42f, 0.05f), (0.42f, 0.2f))
                    .Band(DarkWood, 0.05f, 0.3f)
                    .Rough(0.04f)
                    .Group(armour ?? (_ => { })),
            s => s.Skull(eyes).Group(headgear),
            s =>
                s.Ball(0.19f, Bone, 4, 2)
                    .Rod(default, new(0, -0.8f, 0), 0.1f, Bone, sides: 4)
                    .Ball(0.21f, Bone, 5, 3)
                    .Up(-0.86f),
            s => s.Rod(default, new(0, -0.75f, 0), 0.11f, Bone, sides: 4).Ball(0.17f, Bone, 4, 2).Up(-0.42f),
            s => s.Slab(0.34f, 0.2f, 0.6f, Bone).At(0, 0, 0.14f)
        )
        {
            // Keeps the thin legs close together, under rags that are 0.42 to 0.56 in radius.
            // Callers that resize the result through with keep this value.
            HipWidth = 0.26f,
        };

    /// <summary>A right eye under a scowling brow, looking along +z.</summary>
    private static Shape Glare(this Shape s, Color iris, float radius) =>
        s.Group(_ =>
                s.Lathe(6, iris, (1, -0.3f), (0.8f, 0.35f))
                    .Glow(0.8f)
                    .Turn(90)
                    .Panel(0.4f, 1, iris == Yellow ? Ink : Color.White)
                    .Glow()
                    .At(-0.1f, -0.5f, 0.37f)
                    .Box(2.6f, 0.55f, 1, Ink)
                    .Turn(z: 22)
                    .Up(0.62f)
            )
            .Size(radius);
}
