/*
 * Plays the harbour from chosen points of the task chain and checks its countdowns, markers,
 * hints, paths and payment pads. Resume makes such a point: it completes the earlier tasks, writes
 * the buildings into the saved data and restarts, so that the scene is set up from that data. The
 * tests then either let the game run or measure the scene through Scenes, Navigation and Physics.
 * TutorUtils and Services work on the running game, so each test starts its game before it asks
 * them anything.
 */
using static Brinefall.Game.Buildings.EntityType;
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.Tasks.SubTaskIdentifier;

namespace Brinefall.Tests;

/// <summary>The real harbour, from saved games.</summary>
public sealed class HarbourTests
{
    private const int Minute = 60;

    /// <summary>
    /// The buildings that stand in a late game, for the tests that resume at the shovel.
    /// </summary>
    private static readonly EntityType[] Workshops =
    [
        Building_Bonfire,
        Building_Blacksmith,
        Building_Spinner,
        Building_Shop,
        Building_Sawmill,
        Building_Tavern,
        Building_Smelter,
    ];

    /// <summary>
    /// The clock moves an hour forward or an hour back while the game is closed. Countdowns with
    /// five seconds left are finished in the first case and still running in the second, where they
    /// must not need an extra hour. The well holds one item in both cases and needs a full delay
    /// for the next.
    /// </summary>
    [Theory]
    [InlineData(60 * Minute)]
    [InlineData(-60 * Minute)]
    public void Countdowns_run_while_the_game_is_closed_the_well_does_not_and_no_clock_prolongs_either(int closedFor)
    {
        using var game = Resume(Collect_Tools_Shovel, Workshops);
        game.RunUntil(() => game.Find<ItemGenerator>().CurrentAmount == 1, timeout: Minute);
        // Called last before the restart, because the five seconds count from this moment.
        StartEveryCountdown();

        game.Restart(TimeSpan.FromSeconds(closedFor));

        var (fire, bridge, station) = (
            game.Find<Bonfire>(),
            game.Find<BuildingBridge>(),
            game.Find<UpgradeHandEquipment>()
        );
        // A function and not a list, because the states are read twice: right after the restart
        // and again after the wait.
        bool[] Finished() =>
            [
                fire.CurrentState == BonfireStates.UpgradeCompleted,
                bridge.CurrentState == BuildingBridgeStates.UpgradeCompleted,
                station.CurrentState == UpgradeStates.UpgradeCompleted,
            ];
        Assert.All(Finished(), isFinished => Assert.Equal(closedFor > 0, isFinished));
        var well = game.Find<ItemGenerator>();
        Assert.Equal(1, well.CurrentAmount);

        // One delay of the well does for both checks only as long as it is longer than the five
        // seconds the countdowns had left.
        game.Run(well._generateDelay);
        Assert.All(Finished(), Assert.True);
        Assert.Equal(2, well.CurrentAmount);
    }

    [Fact]
    public void Every_task_can_be_pointed_at_from_the_harbour()
    {
        using var game = TestGame.Start();
        // Tasks of these two types are left out, so they need no marker in the harbour.
        var tasks = TutorUtils
            .GetTasksList()
            .Where(task => task.GetTaskType() is not (TasksType.FinishTutor or TasksType.EnterLocationCity));
        // Inactive markers count too, since on a new game a task's target may not have appeared
        // yet.
        var markers = Scenes.FindAll<ObjectFinder>(includeInactive: true).ToList();

        Assert.All(
            tasks,
            task =>
                Assert.Contains(
                    markers,
                    marker =>
                        marker.GetEntity() == task.GetEntityType()
                        && (marker.GetEntity() != EntityType.Resource || marker.GetItemName() == task.GetItemName())
                )
        );
    }

    [Fact]
    public void The_arrow_of_every_task_to_gather_shows_a_marker_of_what_is_to_be_gathered()
    {
        using var game = TestGame.Start();
        var finder = game.Find<TutorPathFinder>();
        // Only active markers are listed here, unlike in the test above, because the arrow must
        // lead to something that is there now.
        var markers = Scenes.FindAll<ObjectFinder>();

        Assert.All(
            TutorUtils.GetTasksList().Where(task => task.GetEntityType() == EntityType.Resource),
            task =>
            {
                finder.Initialize(task);
                Assert.Contains(
                    markers,
                    marker =>
                        marker.Node.Position == finder.GetPlacePosition() && marker.GetItemName() == task.GetItemName()
                );
            }
        );
    }

