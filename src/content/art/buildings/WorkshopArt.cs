/*
 * Builds the harbour's workshops as Structures, each from named parts modelled in code and then
 * given its colliders and marked spots. Within a part, a call such as At or Turn acts on the piece
 * just added, and All widens the next call to everything in the part so far, so the order of calls
 * decides what moves. Drawn parts, Solid and Post boxes, smoke and fire are placed by separate
 * numbers in the same building space, so moving one means moving the others. Moving parts are tied
 * to their animation by name alone: the joint given to Spin or Pose must match the name given to
 * Moving.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The harbour's workshops. Each fits 11 by 9 units, with its house behind and its trade on show in front.</summary>
[Showcase]
public static class WorkshopArt
{
    /// <summary>
    /// The hearth, hood and chimney are stacked by hand: the back wall ends 3.3 above the hearth's
    /// foot, the hood fills 3.3 to 4.6, and the chimney starts there. Its coal disc then lies at
    /// 0.2 + 4.6 + 2.76 = 7.56, just under the smoke at 7.6, and the embers at 1.5, just under the
    /// fire at 1.6. The main collider's front is at z = -1.45 + 2.55 = 1.1, where both spurs begin;
    /// each runs on to the middle of its post, at 2.5 and 2.4. Alight comes last because it needs
    /// the hearth's place and the final part.
    /// </summary>
    public static Structure Forge() =>
        new Structure { Name = "Forge" }
            .With("Floor", s => s.Paving(10, 7.4f, Stone).At(0, 0, -0.3f))
            .With("Walls", s => s.LogWalls(4.8f, 4, 5).Gable(5, 4.1f, 2.2f, Bark).Up(3.3f).All().At(-2, 0.2f, -1.4f))
            .With("Door", s => s.Door().Size(0.92f).At(-2.9f, 0.2f, 0.95f).Window().At(-0.95f, 1.3f, 0.95f))
            .With("Roof", s => s.Roof(6.4f, 5.2f, 2.6f, Red).At(-2, 3.3f, -1.4f))
            .With(
                "Hearth",
                s =>
                    s.Masonry(3.2f, 1.3f, 2.8f, Stone)
                        .Embers(1.05f)
                        .Up(1.3f)
                        .Masonry(3.2f, 2, 0.8f, Stone)
                        .At(0, 1.3f, -1)
                        .All()
                        .At(2.9f, 0.2f, -0.9f)
            )
            .With(
                "Chimney",
                s =>
                    s.Taper(3.2f, 1.3f, 2, 1.5f, 1.3f, DarkStone)
                        .At(0, 3.3f, 0.1f)
                        .Chimney(2.6f, Stone)
                        .Up(4.6f)
                        .All()
                        .At(2.9f, 0.2f, -1.7f)
            )
            .With(
                "Anvil",
                s =>
                    s.Stump(0.75f, 0.7f)
                        .Anvil()
                        .Size(1.15f)
                        .Up(0.7f)
                        .Ingot(Flame)
                        .Size(0.5f)
                        .Glow()
                        .Up(1.74f)
                        .All()
                        .At(1.1f, 0.2f, 2.5f)
            )
            .With(
                "Rack",
                s =>
                    s.Bucket(Water)
                        .Size(1.3f)
                        .At(-4.2f, 0.2f, 2.4f)
                        .Ingot(Steel)
                        .Size(0.7f)
                        .At(-2.9f, 0.2f, 2.7f)
                        .Row(2, 0.1f, 0.3f)
            )
            // The house and the hearth, with the anvil and the bucket each on a spur that ends round: a block out to the
            // paving's edge held one who walked along its front against nothing drawn, and a post apart from the house
            // would leave a notch behind it to catch him.
            .Solid(-0.15f, -1.45f, 9.5f, 5.1f)
            .Solid(1.1f, 1.8f, 1.5f, 1.4f)
            .Post(1.1f, 2.5f, 0.8f)
            .Solid(-4.25f, 1.75f, 1.3f, 1.3f)
            .Post(-4.2f, 2.4f, 0.7f)
            .KeptAt(3.5f, 2.3f, -70)
            .SmokingAt(2.9f, 7.6f, -1.6f)
            .BurningAt(2.9f, 1.6f, -0.5f)
            .Alight(1);

    /// <summary>
    /// Eight posts start at 22.5 degrees and follow every 45, so the door, turned by 45, falls
    /// midway between two of them, and its mirror image holds a second one. The three roof tiers
    /// shrink by 0.85 and rise by 1.1 each, so that a tier 1.6 tall overlaps the next by 0.5; the
    /// top radius goes 1.7, 0.85, 0, which closes the last tier to a point, and a fourth would turn
    /// negative. Snow skips the lowest tier. The wheel is a moving part with its pivot at (2, 3,
    /// 0), in front of the beams that meet at height 3.15, so it spins about its own hub.
    /// </summary>
    public static Structure WeavingWheel() =>
        new Structure { Name = "Weaving wheel" }
            .With("Floor", s => s.Deck(9.6f, 7).At(0, 0.25f, -0.3f))
            .With(
                "Walls",
                s =>
                    s.Lathe(8, Plaster, (2.5f, 0), (2.5f, 0.7f), (2.35f, 0.7f), (2.3f, 3.7f))
                        .Band(Stone, 0, 0.71f)
                        .Box(0.3f, 3.7f, 0.3f, Bark)
                        .At(0, 0, 2.3f)
                        .Turn(y: 22.5f)
                        .Ring(8)
                        .All()
                        .At(-2.1f, 0.2f, -1.3f)
            )
            .With(
                "Door",
                s =>
                    s.Door(Purple)
                        .Size(0.88f)
                        .At(0, 0, 2.25f)
                        .Window()
                        .Size(0.85f)
                        .At(0, 1.5f, 2.15f)
                        .Turn(y: 45)
                        .Mirror()
                        .All()
                        .At(-2.1f, 0.2f, -1.3f)
            )
            .With(
                "Roof",
                s =>
                    s.Each(
                            3,
                            i =>
                                s.Lathe(
                                        10,
                                        Straw.Pale(i * 0.08f),
                                        (3 - i * 0.85f, 0),
                                        (3.1f - i * 0.85f, 0.25f),
                                        (1.7f - i * 0.85f, 1.6f)
                                    )
                                    .Rough(0.07f)
                                    .Shade(0.85f)
                                    .Snowy((_, normal) => i > 0 && normal.Y > 0.3f)
                                    .Up(i * 1.1f)
                        )
                        .Flag(1.9f, Purple)
                        .Up(3.3f)
                        .All()
                        .At(-2.1f, 3.7f, -1.3f)
            )
            .With(
                "Frame",
                s =>
                    s.Table(2.6f, 1.3f, 0.9f)
                        .Beam(new(0.9f, 0.9f, -0.35f), new(0, 2.9f, -0.35f), 0.24f, Bark)
                        .Beam(new(-0.9f, 0.9f, -0.35f), new(0, 2.9f, -0.35f), 0.24f, Bark)
                        .Rod(new(-1.1f, 0.9f, 0), new(-1.1f, 2.3f, 0), 0.08f, Bark)
                        .Ball(0.42f, Hemp)
                        .Size(1, 1.3f, 1)
                        .At(-1.1f, 1.7f, 0)
                        .Rod(new(-1.1f, 2.1f, 0), new(-0.2f, 4.1f, 0), 0.04f, Cream, sides: 3)
                        .All()
                        .At(2, 0.25f, 0)
            )
            .Moving("Wheel", new(2, 3, 0), s => s.Wheel(1.4f, Purple, 8))
            .With(
                "Yarn",
                s =>
                    s.Lathe(8, Straw * 0.85f, (0.6f, 0), (0.85f, 0.65f))
                        .Each(3, i => s.Ball(0.42f, new[] { Pink, Blue, Cream }[i]).At(0, 0.85f, 0.4f).Turn(y: i * 120))
                        .All()
                        .Size(0.55f)
                        .At(2.9f, 1.15f, 0.15f)
            )
            .With("Rope", s => s.RopeCoil().Size(1.2f).At(-4, 0.25f, 2.1f).Row(2, 0.05f, 0.5f))
            // Round where the house is round, and the frame as far as its table reaches, from the house to a round end: a
            // square house stood a stride out at each corner of the deck, where nothing is drawn. The frame is short and
            // stands by the house, so that the deck's left side is open from the road to the input: a longer frame lay
            // across it, faded from sight whenever he stood behind it, and held one who dragged down at the input.
            .Post(-2.1f, -1.3f, 2.5f)
            .Rounded(1.7f, 0, 3.4f, 1.3f, 0.6f)
            .KeptAt(1.4f, -1.9f, 35)
            .Working(Spin("Wheel", 3, new(0, 0, 360)));

    /// <summary>
    /// The gable and roof are built with their ridge along z and turned by 90, so their first two
    /// sizes read as depth, then width. The shelves stand at z = -0.55, just proud of the wall's
    /// front at -2.2 + 1.6 = -0.6. Jars take their colour by index, so their count must not pass
    /// the five colours listed. The counter's top is at 1.1 + 0.22 = 1.32, the height at which
    /// trays and coin are set; each tray is a Group so that it moves together with its ring of
    /// fruit. The colliders overlap from z = 0.4 to 0.5, which leaves no gap behind the counter.
    /// </summary>
    public static Structure Store() =>
        new Structure { Name = "Store" }
            .With("Floor", s => s.Paving(9.6f, 7.4f, PaleStone).At(0, 0, -0.3f))
            .With(
                "Walls",
                s =>
                    s.FramedWalls(7, 4.6f, 3.2f)
                        .Gable(3.2f, 7, 1.7f, Plaster)
                        .Turn(y: 90)
                        .Up(4.6f)
                        .All()
                        .At(0, 0.2f, -2.2f)
            )
            .With(
                "Shelves",
                s =>
                    s.Box(5, 2.6f, 0.1f, DarkWood)
                        .Up(0.9f)
                        .Box(5, 0.14f, 0.6f, Plank)
                        .At(0, 1.6f, 0.3f)
                        .Each(
                            5,
                            i =>
                                s.Lathe(
                                        5,
                                        new[] { Red, Green, Blue, Purple, Orange }[i],
                                        (0.25f, 0),
                                        (0.3f, 0.35f),
                                        (0.1f, 0.7f)
                                    )
                                    .At(i * 0.9f - 1.8f, 1.74f, 0.35f)
                        )
                        .All()
                        .At(0, 0.2f, -0.55f)
            )
            .With("Roof", s => s.Roof(4.4f, 8, 2.1f, Teal).Turn(y: 90).At(0, 4.6f, -2.2f))
            .With(
                "Awning",
                s => s.Awning(7, 1.7f, 7, Red).At(0, 4.3f, -0.5f).Box(0.2f, 3.7f, 0.2f, Bark).At(3.3f, 0.2f, 1).Mirror()
            )
            .With(
                "Counter",
                s =>
                    s.Box(4.2f, 1.1f, 1.1f, Bark.Pale(0.1f))
                        .Slab(4.6f, 0.22f, 1.5f, CutWood)
                        .Up(1.1f)
                        .Each(
                            2,
                            i =>
                                s.Group(tray =>
                                        tray.Box(1.3f, 0.25f, 1, Plank)
                                            .Ball(0.22f, i == 0 ? Red : Yellow, 5, 3)
                                            .At(0, 0.36f, 0.3f)
                                            .Ring(5)
                                    )
                                    .At(i * 1.5f - 1.4f, 1.32f, 0)
                        )
                        .Coin()
                        .Size(0.6f, 2, 0.6f)
                        .At(1.5f, 1.32f, 0)
                        .All()
                        .At(-1.2f, 0.2f, 2.1f)
            )
            .With(
                "Goods",
                s => s.Barrel().At(4.1f, 0.2f, -0.2f).Sack().At(-4.1f, 0.2f, 2.3f).Crate(1.2f).At(-4.1f, 0.2f, 0.6f)
            )
            .With("Sign", s => s.Coin().Size(1.9f).Turn(62).At(0, 6.3f, -0.6f))
            .Solid(0, -1.7f, 8.6f, 4.4f)
            .Solid(-1.7f, 1.6f, 5.8f, 2.4f)
            .KeptAt(2.5f, 2.3f);

    /// <summary>
    /// The log on the bench ends at x = -0.9 - 0.8 = -1.7, and the sawn halves begin at 1.8 - 1.1 =
    /// 0.7, with the blade's pivot between them at -0.5. MirrorZ makes the two halves, whose inner
    /// edges stay 0.25 apart for the blade to pass through. Stacked boards are 0.2 thick but rise
    /// by 0.21, so their faces never coincide. The main collider's front is at z = -2 + 1.9 = -0.1,
    /// exactly where the bench's collider begins at 1.2 - 1.3, so the two must be moved together or
    /// a slot opens between them.
    /// </summary>
    public static Structure Sawmill() =>
        new Structure { Name = "Sawmill" }
            .With("Floor", s => s.Deck(10, 7.2f, Plank * 0.92f).At(0, 0.25f, -0.3f))
            .With(
                "Posts",
                s =>
                    s.Log(default, new(0, 4.3f, 0), 0.3f)
                        .At(3.4f, 0, 1.2f)
                        .Mirror()
                        .MirrorZ()
                        .Deck(7, 4, Bark.Pale(0.15f))
                        .Turn(90)
                        .At(0, 2, -1.2f)
                        .All()
                        .At(0, 0.2f, -2.3f)
            )
            .With("Roof", s => s.Roof(4, 8.4f, 1.7f, Green).Turn(y: 90).At(0, 4.3f, -2.3f))
            .With("Logs", s => s.LogPile(3, 5.4f, 0.48f).Turn(y: 90).At(0, 0.25f, -1.9f))
            .With(
                "Bench",
                s =>
                    s.Table(7.6f, 1.9f, 1.3f)
                        .Log(new(-3.9f, 1.85f, 0), new(-0.9f, 1.85f, 0), 0.58f, sides: 8)
                        .Box(2.2f, 0.2f, 0.55f, CutWood)
                        .At(2.6f, 1.3f, 0.4f)
                        .MirrorZ()
                        .All()
                        .At(-0.8f, 0.25f, 1.5f)
            )
            .Moving("Blade", new(-0.5f, 1.9f, 1.5f), s => s.SawBlade(1.55f))
            .With(
                "Boards",
                s =>
                    s.Each(
                            5,
                            i =>
                                s.Box(1.3f, 0.2f, 2.8f, CutWood * (1 - i % 2 * 0.1f))
                                    .Turn(y: s.Random.Range(-7, 7))
                                    .Up(i * 0.21f)
                        )
                        .At(4.2f, 0.25f, -0.4f)
            )
            .With(
                "Sawdust",
                s => s.Mound(0.9f, 0.5f, CutWood).At(-0.4f, 0.25f, 2.8f).Stump(0.55f, 0.7f).At(-4.2f, 0.25f, 3)
            )
            .Solid(0, -2, 9.6f, 3.8f)
            // The bench, its corners rounded: a square end held one who walked past it.
            .Rounded(-0.8f, 1.2f, 7.6f, 2.6f, 0.6f)
            .KeptAt(4.1f, 2.2f, -60)
            .Working(Spin("Blade", 0.9f, new(0, 0, 360)));

    /// <summary>
    /// Heights build on one another: the stone storey ends at 0.2 + 3 = 3.2, where the upper floor
    /// starts, its walls end at 5.5, and the roof sits at 5.35 to cover their heads. The upper
    /// floor is 0.6 wider and 0.4 deeper than the stone below, so it overhangs on every side. The
    /// cask is lowered by 1.35 before it is tipped and raised after, so that it turns about a point
    /// inside itself; another order would swing it away. In the sign part the lantern comes after
    /// All, so it keeps its own place. The chimney's coal lies at 6.2 + 2.76 = 8.96, just under the
    /// smoke at 9.
    /// </summary>
    public static Structure Tavern() =>
        new Structure { Name = "Tavern" }
            .With("Floor", s => s.Paving(10.4f, 8, Sand * 0.92f).At(0, 0, -0.2f))
            .With("Cellar", s => s.Masonry(6, 3, 4.4f, Stone).At(-1.4f, 0.2f, -1.8f))
            .With("Door", s => s.Door(Red).Size(0.92f).At(-2.7f, 0.2f, 0.45f).Window(Green).At(-0.1f, 1.1f, 0.45f))
            .With(
                "Upper floor",
                s =>
                    s.FramedWalls(6.6f, 2.3f, 4.8f)
                        .Gable(6.6f, 4.8f, 2.5f, Plaster)
                        .Up(2.3f)
                        .Box(0.3f, 2.3f, 4.9f, Bark)
                        .Up(2.3f)
                        .Window(Green)
                        .Size(0.9f)
                        .At(1.45f, 0.6f, 2.42f)
                        .Mirror()
                        .All()
                        .At(-1.4f, 3.2f, -1.8f)
            )
            .With(
                "Roof",
                s =>
                    s.Roof(7.8f, 5.6f, 2.9f, Orange * 0.92f)
                        .At(-1.4f, 5.35f, -1.8f)
                        .Chimney(2.6f, Brick)
                        .At(0.5f, 6.2f, -2.9f)
            )
            .With(
                "Cask",
                s =>
                    s.Barrel()
                        .Size(1.8f)
                        .Up(-1.35f)
                        .Turn(90)
                        .Up(1.5f)
                        .Box(2.3f, 0.6f, 0.3f, DarkWood)
                        .At(0, 0, 0.8f)
                        .MirrorZ()
                        .Box(0.25f, 0.6f, 0.4f, Gold)
                        .At(0, 0.8f, 1.5f)
                        .All()
                        .At(3.5f, 0.2f, -1.6f)
            )
            .With(
                "Table",
                s =>
                    s.Cylinder(0.25f, 1.1f, DarkWood, 5)
                        .Cylinder(1.15f, 0.2f, Plank, 10)
                        .Up(1.1f)
                        .Tankard()
                        .Size(0.55f)
                        .At(0.4f, 1.3f, 0)
                        .Ring(2)
                        .Stump(0.42f, 0.7f)
                        .At(1.6f, 0, 0.3f)
                        .Mirror()
                        .All()
                        .At(3, 0.2f, 2.2f)
            )
            .With(
                "Sign",
                s =>
                    s.Box(2.2f, 0.22f, 0.22f, DarkWood)
                        .At(-0.6f, 1.9f, 0)
                        .Tankard()
                        .Size(1.3f)
                        .All()
                        .At(3.2f, 3.4f, 0.5f)
                        .Lantern()
                        .At(-4.1f, 2.1f, 0.8f)
            )
            .Solid(0, -1.8f, 9.4f, 4.8f)
            .Solid(3, 2.2f, 2.2f, 2.2f)
            .KeptAt(-0.6f, 2.3f)
            .SmokingAt(0.5f, 9, -2.9f);

    /// <summary>
    /// Brick panels turn by 45 to 315 degrees and never by 0, which keeps the front face free for
    /// the mouth. Panels 0 and 7 share a face but differ in place: x -0.4 and 0, height 0.9 and
    /// 2.22. Their distance of 2.33 just clears the flat of an eight-sided wall of radius 2.5,
    /// about 2.31 from the middle. Bands reach 0.01 past a ledge so as to take it in. The lung's
    /// base is at 1, on top of the bellows table, so pumping squashes it down onto the table; the
    /// bend scales height by x and leaves the base flat.
    /// </summary>
    public static Structure Smelter() =>
        new Structure { Name = "Smelter" }
            .With("Floor", s => s.Paving(10, 7.6f, DarkStone).At(0, 0, -0.3f))
            .With(
                "Furnace",
                s =>
                    s.Lathe(
                            8,
                            Brick,
                            (2.6f, 0),
                            (2.6f, 0.7f),
                            (2.5f, 0.7f),
                            (2.5f, 2.7f),
                            (2.55f, 2.7f),
                            (2.45f, 3.1f),
                            (1.3f, 4.6f)
                        )
                        .Band(Stone, 0, 0.71f)
                        .Band(Iron, 2.69f, 3.1f)
                        .Snowy()
                        .Each(
                            14,
                            i =>
                                s.Panel(0.7f, 0.32f, Brick.Pale(i % 2 * 0.2f) * 0.88f)
                                    .At(i % 3 * 0.4f - 0.4f, 0.9f + i % 4 * 0.44f, 2.33f)
                                    .Turn(y: 45 + i % 7 * 45)
                        )
                        .All()
                        .At(0, 0.2f, -1.3f)
            )
            .With(
                "Mouth",
                s =>
                    s.Prism(0.9f, Stone, Outlines.Symmetric((1.35f, 0), (1.35f, 1.9f), (0.7f, 2.6f)))
                        .Prism(0.96f, Yellow, Outlines.Symmetric((0.9f, 0.5f), (0.9f, 1.7f), (0.45f, 2.15f)))
                        .Fade(Ember)
                        .Glow()
                        .All()
                        .At(0, 0.2f, 1)
            )
            .With(
                "Stack",
                s =>
                    s.Lathe(
                            8,
                            Brick,
                            (1.25f, 0),
                            (1.05f, 1.3f),
                            (1.1f, 1.3f),
                            (1.08f, 1.6f),
                            (0.95f, 2.8f),
                            (1.25f, 2.9f),
                            (1.25f, 3.3f)
                        )
                        .Band(Iron, 1.29f, 1.6f)
                        .Band(Iron, 2.8f, 4)
                        .Disc(0.9f, Flame)
                        .Glow()
                        .Up(3.32f)
                        .All()
                        .At(0, 4.7f, -1.3f)
            )
            .With(
                "Moulds",
                s =>
                    s.Box(1, 0.5f, 1.4f, Iron)
                        .Box(0.55f, 0.54f, 1.5f, Flame)
                        .Glow()
                        .Slab(2.6f, 0.45f, 1.2f, Iron)
                        .At(0, 0, 1.2f)
                        .Box(0.5f, 0.48f, 0.75f, Yellow)
                        .Glow()
                        .At(-0.75f, 0, 1.2f)
                        .Row(3, 0.75f)
                        .All()
                        .At(0, 0.2f, 1.9f)
            )
            .With(
                "Bellows",
                s =>
                    s.Table(2.2f, 1.6f, 0.8f)
                        .Rod(new(0, 1.1f, 0), new(-1.8f, 1.1f, 0), 0.2f, Iron)
                        .All()
                        .At(3.7f, 0.2f, -0.8f)
            )
            .Moving(
                "Lung",
                new(3.7f, 1, -0.8f),
                s =>
                    s.Lathe(6, Leather, (1, 0), (0.8f, 0.25f), (1, 0.5f), (0.8f, 0.75f), (1, 1))
                        .Top(Plank)
                        .Bend(p => p with { Y = p.Y * (1 + p.X * 0.55f) })
            )
            .With(
                "Ore",
                s =>
                    s.Mound(1.3f, 1.3f, Coal.Pale(0.12f))
                        .Pebble(0.32f, Copper)
                        .At(0, 0.75f, 0.7f)
                        .Ring(5)
                        .All()
                        .At(-3.7f, 0.2f, -0.2f)
            )
            .With(
                "Ingots",
                s =>
                    s.Ingot(Steel * 0.85f)
                        .Row(2, z: 0.75f)
                        .Ingot(Steel * 0.9f)
                        .Turn(y: 90)
                        .At(0, 0.42f, 0.37f)
                        .All()
                        .At(-3.4f, 0.2f, 2.1f)
            )
            .Solid(0, -1.2f, 9.6f, 5)
            .Solid(0, 2.4f, 2.6f, 2.6f)
            .KeptAt(2.8f, 2.3f, -55)
            .SmokingAt(0, 8.1f, -1.3f)
            .BurningAt(0, 1.2f, 1.8f)
            .Working(ClipWriter.Loop("Pump", 1.6f, Pose.Rest).Key(0.4f, Pose.Rest.Scale("Lung", 1.05f, 0.45f, 1.05f)));

    /// <summary>Turns a joint at an even pace.</summary>
    internal static AnimationClip Spin(string joint, float seconds, Vector3 degrees) =>
        ClipWriter
            .Loop("Spin", seconds, Pose.Rest)
            .Key(1, Pose.Rest.Turn(joint, degrees.X, degrees.Y, degrees.Z), KeyCurve.Linear);

    /// <summary>Puts flames on the hearth, which appear with the last part.</summary>
    private static Structure Alight(this Structure building, float size)
    {
        // Hanging the fire on the final part makes it appear together with that part, so Alight
        // has to follow the last With or Moving call; a part added later would come after the
        // flames. A building with no parts throws here, since there is no last element to take.
        var last = building.Parts[^1];
        // Turns the hearth's place in the building into one relative to the part, because a
        // child's LocalPosition is measured from its parent. A hearth at (2.9, 1.6, -0.5) on a
        // part at (2, 3, 0) gives (0.9, -1.4, -0.5). Plain subtraction holds only while the part
        // is neither turned nor scaled. The null-forgiving mark checks nothing at run time, so a
        // building without a hearth fails on this line; Forge calls BurningAt before Alight.
        last.AddChild(CampArt.Fire(size)).LocalPosition = building.Hearth!.LocalPosition - last.LocalPosition;
        return building;
    }
}
