using static Brinefall.Content.Workshops;
using static Brinefall.Game.Buildings.EntityType;
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.Tasks.SubTaskIdentifier;

namespace Brinefall.Content;

// What is built, made, bought and hired, and what it all costs.
internal sealed partial class Harbour
{
    /// <summary>Notes the workshops, each with the radius of the thaw that it brings.</summary>
    private void RaiseWorkshops()
    {
        // Its pad is beside it on the west: all of it out beyond the fire's warmth, and all but its far corner inside
        // the forge's. The frost starts to bite as the forge goes up, and only a step into the warmth stops it: the
        // forge's warmth grows over one who stands here, which is that step, where on a pad inside the fire's circle
        // he would go on being bitten in the warm until he went out and back.
        var forge = _world
            .Workshop(Building_Blacksmith, At(-10.5f, 14), WorkshopArt.Forge, pad: At(-7.9f, -2))
            .KeptBy(NPC_BlackSmith, VillagerArt.Blacksmith())
            .After(TaskChain.From(Construct_Building_Blacksmith))
            .Costs((Res_Wood, 25));

        var wheel = _world
            .Workshop(Building_Spinner, At(17, -5.5f), WorkshopArt.WeavingWheel, pad: At(1.2f, -4.3f))
            .KeptBy(NPC_Spinner, VillagerArt.Spinner())
            .After(TaskChain.From(Construct_Building_Spinner))
            .Costs((Res_Wood, 45), (Res_Stone, 20))
            // The ways from the camp to the east pass its front right: with flax taken there, one walking by paid 23
            // flax in passing over a game. Its input is on the left of the deck, its marks up against the frame's
            // table, and its window hangs high over them against the wheel's frame, so that one walking up sees the
            // marks under it; the site's pad stands a little right, clear of the pen.
            .Converts(
                (Res_Grass, 2),
                into: (Res_Rope, 1),
                seconds: 2,
                inputOnLeft: true,
                inputAt: WheelInput,
                window: new(0, 6.5f, 1)
            );
        // Flax is carried for the isles' walls as well. A bay open to the south took it from one whose short drag up
        // from the woods ended in its mouth, and held him at its back; from the flax beyond the road he had to go all
        // round. The pen opens sideways, onto the wheel's door, which no way passes: one who comes along the front or
        // glances off its end stays outside, and even in its mouth he stands short of the marks. Its north rail goes
        // in under the table, whose front closes the rest (a rail on past it left an end in the corner for one who
        // walked into it), and the nook behind, open only to the road, holds the wheel's flax.
        Pen(wheel.Node, WheelInput, InputPadSize, northTo: -3.1f);
        wheel.Node.Blocking(PropArt.Haystack, -5.1f, 1.3f, radius: 1.5f);

        // Its site's pad stands before the store's west end, clear of the goods, so that one who pays its last price
        // stands off the sell zone, which comes with the store, and walks from there to the path without crossing it.
        // Its price hangs at the pad's right, from its back: in front, it was pushed up over the pad by one who walked
        // up to it from the south.
        var store = _world
            .Workshop(Building_Shop, At(-11, 40), WorkshopArt.Store, pad: At(-4.2f, -6), sign: At(6.8f, 2.3f))
            .KeptBy(NPC_Trader, VillagerArt.Trader())
            .After(TaskChain.From(Construct_Building_Shop))
            .Costs((Res_Wood, 60), (Res_Stone, 30), (Res_Rope, 6));
        // Before the counter, between two rows of the store's goods, its mouth narrowed from the west by more goods to
        // a gate at its front right: a bay open across its whole front held the drags that ran up into it against the
        // counter, on the pad, and sold what he carried, and a first drag from the ring home ran straight in; closed
        // all across, with a way in only beside the counter's end, it kept out one who went to sell on purpose.
        store.Node.SellZone(At(1.6f, -5.1f), size: 3.2f, Res_Wood, Res_Meat).Node.Marker(Building_Shop);
        GoodsRow(store.Node, At(-1.3f, -7.4f), reach: 4.6f);
        GoodsRow(store.Node, At(4.1f, -7.4f), reach: 4.6f);
        GoodsFront(store.Node, At(-1.3f, -7.4f), At(1.3f, -7.4f), bow: 0.3f);

        var sawmill = _world
            .Workshop(Building_Sawmill, At(35, -6), WorkshopArt.Sawmill, pad: At(-1, -5.6f))
            .KeptBy(NPC_Woodworker, VillagerArt.Woodworker())
            .After(TaskChain.From(Construct_Building_Sawmill))
            .Costs((Res_Wood, 80), (Res_Stone, 40), (Uniq_SawmillSaw, 1))
            // Its window high over its input, against the sawmill's front: one walking up to the bay sees the pad
            // below it. Before the input, it stood over one who walked up from below, and the panels' keeper lifted
            // it off him onto the pad.
            .Converts((Res_Wood, 2), into: (Res_Board, 1), seconds: 1, capacity: 80, window: new(0, 6.5f, 1));
        // Its input, which takes wood, in a bay between two rows of logs: the ways round the sawmill's front, to the
        // pines behind it and on to the village, crossed it.
        LogRow(sawmill.Node, At(1.3f, -8.3f));
        LogRow(sawmill.Node, At(5.9f, -8.3f));
        // Stacked on from that row to the sawmill's wall, so that one who walks up along the row does not catch in the
        // corner of its bench.
        var stack = sawmill.Node.AddChild("Log stack", At(5.5f, -1.15f));
        stack.Show(LogStack, default, 180);
        stack.Solid(1.8f, 2.9f);

        // Its input, which takes ice, in a bay: the ways from the sawmill to the village's ice crossed it. Its site's
        // pad stands to the left, clear of where the bay's west rail will be.
        var tavern = _world
            .Workshop(Building_Tavern, At(54, 15), WorkshopArt.Tavern, pad: At(-2.4f, -7.2f))
            .KeptBy(NPC_Tavernworker, VillagerArt.TavernKeeper())
            .After(TaskChain.From(Construct_Building_Tavern))
            .Costs((Res_Board, 40), (Res_Stone, 70), (Uniq_DrinkBarrel, 1))
            .Converts((Res_Ice, 2), into: (Res_Coin, 12), seconds: 2, capacity: 60, window: new(0, 6.5f, 1));
        // Its sides bend out gently, so that one who leaves it slantwise slides along them: at a sharp bend he stood.
        FlaredBay(
            tavern.Node,
            tavern.Node.Child("Input").LocalPosition,
            InputPadSize,
            back: 3.2f,
            flare: 0.9f,
            bend: 2,
            rail: true
        );

        // Its input, which takes ore and ice, in a bay backed by the smelter's front, clear of its moulds: the ways to
        // the quarry west of it crossed its place before it, and one who carries ore for a wall walks them. Its window
        // stands east of the bay, beside the pad and not over it; its site's pad a little west, clear of the bay.
        var smelter = _world
            .Workshop(Building_Smelter, At(-13, 74), WorkshopArt.Smelter, pad: At(-2, -6.8f))
            .KeptBy(NPC_Smelterworker, VillagerArt.Smelter())
            .After(TaskChain.From(Construct_Building_Smelter))
            .Costs((Res_Stone, 120), (Res_Board, 35), (Uniq_Furs, 1))
            .Converts(
                inputOnLeft: false,
                inputAt: SmelterInput,
                window: new(6.4f, 0, 1),
                Recipe((Res_IronOre, 2), into: (Res_Iron, 1), seconds: 2.5f),
                Recipe((Res_Ice, 2), into: (Res_Water, 1), seconds: 2)
            );
        // Bent out sharply at the mouth: along gentle bends, one who left it slantwise stood against them.
        FlaredBay(
            smelter.Node,
            new(SmelterInput.X, 0, SmelterInput.Y),
            InputPadSize,
            back: 3.2f,
            flare: 1,
            bend: 1,
            rail: false
        );

        _thaws = [(forge, 23), (wheel, 42), (sawmill, 59), (tavern, 75), (smelter, 110)];
    }

