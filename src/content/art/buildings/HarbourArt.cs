/*
 * Models the bridge that grows into a pier, the ship berthed at its end, and the lighthouse on
 * shore. Stage hands a level to a builder that returns only what that level adds, already placed
 * in shared harbour coordinates. Span and PierHead work from the same constants as Walkway, which
 * gives the floor over them. AddHull and AddRigging work in the ship's own frame and chain onto
 * the Structure they are given: Ship applies both to one, while stages 4 and 5 apply one each and
 * pass the result through Berthed.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>
/// The bridge that becomes a pier, and the ship. The stages share one space and are not turned: the bridge starts at
/// the origin and grows towards -x with its deck at y = 0.
/// </summary>
[Showcase]
public static class HarbourArt
{
    /// <summary>
    /// Has to agree with the cases in Stage. Raising it to 6 alone would make WholeHarbour add the
    /// rigging twice, since levels above 4 share the last case.
    /// </summary>
    public const int Stages = 5;
    /// <summary>
    /// Runs along x. Half of it is one bay, and the offsets 1.7 and 2.3 in Span add up to that 4,
    /// so they must change with it.
    /// </summary>
    public const float SpanLength = 8;
    public const float SpanWidth = 6;
    /// <summary>
    /// Side of the square pier head, which covers x = -16 to -26 and z = -5 to 5.
    /// </summary>
    public const float PierSize = 10;

    private const float Waterline = -1.1f;
    /// <summary>
    /// In x this is -16 - 10 - 3.6 = -29.6. The 3.6 beyond the pier's outer edge makes room for
    /// half of the hull's breadth of 6.6.
    /// </summary>
    private static readonly Vector3 Berth = new(-2 * SpanLength - PierSize - 3.6f, Waterline, 1);

    /// <summary>
    /// "Afloat" has to match the node made in MooredShip. Half-way through the loop the tilt has
    /// swung to its opposite and the ship rides 0.15 higher.
    /// </summary>
    private static readonly AnimationClip Bobbing = ClipWriter
        .Loop("Bob", 5, Pose.Rest.Turn("Afloat", 0.6f, 0, -1.4f))
        .Key(0.5f, Pose.Rest.Turn("Afloat", -0.6f, 0, 1.4f).Move("Afloat", y: 0.15f));

    /// <summary>What each level adds: two spans, the pier head, the ship's hull, and her rigging.</summary>
    public static Structure Stage(int level) =>
        level switch
        {
            <= 2 => Span(level),
            3 => PierHead(),
            4 => Berthed(AddHull(new Structure { Name = "Ship's hull" })),
            _ => Berthed(AddRigging(new Structure { Name = "Ship's rigging" })),
        };

    /// <summary>The deck that stage 1, 2 or 3 adds, as a box whose top is the floor.</summary>
    public static Bounds Walkway(int level) =>
        level <= 2
            ? Bounds.Around(new(-SpanLength * (level - 0.5f), -0.5f, 0), new(SpanLength, 1, SpanWidth))
            : Bounds.Around(new(-2 * SpanLength - PierSize / 2, -0.5f, 0), new(PierSize, 1, PierSize));

    /// <summary>The stumps of the old bridge, which the first stage replaces.</summary>
    public static Structure Ruin() =>
        new Structure { Name = "Ruined bridge" }
            .With(
                "Piles",
                s =>
                    s.Each(
                        4,
                        i =>
                            s.Log(new(0, -3, 0), new(s.Random.Range(-0.4f, 0.4f), 0.6f - i * 0.3f, 0), 0.38f, DarkWood)
                                .Snowy()
                                .At(-1 - i / 2 * 4, 0, i % 2 * 5.4f - 2.7f)
                    )
            )
            .With("Planks", s => s.Deck(1.8f, 5, Bark.Pale(0.15f)).Turn(4, 0, 14).At(-0.8f, -0.1f, 0).Snowy());

    /// <summary>
    /// Lets the gallery show the stages, because Stage needs an argument and so gets no place there
    /// by itself.
    /// </summary>
    public static Node WholeHarbour()
    {
        var whole = new Node("Bridge, pier and ship");
        // Levels count from 1 and include the last. No offsets are needed, as the builders have
        // already placed their parts.
        for (var level = 1; level <= Stages; level++)
            whole.AddChild(Stage(level));
        return whole;
    }

    /// <summary>Finished, 7 by 16 units, with her waterline at the origin and her bow towards +z.</summary>
    public static Structure Ship() => AddRigging(AddHull(new Structure { Name = "Ship" }));

    /// <summary>The ship, rocking on the water.</summary>
    public static Node MooredShip()
    {
        var mooring = new Node("Moored ship");
        // The clip moves this middle node and not the root, so the rocking leaves alone whatever
        // place a caller gives the root.
        mooring.AddChild("Afloat").AddChild(Ship());
        return mooring.Add(new Animator { Graph = AnimatorGraph.Of(Bobbing) }).Node;
    }

    /// <summary>The harbour master's lighthouse and crane, 9 by 6 units, for the shore.</summary>
    public static Structure Lighthouse() =>
        new Structure { Name = "Lighthouse" }
            .With("Floor", s => s.Paving(9, 6, Stone))
            .With(
                "Tower",
                s =>
                    s.Lathe(8, Cream, (2.2f, 0), (2.1f, 0.8f), (1.85f, 3), (1.7f, 4.3f), (1.55f, 5.6f), (1.4f, 7))
                        .Band(Stone, 0, 0.8f)
                        .Band(Red, 3, 4.3f)
                        .Band(Red, 5.6f, 7)
                        .Door(Blue)
                        .Size(0.8f)
                        .Turn(-5)
                        .At(0, 0, 2)
                        .All()
                        .At(-1.9f, 0.2f, -0.5f)
            )
            .With(
                "Lamp",
                s =>
                    s.Cylinder(1.9f, 0.3f, Iron)
                        .Cylinder(1, 1.5f, Lamplight)
                        .Glow()
                        .Up(0.3f)
                        .Box(0.14f, 1.5f, 0.14f, Iron)
                        .At(0, 0.3f, 1)
                        .Turn(y: 22.5f)
                        .Ring(8)
                        .Cone(1.55f, 1.3f, Red, 8)
                        .Up(1.8f)
                        .Snowy()
                        .All()
                        .At(-1.9f, 7.2f, -0.5f)
            )
            .With("Crane", s => s.Crane().Turn(y: 50).At(2.2f, 0.2f, -1.4f))
            .With("Stores", s => s.Barrel().At(1.2f, 0.2f, 1.2f).RopeCoil().At(2.8f, 0.2f, 2))
            .Solid(0, -0.5f, 8, 4.4f)
            .KeptAt(-0.2f, 2.6f);

    private static Structure Span(int level)
    {
        var span = new Structure { Name = $"Bridge span {level}" };
        // The end nearest the shore: 0 for level 1, -8 for level 2.
        var start = -SpanLength * (level - 1);
        for (var bay = 0; bay < 2; bay++)
        {
            // Centre of the bay: -2 and -6 for level 1, -10 and -14 for level 2. Being declared
            // inside the loop, it is a separate variable for each bay's lambdas.
            var x = start - SpanLength * (bay + 0.5f) / 2;
            // Piles stand near the bay's far end, and the rope runs back from them to x + 2.3, the
            // piles of the bay before. In level 1, bay 1 has its piles at -7.7 and ties on at
            // -3.7.
            span.With(
                    $"Piles {bay}",
                    s =>
                        s.Pile()
                            .At(x - 1.7f, 0, SpanWidth / 2 - 0.2f)
                            .MirrorZ()
                            .Box(4, 0.4f, 0.4f, DarkWood)
                            .At(x, -0.65f, SpanWidth / 2 - 0.6f)
                            .MirrorZ()
                )
                .With($"Deck {bay}", s => s.Deck(SpanLength / 2, SpanWidth).At(x, 0.03f, 0))
                .With(
                    $"Ropes {bay}",
                    s =>
                        s.Horn(
                                0.08f,
                                0.08f,
                                Hemp,
                                new(x - 1.7f, 1.1f, 0),
                                new(x + 0.3f, 0.7f, 0),
                                new(x + 2.3f, 1.1f, 0)
                            )
                            .At(0, 0, SpanWidth / 2 - 0.2f)
                            .MirrorZ()
                );
        }

        // The first rope ends at -2 + 2.3 = 0.3, where no earlier bay has left a pile, so level 1
        // adds a pair. Level 2 ties on to level 1's last piles at -7.7.
        return level > 1 ? span : span.With("Posts", s => s.Pile().At(0.3f, 0, SpanWidth / 2 - 0.2f).MirrorZ());
    }

    private static Structure PierHead()
    {
        // Taken from Walkway so that the model and its floor keep the same centre, -21.
        var x = Walkway(3).Center.X;
        // Serves as both the offset and the step of the row: three piles stand at -25.7, -21 and
        // -16.3, then are mirrored in z.
        const float edge = PierSize / 2 - 0.3f;
        // The solid strip covers z = 3.1 to 4.9, where the crane, crate and barrel stand. The rope
        // coil at z = -3.6 and the lamp mirrored to z = -4 lie outside it.
        return new Structure { Name = "Pier head" }
            .With("Piles", s => s.Pile().At(x - edge, 0, edge).Row(3, edge).MirrorZ())
            .With("Near deck", s => s.Deck(PierSize, PierSize / 2).At(x, 0.03f, -PierSize / 4))
            .With("Far deck", s => s.Deck(PierSize, PierSize / 2).At(x, 0.04f, PierSize / 4))
            .With("Crane", s => s.Crane().Turn(y: -110).At(x - 2.6f, 0, 3.6f))
            .With(
                "Cargo",
                s =>
                    s.Crate(1.4f).At(x + 1.2f, 0, 3.8f).Barrel().At(x + 2.8f, 0, 3.8f).RopeCoil().At(x - 3.4f, 0, -3.6f)
            )
            .With("Lamps", s => s.LampPost().Turn(y: 180).At(x + 4.1f, 0, 4).MirrorZ())
            .Solid(x, 4, PierSize, 1.8f);
    }

    // The bow points at the camera, a little aslant, so that the sails are seen full.
    private static Structure Berthed(Structure stage)
    {
        // A half turn and 8 degrees more, which brings a bow at +z round to -z.
        var turn = Quaternion.Euler(0, 188, 0);
        // Turns a part's offset before adding Berth, so the parts keep their places relative to
        // one another. The rotation is replaced, not combined, which suits parts without a turn of
        // their own. A second pass over the same structure would shift it again.
        foreach (var part in stage.Parts)
            (part.LocalPosition, part.LocalRotation) = (Berth + turn.Rotate(part.LocalPosition), turn);
        return stage;
    }

    /// <summary>
    /// The deck height of 1.88 is shared by the cabin, the stores and the masts in AddRigging, and
    /// the helm at 4.6 stands on the cabin roof at 1.88 + 2.75 = 4.63. Change one and the others
    /// must follow.
    /// </summary>
    private static Structure AddHull(Structure ship) =>
        ship.With(
                "Hull",
                s =>
                    s.Hull(6.6f, 4, 15, Bark.Pale(0.08f), Blue, CutWood * 0.92f)
                        .Up(-1)
                        .Cylinder(0.42f, 0.2f, Gold, 6)
                        .Top(Ink)
                        .Turn(z: -90)
                        .At(3.12f, 2.35f, -3)
                        .Row(3, z: 1.7f)
                        .Mirror()
            )
            .With(
                "Cabin",
                s =>
                    s.FramedWalls(4.4f, 2.5f, 3)
                        .Deck(5, 3.6f)
                        .Up(2.75f)
                        .Door(Blue)
                        .Size(0.7f)
                        .At(0, 0, 1.5f)
                        .Window()
                        .Size(0.65f)
                        .At(1.35f, 1, 1.5f)
                        .Mirror()
                        .Lantern()
                        .Size(1.3f)
                        .At(2.1f, 2.85f, -1.4f)
                        .Mirror()
                        .All()
                        .At(0, 1.88f, -5.3f)
            )
            .With(
                "Helm",
                s => s.Box(0.3f, 1.1f, 0.3f, DarkWood).Wheel(0.7f, Gold).At(0, 1.2f, 0.22f).All().At(0, 4.6f, -4.4f)
            )
            .With(
                "Prow",
                s =>
                    s.Horn(0.45f, 0.3f, Gold, new(0, 2.6f, 7.2f), new(0, 3.9f, 8), new(0, 5, 7.8f))
                        .Taper(0.8f, 1.5f, 0.8f, 0.45f, 0.4f, Gold)
                        .Turn(95)
                        .At(0, 5.1f, 7.5f)
                        .Rod(new(0.25f, 5.3f, 7.7f), new(0.55f, 6.1f, 7.1f), 0.15f, Red, 0)
                        .Mirror()
            )
            .With("Stores", s => s.Barrel().At(1.7f, 1.88f, 1.6f).Crate(1.2f).At(-1.6f, 1.88f, 2));

    /// <summary>
    /// The sails are placed by hand to meet the yards that Mast makes. For the main mast that is
    /// 1.88 + 11.5 * 0.82 = 11.31 high and 0.3 in front of the mast, so a new mast height needs a
    /// new sail height too.
    /// </summary>
    private static Structure AddRigging(Structure ship) =>
        ship.With(
                "Main mast",
                s =>
                    s.Mast(11.5f, 7.6f)
                        .Lathe(8, Bark, (0.6f, 0), (0.9f, 0.8f))
                        .Top(DarkWood)
                        .Up(10)
                        .All()
                        .At(0, 1.88f, -1.2f)
            )
            .With("Fore mast", s => s.Mast(7.4f, 5).At(0, 1.88f, 4))
            .With("Main sail", s => s.Sail(7.2f, 5.2f, Red).At(0, 11.3f, -0.9f))
            .With("Fore sail", s => s.Sail(4.6f, 3.2f, Cream * 0.95f).At(0, 7.9f, 4.3f))
            .With(
                "Colours",
                s =>
                    s.Flag(1.8f, Blue)
                        .At(0, 13.2f, -1.2f)
                        .Rod(new(0, 11.6f, -1.2f), new(3, 3.2f, -3.4f), 0.05f, Hemp, sides: 3)
                        .Mirror()
            );

    /// <summary>
    /// Reaches from below the waterline to 1.4 above the deck. The hemp ring spans 0.9 to 1.2,
    /// where Span's ropes end at 1.1. The group lets a caller move or mirror log and ring as one.
    /// </summary>
    private static Shape Pile(this Shape s) =>
        s.Group(_ =>
            s.Log(new(0, -3.2f, 0), new(0, 1.4f, 0), 0.36f).Snowy(0.9f).Cylinder(0.42f, 0.3f, Hemp, 6).Up(0.9f)
        );

    private static Shape Mast(this Shape s, float height, float yard) =>
        s.Group(_ =>
            s.Rod(default, new(0, height, 0), 0.32f, Bark, 0.18f, 6)
                .Log(new(-yard / 2, height * 0.82f, 0.3f), new(yard / 2, height * 0.82f, 0.3f), 0.16f)
        );

    /// <summary>Hangs from the origin, full of wind.</summary>
    private static Shape Sail(this Shape s, float width, float height, Color stripe) =>
        s.Each(
                15,
                i =>
                {
                    // Five columns by three rows on a unit square hanging from y = 0. The row
                    // comes from whole-number division: i = 7 is column 2, row 1, so left is -0.1
                    // and top is -1/3.
                    var (left, top) = (i % 5 / 5f - 0.5f, i / 5 / -3f);
                    // Columns 1 and 3 take the stripe. Neighbouring cloths share corners, so Bend
                    // below moves them together and the seams stay closed; at y = 0 its sine is 0,
                    // which keeps the top edge on the yard.
                    s.Sheet(
                        i % 5 % 2 == 1 ? stripe : Cream,
                        new(left, top, 0),
                        new(left, top - 1 / 3f, 0),
                        new(left + 0.2f, top - 1 / 3f, 0),
                        new(left + 0.2f, top, 0)
                    );
                }
            )
            .Bend(p => new(p.X * width, p.Y * height, MathF.Sin(-p.Y * 2.4f) * (1.1f - 2 * p.X * p.X) * height * 0.27f))
            .Glow(0.2f);

    /// <summary>
    /// The jib points along +z, so callers turn the whole group. The rope drops from the jib at z =
    /// 3 to 3.8, the top of the crate that starts at 2.7 and is 1.1 high.
    /// </summary>
    private static Shape Crane(this Shape s) =>
        s.Group(_ =>
            s.Slab(1.5f, 0.4f, 1.5f, DarkWood)
                .Box(0.45f, 5.4f, 0.45f, Bark)
                .Beam(new(0, 4.6f, -0.8f), new(0, 5.8f, 3.2f), 0.34f, Plank)
                .Beam(new(0, 2.8f, 0), new(0, 5.2f, 1.6f), 0.24f, Bark)
                .Rod(new(0, 5.7f, 3), new(0, 3.8f, 3), 0.05f, Hemp, sides: 3)
                .Crate(1.1f)
                .At(0, 2.7f, 3)
        );
}