    [Theory]
    [InlineData(1, SceneName.City_Preview)]
    [InlineData(1, SceneName.Prison)]
    [InlineData(2, SceneName.Prison)]
    [InlineData(3, SceneName.Prison)]
    public void The_panel_shows_the_way_on_both_sides_of_the_portal(int leg, SceneName scene)
    {
        // Legs 1 and 2 are variants of the task. Leg 3 starts from variant 2 and gets there by the
        // progress added below, after the travel.
        using var game = Resume(Object_Find_Zone_2, [Building_Bonfire, Portal_Prison], variant: leg == 3 ? 2 : leg);
        if (scene != game.Scene)
            game.Travel(scene);
        if (leg == 3)
            TutorUtils.AppendProgress(TutorUtils.GetCurrentTask()!.id, 3);
        game.Run(5);
        // Closes an arrow that may already be showing, so that the one found at the end comes from
        // the click.
        Services.Signals.Fire(new CloseTutorArrow());

        game.Click(game.Find<TutorController>()._btnLoupe);

        Assert.NotNull(Scenes.Find<TutorArrowController>());
    }

    [Fact]
    public void The_first_hints_come_and_go_with_their_tasks()
    {
        using var game = Resume(Construct_Building_Bonfire, []);
        // The place is kept as a plain position, so it can still be compared after its object has
        // gone.
        var (place, hand) = (game.Find<TutorShiningPlace>().Node.Position, game.Find<LoupeHandPoint>().objHandPoint!);
        (bool Shines, bool Points) AfterFinishingTheTask()
        {
            TutorUtils.AppendProgress(TutorUtils.GetCurrentTask()!.id, 1);
            game.Run(2);
            return (Scenes.FindAll<ParticleEmitter>().Any(effect => effect.Node.Position == place), hand.ActiveSelf);
        }

        Assert.Equal((true, false), AfterFinishingTheTask());
        Assert.Equal((false, false), AfterFinishingTheTask());
        game.Click(game.Find<TutorController>()._btnTask);
        game.Run(8);
        Assert.Equal((false, true), AfterFinishingTheTask());

        game.Click(game.Find<TutorController>()._btnLoupe);
        Assert.False(hand.ActiveSelf);
    }

    // The anvil's spot and the storage's marks open after the forge and the market's thaw, on the camp's ways: the
    // anvil with its rails and the shed with its barrels stand from then, and the ways go round the spots before they
    // open as they do after. Walking there, one learns no way that the spot would take from him once it opens.
    [Fact]
    public void The_ways_of_the_camp_go_round_the_spots_that_open_later()
    {
        using var game = Resume(Rescue_NPC_Traider, [Building_Bonfire, Building_Blacksmith, Building_Spinner]);
        // Height is set to zero so that the path ends on the ground and not at the middle of the
        // rocks.
        Vector3 Stand(string name) => Scenes.FindByName(name)!.Position with { Y = 0 };
        var fire = Scenes.Find<Bonfire>()!._inputZone.Node.Position;
        var portal = Scenes.FindAll<BuildingSite>().Single(site => site.Node.Path.Contains("Portal_Prison")).Node;
        // Each spot is paired with a goal for a walk from the fire, chosen so that the way passes
        // by it.
        var spots = new[]
        {
            (Scenes.FindAll<Blacksmith>(includeInactive: true).Single().Node, To: portal.Position),
            (Scenes.FindAll<Storage>(includeInactive: true).Single().Node, To: Stand("Market rocks 2")),
        };

        var path = new NavPath();
        foreach (var (spot, to) in spots)
        {
            // The spot must still be closed, or the test would not show that the ways avoid it
            // beforehand.
            Assert.False(spot.ActiveInHierarchy, spot.Path);
            Assert.True(Navigation.FindPath(fire, to, path) && path.IsComplete, spot.Path);
            var trigger = spot.Get<BoxCollider>()!.Bounds;
            var corners = path.Corners;
            // Samples each leg of the path at steps of two percent of its length, since a leg can
            // cross the trigger with both its ends outside.
            for (var i = 1; i < corners.Count; i++)
            for (var along = 0f; along <= 1; along += 0.02f)
            {
                var at = Vector3.Lerp(corners[i - 1], corners[i], along);
                // How far the point lies outside the box on each axis, and zero within its width.
                // A point 0.5 away in x and 0.4 in z has 0.25 + 0.16 = 0.41, more than 0.36, and
                // passes although neither distance alone reaches 0.6.
                var (dx, dz) = (
                    MathF.Max(0, MathF.Abs(at.X - trigger.Center.X) - trigger.Extents.X),
                    MathF.Max(0, MathF.Abs(at.Z - trigger.Center.Z) - trigger.Extents.Z)
                );
                Assert.True(dx * dx + dz * dz > 0.6f * 0.6f, $"the way to {to} crosses {spot.Path} at {at}");
            }
        }
    }