    // Up against the smelter's front, a little east of the middle so that its west rail clears the moulds.
    private static readonly Vector2 SmelterInput = new(4.4f, -4.5f);

    // Its back rail stands against the front of the frame's table, its west rail beside the fire's bay.
    private static readonly Vector2 WheelInput = new(-3.9f, -3.95f);

    /// <summary>
    /// Closes a pad of that size in on the west, the north and the south, and leaves it open to the east; the north
    /// rail reaches as far as <paramref name="northTo"/>, where what stands there closes it. Inside, he stands clear
    /// of the trigger at the west and the north, so that one who slides along a rail is not on the pad, and a stride
    /// clear of it in the mouth.
    /// </summary>
    private static void Pen(Node parent, Vector2 pad, float size, float northTo)
    {
        const float Rail = 0.5f;
        var (half, front) = (size / 2 + Hero.Radius + 0.3f, size / 2 - Hero.Radius + Spots.NearReach + 0.4f);
        var (west, east) = (pad.X - half - Rail / 2, pad.X + half);
        var (north, south) = (pad.Y + half + 0.2f + Rail / 2, pad.Y - front - Rail / 2);
        RailAlong(parent, new(west, 0, south), new(west, 0, north));
        RailAlong(parent, new(west, 0, north), new(northTo, 0, north));
        RailAlong(parent, new(west, 0, south), new(east, 0, south));
    }

