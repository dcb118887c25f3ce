/*
 * Builds the machines that turn raw goods out, along with the depot, the collector and the small
 * meshes for carts, track and pallets. A machine is one chain on a Structure: With adds fixed
 * parts, Moving adds a named joint with its pivot, Marked names a point, and Solid gives the
 * ground it blocks. Clips, marks and joints meet only through their names, so renaming a joint
 * means renaming it in the clip and for whoever looks it up. Inside a part, a placement call acts
 * on the shape just added, and after All on the whole part, so the order of calls matters. The
 * grouped helpers at the end count as one shape for such calls.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>
/// The isles' machines, each on a yard of about 7 by 6 units. Their summaries name what <see cref="Structure.Joint"/>
/// finds; every getter machine also has the mark "Outlet", where its goods come out.
/// </summary>
[Showcase]
public static class MachineArt
{
    /// <summary>"Saw" turns about x. While "IsWork" is set, a log is fed into it.</summary>
    public static Structure Saw() =>
        new Structure { Name = "Saw machine" }
            .With("Yard", s => s.Deck(7, 5.4f).Up(0.25f))
            .With("Boiler", s => s.Boiler(Green).At(2, 0.25f, -1.4f))
            .With("Logs", s => s.LogPile(2, 3.4f, 0.45f).Turn(y: 90).At(-1.4f, 0.25f, -1.5f))
            .With(
                "Bench",
                s =>
                    s.Table(6.4f, 1.8f)
                        .Box(1.8f, 0.2f, 0.55f, CutWood)
                        .At(2.1f, 1.3f, 0.38f)
                        .MirrorZ()
                        .All()
                        .At(0, 0.25f, 1)
            )
            .Moving("Saw", new(0.3f, 1.8f, 1), s => s.SawBlade(1.4f).Turn(y: 90), 90)
            .Moving("Feed", new(-2.2f, 2.05f, 1), s => s.Log(new(-1.1f, 0, 0), new(1.1f, 0, 0), 0.52f, sides: 8))
            .Marked("Outlet", 2.4f, 2, 1)
            .Solid(0, -0.2f, 6.6f, 4.4f)
            .SmokingAt(2, 5, -1.4f)
            .Idling(ClipWriter.Loop("Feed", 1.8f, Pose.Rest).Key(0.75f, Pose.Rest.Move("Feed", 1.2f)));

    /// <summary>
    /// "Drill 1" and "Drill 2" turn about y, "Gear 1" and "Gear 2" about x, "Left stick" and "Right stick" about z.
    /// While "IsWork" is set a pick swings between the marks "Left hit" and "Right hit", and reports each blow.
    /// </summary>
    public static Structure Quarry()
    {
        // Serves both drill joints. The profile is pairs of radius and height about the y axis, so
        // the joint can spin it without wobble: the tip lies 1.3 below the pivot, the shoulder is
        // 0.5 wide at -0.2 and the shaft runs up to 0.7. With the pivots at 2.5 the tips hang at
        // 1.2, over the rocks at x = 2.7 and -2.7. Faces whose normal leans more than 0.5 along x,
        // to either side, become iron, and the others stay steel.
        static void Drill(Shape s) =>
            s.Lathe(4, Steel, (0, -1.3f), (0.5f, -0.2f), (0.16f, -0.2f), (0.16f, 0.7f))
                .Paint(Iron, (_, normal) => MathF.Abs(normal.X) > 0.5f);
        // The foot lies at the joint's origin, so a turn about z swings the knob from side to side
        // while the foot stays put. The pivots at 2.3 are just under the top of the engine block,
        // 0.2 + 2.2 = 2.4, which hides the foot.
        static void Stick(Shape s) => s.Rod(default, new(0, 1.1f, 0), 0.08f, Iron).Ball(0.22f, Red).Up(1.15f);
        // The pose at rest between blows, with the pick's head lifted: a negative turn about x
        // raises what lies towards +z, and a positive one lowers it. It opens the loop and returns
        // at 0.5, so both halves of the swing start from the same place.
        var raised = Pose.Rest.Turn("Pick", -25);
        // Key times are fractions of the loop, so with a length of 2 the blows at 0.25 and 0.75
        // fall 0.5 and 1.5 in. Each event shares its time with a Strike and has to move with it.
        // The side turn of 24 degrees carries the pick's tip, 2.9 out from the pivot, about 2.9 *
        // sin 24 = 1.2 sideways, which is the x of the hit marks and the rocks. The last argument
        // of 90 or -90 turns a gear's joint to face front or back, so equal turns about their own
        // x axes look opposite, as meshing gears need.
        return new Structure { Name = "Quarry machine" }
            .With("Yard", s => s.Paving(7, 5.6f, Sand * 0.9f))
            .With(
                "Rocks",
                s =>
                    s.Rock(1.1f, Stone)
                        .At(1.2f, 0.2f, 1.3f)
                        .Rock(1.1f, Stone)
                        .At(-1.2f, 0.2f, 1.3f)
                        .Rock(0.8f, Stone)
                        .At(2.7f, 0.2f, -1)
                        .Mirror()
            )
            .With(
                "Engine",
                s =>
                    s.Slab(3, 2.2f, 2.2f, Orange)
                        .Box(3.1f, 0.35f, 2.3f, Iron)
                        .Cylinder(0.5f, 0.8f, Iron)
                        .Up(2.2f)
                        .All()
                        .At(0, 0.2f, -1.4f)
            )
            .Moving("Gear 1", new(0.65f, 1.4f, -0.2f), s => s.Cogwheel(0.75f, Gold), 90)
            .Moving("Gear 2", new(-0.6f, 1.2f, -0.2f), s => s.Cogwheel(0.6f, Steel), -90)
            .Moving("Right stick", new(1.1f, 2.3f, -2), Stick)
            .Moving("Left stick", new(-1.1f, 2.3f, -2), Stick)
            .Moving(
                "Pick",
                new(0, 3.1f, -1.4f),
                s =>
                    s.Beam(new(0, 0, -0.6f), new(0, 0.5f, 3), 0.36f, Plank)
                        .Rod(new(0, 0.9f, 3), new(0, -0.7f, 2.9f), 0.38f, Steel, 0, 4)
            )
            .With("Gantry", s => s.Beam(new(1.2f, 2.3f, -1), new(2.9f, 3.4f, -1), 0.35f, Iron).Mirror())
            .Moving("Drill 1", new(2.7f, 2.5f, -1), Drill)
            .Moving("Drill 2", new(-2.7f, 2.5f, -1), Drill)
            .Marked("Left hit", -1.2f, 1.7f, 1.3f)
            .Marked("Right hit", 1.2f, 1.7f, 1.3f)
            .Marked("Outlet", 0, 1.5f, 2)
            .Solid(0, -0.1f, 6.6f, 4.8f)
            .Idling(
                ClipWriter
                    .Loop("Hew", 2, raised)
                    .Key(0.15f, raised.Turn("Pick", -30, -24))
                    .Strike(0.25f, raised.Turn("Pick", 14, -24))
                    .Event(0.25f, "SpawnLeftVFX")
                    .Key(0.5f, raised)
                    .Key(0.65f, raised.Turn("Pick", -30, 24))
                    .Strike(0.75f, raised.Turn("Pick", 14, 24))
                    .Event(0.75f, "SpawnRightVFX")
            );
    }

    /// <summary>
    /// "Gear 1" and "Gear 2" turn about y, "Hammer" strikes at 35 degrees about x, and "Trolley" is shown at z = 0 and
    /// hidden in the mine at z = -2.6.
    /// </summary>
    public static Structure IronMine() =>
        new Structure { Name = "Iron mine" }
            .With("Yard", s => s.Paving(7, 5.6f, DarkStone).Rails(4.6f).At(-1.4f, 0.2f, 0.5f))
            .With(
                "Hill",
                s =>
                    s.Rock(2.3f, DarkStone)
                        .Size(1, 1.3f, 0.85f)
                        .At(-1.3f, 0, -1.7f)
                        .Pebble(0.45f, Copper)
                        .At(-1.9f, 3.3f, -1.1f)
                        .Row(2, 1.4f, -0.1f, -0.3f)
            )
            .With(
                "Adit",
                s =>
                    s.Box(2.2f, 2.3f, 1, Ink)
                        .Box(0.4f, 2.5f, 1.15f, Bark)
                        .At(1.2f, 0, 0)
                        .Mirror()
                        .Box(3.2f, 0.45f, 1.25f, Plank)
                        .Up(2.3f)
                        .All()
                        .At(-1.4f, 0.2f, -0.2f)
            )
            .Moving(
                "Trolley",
                new(-1.4f, 0.3f, 1.6f),
                s => s.MineCart().Size(0.8f).Pebble(0.4f, Copper).At(0, 1.2f, -0.3f).Row(2, z: 0.6f)
            )
            .With(
                "Engine",
                s =>
                    s.Slab(2.2f, 1.5f, 2.2f, Red * 0.9f)
                        .At(2.1f, 0.2f, -1.5f)
                        .Box(0.3f, 2.2f, 0.3f, Iron)
                        .At(1.7f, 0.2f, -0.2f)
                        .Row(2, 0.8f)
                        .Stump(0.7f, 0.7f)
                        .At(2.1f, 0.2f, 1.7f)
                        .Pebble(0.45f, Copper)
                        .At(2.1f, 1.1f, 1.7f)
            )
            .Moving("Gear 1", new(1.7f, 1.85f, -1.9f), s => s.Cogwheel(0.7f, Gold).Turn(z: 90))
            .Moving("Gear 2", new(2.65f, 1.85f, -1.25f), s => s.Cogwheel(0.55f, Steel).Turn(z: 90))
            .Moving(
                "Hammer",
                new(2.1f, 2.2f, -0.2f),
                s =>
                    s.Beam(default, new(0, 0, 2), 0.3f, Plank)
                        .Slab(0.9f, 1.1f, 0.8f, Stone)
                        .At(0, -0.55f, 2)
                        .All()
                        .Turn(-28)
            )
            .Marked("Outlet", 0.3f, 1.5f, 2)
            .Solid(0, -0.3f, 6.6f, 5.2f);

    /// <summary>"Gear 1", "Gear 2", "Pickaxe 1" and "Pickaxe 2" turn about x; the picks strike "Crystal" at "Hit 1" and "Hit 2".</summary>
    public static Structure CrystalMine()
    {
        // Serves both pickaxe joints. The handle starts at the origin, which is the pivot, and the
        // steel head points towards +z, so the joint must be turned until its +z faces the
        // crystal. The horn's last point, 1.75 up and 0.9 out, lies about 1.97 from the pivot. All
        // comes before the turn of -15, so handle and head lean back together.
        static void Pick(Shape s) =>
            s.Rod(default, new(0, 2, 0), 0.14f, Plank)
                .Horn(0.3f, 0.02f, Steel, new(0, 1.9f, -0.35f), new(0, 2, 0.3f), new(0, 1.75f, 0.9f))
                .All()
                .Turn(-15);
        // The pickaxe joints are turned by -90 at x = 2.5 and by 90 at x = -2.5, so both heads
        // face the crystal in the middle and a positive turn about x brings either one down on it.
        // A hit mark lies 1.8 across and 0.9 up from its pivot, about 2.01 away, which matches the
        // reach of the pick; getting there from the resting lean takes a turn of roughly 51
        // degrees. Move a pivot, and the mark must move as well. This machine gets no clip here,
        // so its joints stand still until something else turns them.
        return new Structure { Name = "Crystal mine" }
            .With("Yard", s => s.Paving(7.4f, 5.4f, Color.Hex(0x8d84b8)))
            .With("Bed", s => s.Rock(1.4f, Basalt).Size(1, 0.55f, 1).Up(0.2f))
            .Moving(
                "Crystal",
                new(0, 0.8f, 0),
                s =>
                    s.Crystal(0.75f, 3.4f, Diamond)
                        .Crystal(0.4f, 1.7f, Diamond)
                        .Turn(30)
                        .At(0, 0, 0.3f)
                        .Ring(3)
                        .All()
                        .Glow(0.5f)
            )
            .With(
                "Engines",
                s =>
                    s.Slab(1.5f, 1.6f, 1.8f, Purple)
                        .At(2.6f, 0.2f, 0)
                        .Mirror()
                        .Horn(0.2f, 0.2f, Copper, new(2.6f, 0.8f, -0.8f), new(2.2f, 0.5f, -2), new(0, 0.5f, -2.2f))
                        .Mirror()
            )
            .Moving("Pickaxe 1", new(2.5f, 1.7f, 0), Pick, -90)
            .Moving("Pickaxe 2", new(-2.5f, 1.7f, 0), Pick, 90)
            .Moving("Gear 1", new(2.6f, 1.1f, 1), s => s.Cogwheel(0.75f, Gold), 90)
            .Moving("Gear 2", new(-2.6f, 1.1f, 1), s => s.Cogwheel(0.75f, Gold), -90)
            .Marked("Hit 1", 0.7f, 2.6f, 0)
            .Marked("Hit 2", -0.7f, 2.6f, 0)
            .Marked("Outlet", 0, 1.5f, 1.8f)
            .Solid(0, -0.4f, 6.8f, 3.8f);
    }

    /// <summary>
    /// A smokehouse under a great skull. About y, "Left door" opens with a positive angle and "Right door" with a
    /// negative one, and "Forge door" swings with a positive one. While "IsWork" is set, the skull chatters.
    /// </summary>
    public static Structure BoneKiln() =>
        new Structure { Name = "Bone kiln" }
            .With("Yard", s => s.Paving(7, 5.6f, DarkStone))
            .With(
                "House",
                s =>
                    s.Masonry(3.8f, 3, 3, Stone)
                        .Panel(2.2f, 2.3f, Grass)
                        .Glow()
                        .At(0, 0, 1.56f)
                        .Roof(4.8f, 3.6f, 1.5f, Purple * 0.75f)
                        .Up(3)
                        .Gable(3.8f, 3, 1.3f, Stone)
                        .Up(3)
                        .All()
                        .At(-1.1f, 0.2f, -0.9f)
            )
            .Moving("Left door", new(0, 0.2f, 0.75f), s => s.Box(1.1f, 2.3f, 0.16f, Bark).At(-0.55f, 0, 0))
            .Moving("Right door", new(-2.2f, 0.2f, 0.75f), s => s.Box(1.1f, 2.3f, 0.16f, Bark).At(0.55f, 0, 0))
            .Moving("Skull", new(-1.1f, 3.1f, 0.8f), s => s.Skull(Grass).Turn(-20))
            .With(
                "Oven",
                s =>
                    s.Dome(1.25f, Brick)
                        .Size(1, 1.6f, 1)
                        .Box(1.3f, 1.3f, 0.8f, DarkStone)
                        .At(0, 0, 0.9f)
                        .Panel(0.9f, 0.9f, Flame)
                        .Glow()
                        .At(0, 0.2f, 1.31f)
                        .Cylinder(0.35f, 2, Iron, 6)
                        .Top(Ink)
                        .Up(1.7f)
                        .All()
                        .At(2.2f, 0.2f, -0.7f)
            )
            .Moving("Forge door", new(2.7f, 0.35f, 0.68f), s => s.Box(1, 1, 0.1f, Iron).At(-0.5f, 0, 0))
            .Marked("Outlet", -1.1f, 1.2f, 1)
            .Solid(0, -0.8f, 6.6f, 3.6f)
            .SmokingAt(2.2f, 4, -0.7f)
            .Idling(
                ClipWriter
                    .Loop("Chatter", 0.4f, Pose.Rest)
                    .Key(0.5f, Pose.Rest.Move("Skull", y: 0.15f).Turn("Skull", -8))
            );

    /// <summary>A trading post, 6 by 5 units, that swallows a trolley arriving along its z axis.</summary>
    public static Structure Depot() =>
        new Structure { Name = "Depot" }
            .With(
                "Hill",
                s =>
                    s.Rock(3, Stone).Size(1.1f, 1.1f, 0.9f).At(0, 0, -1.6f).Rock(1.2f, Stone).At(2.7f, 0, 0.4f).Mirror()
            )
            .With(
                "Adit",
                s =>
                    s.Box(2.8f, 2.9f, 2, Ink)
                        .Box(0.5f, 3.1f, 2.15f, Bark)
                        .At(1.55f, 0, 0)
                        .Mirror()
                        .Deck(4.2f, 2.4f)
                        .Up(3.15f)
                        .Coin()
                        .Size(1.4f)
                        .Turn(60)
                        .At(0, 3.6f, 0.9f)
                        .Lantern()
                        .At(2.05f, 2, 1.2f)
                        .Mirror()
                        .All()
                        .At(0, 0, 0.5f)
            )
            .Solid(0, -1.2f, 6.4f, 5);

    /// <summary>Runs along z; its load rests at a height of 0.9.</summary>
    public static Mesh Trolley => Modelling.Mesh("Trolley", s => s.MineCart());

    /// <summary>A straight track along z, centred on the origin.</summary>
    public static Mesh Track(int length = 8) => Modelling.Mesh($"Track {length}", s => s.Rails(length));

    /// <summary>A builder's yard where materials for several buildings are handed in, 5 by 4 units.</summary>
    public static Structure Collector() =>
        new Structure { Name = "Collector" }
            .With("Yard", s => s.Deck(5, 4).Up(0.25f))
            .With(
                "Hopper",
                s =>
                    s.Box(0.3f, 1.6f, 0.3f, Bark)
                        .At(0.9f, 0, 0.9f)
                        .Ring(4)
                        .Lathe(4, Plank, (0.7f, 0.9f), (1.9f, 2.4f), (1.95f, 2.7f), (1.7f, 2.7f), (0.5f, 1.6f))
                        .Band(Iron, 2.4f, 2.71f)
                        .All()
                        .At(-0.6f, 0.25f, 0)
            )
            .With("Stores", s => s.Crate(1.1f).At(1.7f, 0.25f, 1).Flag(4.4f, Blue).At(1.8f, 0.25f, -1.3f))
            .Marked("Inlet", -0.6f, 2.8f, 0)
            .Solid(0, 0, 4.4f, 3);

    /// <summary>A pallet 1.8 units square for a pile of goods, which rests at a height of 0.25.</summary>
    public static Mesh Pallet =>
        Modelling.Mesh(
            "Pallet",
            s =>
                s.Box(2, 0.15f, 0.26f, DarkWood)
                    .At(0, 0, 0.65f)
                    .MirrorZ()
                    .Box(0.36f, 0.1f, 1.9f, Plank)
                    .At(-0.72f, 0.15f, 0)
                    .Row(4, 0.48f)
        );

    /// <summary>
    /// Gives the machine a clip that does not run from the start but waits for "IsWork", unlike the
    /// tool station's stone, which calls Working without that argument. The clip must name joints
    /// made by Moving in the same chain, such as "Feed", "Pick" or "Skull". The iron and crystal
    /// mines don't come through here, as their joints are turned from elsewhere.
    /// </summary>
    private static Structure Idling(this Structure machine, AnimationClip work) =>
        machine.Working(work, fromTheStart: false);

    /// <summary>With its axle along x.</summary>
    private static Shape Cogwheel(this Shape s, float radius, Color metal) =>
        s.Group(_ =>
                s.Prism(0.25f, metal, Outlines.Cog(7, radius, radius * 0.72f))
                    .Rod(new(0, 0, -0.2f), new(0, 0, 0.2f), radius * 0.3f, Iron)
            )
            .Turn(y: 90);

    /// <summary>
    /// Both bands on the body colour stretches of height that begin and end on points of its
    /// profile, so the paint follows whole rings: 0 to 0.4 and 1.9 to 2.15. They must come before
    /// the second Lathe, because they act on the latest shape. The chimney starts at 2.7, a little
    /// inside the body that ends at 2.8, so no gap shows. It ends at 4.6, and on the saw's yard at
    /// 0.25 that makes 4.85, just under the smoke at 5.
    /// </summary>
    private static Shape Boiler(this Shape s, Color paint) =>
        s.Group(_ =>
            s.Lathe(8, paint, (1.1f, 0), (1.1f, 0.4f), (1.05f, 1.9f), (1.05f, 2.15f), (0.4f, 2.8f))
                .Band(Iron, 0, 0.4f)
                .Band(Gold, 1.9f, 2.15f)
                .Lathe(6, Iron, (0.3f, 2.7f), (0.3f, 4.1f), (0.55f, 4.6f))
                .Top(Ink)
        );

    /// <summary>
    /// Lays one sleeper per whole unit of length, the first half a unit in from the end. A length
    /// of 8 gives eight, from z = -3.5 to 3.5. The cast drops a fraction: the iron mine's 4.6 gives
    /// four, from -1.8 to 1.2, under rails that still run the full 4.6. The rails lie at x = 0.7
    /// and -0.7, and the wheels of MineCart, from 0.6 to 0.85, are set to stand over them, so the
    /// two must change together.
    /// </summary>
    private static Shape Rails(this Shape s, float length) =>
        s.Group(_ =>
            s.Box(2, 0.1f, 0.4f, Bark)
                .At(0, 0, 0.5f - length / 2)
                .Row((int)length, z: 1)
                .Box(0.14f, 0.2f, length, Stone)
                .At(0.7f, 0, 0)
                .Mirror()
        );

    /// <summary>
    /// The profile climbs the outside to a rim at 1.5 and comes back down inside to 0.9, the height
    /// that Trolley promises for its load. The band from 1.29 to 1.51 is slightly wider than the
    /// rim's 1.3 to 1.5, so both edges of the rim fall within it. Size stretches the body along the
    /// track and comes before the wheels, which therefore stay round. One wheel, mirrored in x and
    /// then in z, makes four.
    /// </summary>
    private static Shape MineCart(this Shape s) =>
        s.Group(_ =>
            s.Lathe(4, Blue * 0.9f, (0.9f, 0.4f), (1.2f, 1.3f), (1.3f, 1.3f), (1.3f, 1.5f), (1.1f, 1.5f), (0.95f, 0.9f))
                .Band(Steel * 0.8f, 1.29f, 1.51f)
                .Size(1, 1, 1.35f)
                .Rod(new(0.6f, 0.42f, 0.55f), new(0.85f, 0.42f, 0.55f), 0.36f, Iron, sides: 7)
                .Mirror()
                .MirrorZ()
        );
}