    /// <summary>A game that was saved when this task came up, with these things built or hired.</summary>
    private static TestGame Resume(SubTaskIdentifier task, EntityType[] built, int variant = 0)
    {
        var game = TestGame.Start();
        // Ids start at 1 and the loop stops short of the task itself, which leaves that one
        // current.
        for (var id = 1; id < TaskChain.IdOf(task, variant); id++)
            TutorUtils.CompleteTask(id);
        foreach (var entity in built)
            Services.Data.MachineModel.BuildEntity(entity);
        // The buildings were written only to the saved data; the restart makes the scene show
        // them.
        game.Restart();
        return game;
    }

    /// <summary>
    /// Writes upgrades that end in five seconds straight into the saved models. The buildings in
    /// the scene are not told, so the caller has to restart for them to take effect.
    /// </summary>
    private static void StartEveryCountdown()
    {
        var (saved, finish) = (Services.Data, Clock.UnixSeconds + 5);
        // The fire's own record is fetched and changed, which keeps its other values; the bridge
        // and the equipment get new records.
        saved.BonfireModel.TryGetByID(Scenes.Find<Bonfire>()!.Id, out var fire);
        (fire!.CurrentState, fire.FinishTime) = (UpgradeStates.Upgrading, finish);
        saved.BonfireModel.SaveNewLvl(fire);
        saved.BuildingBridgeModel.SaveNewLvl(
            new()
            {
                Id = Scenes.Find<BuildingBridge>()!.Id,
                CurrentState = UpgradeStates.Upgrading,
                FinishTime = finish,
            }
        );
        saved.UpgradeEquipmentBuildingsModel.SaveNewLvl(
            new()
            {
                ItemNameForUpgrade = Tools_Axe,
                CurrentUpdateLvl = 2,
                CurrentState = UpgradeStates.Upgrading,
                FinishTime = finish,
            }
        );
    }

    // One who fells a tree or breaks a rock stands still there, and a pad under him takes what he holds: the fire's
    // next level, a site, an order, a hire. On a new game, and once the anvil, the store and the workshops stand. The
    // workshops' pads and the storage's only take what the workshop works, or give.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_tree_or_rock_of_the_harbour_can_be_worked_from_a_pad_that_takes_payment(bool isLate)
    {
        using var game = isLate ? Resume(Collect_Tools_Shovel, Workshops) : TestGame.Start();
        // The hero's real reach and body width are measured, so the test follows when either
        // changes.
        var reach = game.Hero.Node.FindChild("Reach")!.Get<SphereCollider>()!;
        var body = game.Hero.Node.Get<CapsuleCollider>()!.Radius;
        // A pad is a trigger box with the bracket mark on it. The three names left out are those
        // of pads that ask for no payment of this kind.
        var pads = Scenes
            .FindAll<BoxCollider>()
            .Where(box =>
                box.IsTrigger
                && box.Node.GetAllInChildren<SpriteRenderer>().Exists(mark => mark.Sprite == UiSkin.Brackets)
                && box.Node.Name is not ("Input" or "Output" or "Storage")
            );

        // All hits are gathered before failing, so that one run names each badly placed tree or
        // rock.
        List<string> reached = [];
        foreach (var pad in pads.Select(pad => (pad.Bounds, Name: $"{pad.Node.Parent?.Name}/{pad.Node.Name}")))
        {
            // Tries standing points a quarter apart, over the pad widened by the hero's body
            // radius, because he touches it before his centre is on it.
            for (var x = pad.Bounds.Min.X - body; x <= pad.Bounds.Max.X + body; x += 0.25f)
            for (var z = pad.Bounds.Min.Z - body; z <= pad.Bounds.Max.Z + body; z += 0.25f)
                reached.AddRange(
                    Physics
                        .OverlapSphere(new Vector3(x, 0, z) + reach.Node.LocalPosition, reach.Radius)
                        .Where(collider => collider.IsTrigger && collider.Node.Get<Resource>() is not null)
                        .Select(collider => $"{collider.Node.Name} from {pad.Name} ({x:0.0}, {z:0.0})")
                );
        }

        // The text before the bracket names the resource and the pad, so many standing points for
        // one pair are reported once.
        Assert.True(reached.Count == 0, string.Join(", ", reached.DistinctBy(what => what.Split(" (")[0])));
    }
}