    /// <summary>
    /// Closes a pad of that size in at either hand as a bay does, open towards the camera, and behind it with a rail
    /// that far behind its middle, or with what stands there if no rail. The sides bend outwards by
    /// <paramref name="flare"/> over their last <paramref name="bend"/> at the mouth, and one who walks along the front
    /// into one glances off it and on, instead of standing against a rail across his way.
    /// </summary>
    private static void FlaredBay(Node parent, Vector3 pad, float size, float back, float flare, float bend, bool rail)
    {
        const float Rail = 0.5f;
        var half = size / 2 + Hero.Radius + 0.3f + Rail / 2;
        var front = -(size / 2 - Hero.Radius + Spots.NearReach) - 0.4f;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var knee = pad + new Vector3(side * half, 0, front + bend);
            RailAlong(parent, pad + new Vector3(side * half, 0, back), knee);
            RailAlong(parent, knee, pad + new Vector3(side * (half + flare), 0, front));
        }

        if (rail)
            RailAlong(parent, pad + new Vector3(-half, 0, back), pad + new Vector3(half, 0, back));
    }

    /// <summary>A rail from one post to the other, solid as drawn and round at its posts.</summary>
    private static void RailAlong(Node parent, Vector3 from, Vector3 to)
    {
        const float Rail = 0.5f;
        var (middle, length) = ((from + to) / 2, (to - from).Length());
        var yaw = MathF.Atan2(-(to.Z - from.Z), to.X - from.X) * 180 / MathF.PI;
        parent.Show(PropArt.Rail(length + 0.4f), middle, yaw);
        parent.Solid(length, Rail, middle).Node.LocalEulerAngles = new(0, yaw, 0);
        parent.Solid(Rail / 2, from);
        parent.Solid(Rail / 2, to);
    }

    /// <summary>
    /// A barrel at the end, towards the camera, and crates behind it up to the building, that far behind: one side of a bay, no wider
    /// than the building's side goes, so that one who walks along the building does not catch on it. Solid as drawn,
    /// and round at the barrel, so that one who walks into its end glances off it.
    /// </summary>
    private static void GoodsRow(Node building, Vector3 end, float reach)
    {
        var row = building.AddChild("Goods row", end);
        row.Show(PropArt.Barrel, default, 20, 0.75f);
        row.Solid(0.5f);
        row.Show(PropArt.Crate, new(0, 0, 1.05f), 8, 0.7f);
        if (reach > 3)
        {
            row.Show(PropArt.Crate, new(0.05f, 0, 2.05f), -6, 0.7f);
            row.Show(PropArt.Crate, new(0, 0.95f, 2), 30, 0.5f);
            row.Show(PropArt.Sack, new(0, 0, 3.1f), 40, 0.75f);
            row.Show(PropArt.Crate, new(0, 0, 4.1f), -12, 0.7f);
        }
        else
            row.Show(PropArt.Sack, new(0, 0, 1.95f), 40, 0.7f);
        // On into the building, leaving no notch between; or round at its end, if it stops short of the building.
        if (reach > 3)
            row.Solid(1, reach - 0.2f, new(0, 0, 0.4f + reach / 2));
        else
        {
            var stop = reach - 0.2f;
            row.Solid(1, stop - 0.5f, new(0, 0, (0.5f + stop) / 2));
            row.Solid(0.5f, new(0, 0, stop));
        }
    }

    /// <summary>
    /// Crates from one row's barrel to another's, bowed towards the camera by that much in the middle, where a sack
    /// stands round: one who walks up into it from the front glances off to either end instead of being held.
    /// </summary>
    private static void GoodsFront(Node building, Vector3 west, Vector3 east, float bow)
    {
        var middle = (west + east) / 2 + new Vector3(0, 0, -bow);
        var front = building.AddChild("Goods front", middle);
        front.Show(PropArt.Sack, default, -20, 0.8f);
        front.Solid(0.5f);
        foreach (var end in (ReadOnlySpan<Vector3>)[west, east])
        {
            var half = end - middle;
            var yaw = -MathF.Atan2(half.Z, half.X) * 180 / MathF.PI;
            front.Show(PropArt.Crate, half * 0.5f, yaw + 5, 0.7f);
            var solid = front.Solid(half.Flat.Length(), 1, half / 2);
            solid.Node.LocalEulerAngles = new(0, yaw, 0);
        }
    }

    /// <summary>A stump at the end, towards the camera, and logs behind it up to the building: one side of a bay.</summary>
    private static void LogRow(Node building, Vector3 end)
    {
        var row = building.AddChild("Log row", end);
        row.Show(Stump, default, 30);
        row.Solid(0.5f, new(0, 0, 0.5f));
        row.Show(Logs, new(0, 0, 1.9f), 180);
        row.Show(Logs, new(0, 0, 4.4f));
        row.Solid(1, 5.2f, new(0, 0, 3.2f));
    }

    private static Mesh Stump => Modelling.Mesh("Chopping stump", s => s.Stump(0.5f, 0.75f));

    private static Mesh LogStack => Modelling.Mesh("Log stack", s => s.LogPile(3, 2.8f, 0.3f));

    private static Mesh Logs => Modelling.Mesh("Log row", s => s.LogPile(2, 2.5f, 0.3f));

    /// <summary>Adds what the workshops open, and puts the first two rings of the thaw before theirs.</summary>
    private void OpenTrades()
    {
        OpenSmithy(Later(Built(Building_Blacksmith)));
        OpenMarket(Later(Built(Building_Shop)));
        RestorePortal();
        HireWorkers();
        BuildTheBridge();
        _world.Voyage(BridgeHead + new Vector3(-18.8f, 0, -2.8f));
        _thaws = [(Standing(EntityType.None), 10), (Standing(Building_Bonfire), 17), .. _thaws];
    }

    private static EntityBuyCondition Built(EntityType building) => new() { DesiredEntityType = building };

    private void OpenSmithy(Node yard)
    {
        // Near the fire, its pad railed in up to the bench and its mouth short of the east avenue.
        yard.ToolStation(
            At(8.5f, 10.5f),
            (5, Prices.Of((Res_Wood, 10), (Res_Stone, 12))),
            (40, Prices.Of((Res_Stone, 45), (Res_Board, 15), (Uniq_GrindingStone, 1))),
            (60, Prices.Of((Res_Board, 25), (Res_Rope, 10), (Uniq_RuneStone, 1))),
            (90, Prices.Of((Res_Iron, 25), (Res_Coin, 400)))
        );
        // Inside the forge's warmth, its railed spot clear of the forge's pad and short of the west path. The anvil and
        // its rails stand with the forge, and only its spot opens later: from the forge on, the ways between the fire
        // and the west portals ran across the bare spot, and went on so once it opened.
        var anvil = yard.Anvil(
            At(-24.5f, 10.5f),
            (Tools_Sword, Prices.Of((Res_Wood, 20), (Res_Stone, 40), (Res_Coin, 60))),
            (Uniq_SawmillSaw, Prices.Of((Res_Stone, 50), (Res_Rope, 6), (Res_Coin, 90))),
            (Uniq_RuneIngot, Prices.Of((Res_Iron, 12), (Res_Stone, 50), (Res_Coin, 150))),
            (Uniq_Storshaft, Prices.Of((Res_Board, 25), (Res_Iron, 12), (Res_Rope, 10)))
        );
        OpensLater(anvil.Node, TaskChain.From(Collect_Tools_Main, variant: 1));
    }

    // Each is sold once, so none is on offer before the task that asks for it. Its counter, where standing still opens
    // the shop, lies in a bay between two rows of goods: on the ways past the stall, one who stopped to look about
    // found the shop open.
    private static void OpenMarket(Node square)
    {
        var stall = square.MerchantStall(
            At(10, 39),
            Merchant.Offer(
                Uniq_GrindingStone,
                Prices.Of((Res_Coin, 120), (Res_Board, 10)),
                TaskChain.From(Collect_Uniq_GrindingStone)
            ),
            Merchant.Offer(
                Uniq_CoalBox,
                Prices.Of((Res_Coin, 150), (Res_Board, 12)),
                TaskChain.From(Collect_Uniq_CoalBox)
            ),
            Merchant.Offer(
                Uniq_DrinkBarrel,
                Prices.Of((Res_Coin, 180), (Res_Rope, 10)),
                TaskChain.From(Collect_Uniq_DrinkBarrel)
            ),
            Merchant.Offer(Uniq_RuneStone, Prices.Of((Res_Coin, 350)), TaskChain.From(Collect_Uniq_RuneStone)),
            Merchant.Offer(
                Uniq_FirePotionGlass,
                Prices.Of((Res_Coin, 300), (Res_Ice, 25)),
                TaskChain.From(Collect_Uniq_FirePotionGlass)
            ),
            Merchant.Offer(Uniq_Furs, Prices.Of((Res_Coin, 350), (Res_Rope, 15)), TaskChain.From(Collect_Uniq_Furs)),
            Merchant.Offer(
                Uniq_Compass,
                Prices.Of((Res_Coin, 500), (Res_Iron, 6)),
                TaskChain.From(Collect_Uniq_Compass)
            )
        );
        GoodsRow(stall.Node.Parent!, At(-2.2f, -6.8f), reach: 5.1f);
        GoodsRow(stall.Node.Parent!, At(2.3f, -6.8f), reach: 5.1f);
    }

    private void RestorePortal() =>
        _world
            .BrokenPortal(Portal_Prison, At(-33, 15), SceneName.Prison)
            .After(TaskChain.From(Construct_Building_Blacksmith, variant: 1))
            .Costs((Res_Stone, 60), (Res_Wood, 30), (Res_Rope, 5));

    private void HireWorkers()
    {
        var hole = _world.Hole(HoleAt);
        _world.Marker(EntityType.Resource, HoleAt)._ItemName = Res_IronOre;
        _world.Generator("Village well", At(41, 39), Res_Water, seconds: 45, capacity: 8);

        // The shed and the barrels beside its marks stand once the wheel's thaw frees their ground: from then on the
        // ways from the fire to the market's rocks ran across the bare marks until the sawmill opened the storage.
        var depot = Later(Built(Building_Sawmill));
        var storage = depot.Storage(At(17, 27), yard: Later(Built(Building_Spinner)));
        depot.Woodcutter(At(32, 26), patch: At(38, 13), storage, Prices.Of((Res_Coin, 130)));
        depot.Quarrier(At(29, 32), patch: At(21, 39), storage, Prices.Of((Res_Coin, 200)));
        Later(Built(Building_Smelter)).Digger(At(25, 61), hole, storage, Prices.Of((Res_Coin, 350)));
    }

    private void BuildTheBridge() => _world.Bridge(BridgeHead, BridgeSteps());

    private static (int Seconds, List<ResourcePrice> Price)[] BridgeSteps() =>
        [
            (20, Prices.Of((Res_Wood, 60), (Res_Board, 15))),
            (30, Prices.Of((Res_Board, 20), (Res_Stone, 50), (Uniq_RuneIngot, 1))),
            (45, Prices.Of((Res_Board, 30), (Res_Rope, 10), (Uniq_Compass, 1))),
            (75, Prices.Of((Res_Board, 50), (Res_Iron, 10), (Res_Rope, 15), (Res_Water, 20), (Uniq_Storshaft, 1))),
        ];

    /// <summary>Stands, for the thaw, for something that no site builds. No entity at all is always built.</summary>
    private BuildingEntity Standing(EntityType entity) =>
        _world
            .AddChild($"Thaw of {entity}")
            .Add(new RecordedBuilding { BuildingSetup = new BuildingSetup { EntityType = entity } });
}
