/*
 * Covers the people of the town: their visits to haunts, a freed villager, the running of action
 * lists and the field of view. The first three tests lay out a small yard in the callback of
 * TestGame.Start and then start the people by calling their methods, since the yard does not do it
 * for them. The last two need no yard and work on bare nodes in a TestApp.
 */
namespace Brinefall.Tests;

public sealed class TownTests
{
    [Fact]
    public void Townsfolk_take_turns_at_the_haunts_that_are_open()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Townsperson(0, new(-6, 0, 6));
            yard.World.Townsperson(1, new(6, 0, 6));
            // Only this haunt is open. The one at z = -12 waits for task 9, which nobody completes
            // here.
            yard.World.Haunt(new(0, 0, 12), yaw: 90, VillagerClips.Wave, seconds: 2);
            yard.World.Haunt(
                new(0, 0, -12),
                yaw: 0,
                VillagerClips.Sit,
                seconds: 2,
                new CompletedTutorTask { DesiredTutorId = 9 }
            );
        });
        List<(BaseCityNpcPoint Haunt, float Distance)> visits = [];
        // The haunts are set up and listened to before anybody sets out, so no visit goes
        // uncounted.
        foreach (var haunt in Scenes.FindAll<BaseCityNpcPoint>())
        {
            haunt.Initialize();
            haunt.InteractionEnded += visitor =>
                visits.Add((haunt, Vector3.Distance(visitor.Node.Position, haunt.Node.Position)));
        }

        foreach (var person in Scenes.FindAll<CityNpc>())
            person.Initialize();
        game.RunUntil(() => visits.Count == 4, timeout: 60);

        // A positive z means the open haunt, and the distance shows that the visitor was still
        // there when the visit ended.
        Assert.All(visits, visit => Assert.True(visit is { Haunt.Node.Position.Z: > 0, Distance: < 1 }));
    }

    [Fact]
    public void A_visit_cut_short_by_leaving_the_harbour_does_not_end_later()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Townsperson(0, new(-3, 0, 3));
            yard.World.Haunt(new(0, 0, 6), yaw: 0, VillagerClips.Wave, seconds: 5);
        });
        var haunt = game.Find<BaseCityNpcPoint>();
        var endings = 0;
        haunt.InteractionEnded += _ => endings++;
        haunt.Initialize();
        var person = game.Find<CityNpc>();
        person.Initialize();
        game.RunUntil(() => Vector3.Distance(person.Node.Position, haunt.Node.Position) < 1, timeout: 20);
        // One second of a five-second visit has passed when the hero leaves. The eight seconds
        // after that are more than the remaining four, so an ending still pending would show.
        game.Run(1);

        game.Travel(SceneName.Prison);
        game.Run(8);

        Assert.Equal(0, endings);
    }

    [Fact]
    public void A_freed_villager_strolls_until_the_workshop_stands()
    {
        var start = new Vector3(0, 0, 10);
        using var game = TestGame.Start(yard =>
            yard.World.Villager(VillagerArt.Spinner(), start, keeps: EntityType.Building_Spinner)
        );
        var villager = game.Find<AmbientNPC>();
        villager.SetupFrozenBehaviour();
        game.Run(5);
        // Exact equality: while frozen, the villager must not move at all.
        Assert.Equal(start, villager.Node.Position);

        villager.DefrostedBehavior();
        game.RunUntil(() => Vector3.Distance(start, villager.Node.Position) > 1);
        Services.Data.MachineModel.BuildEntity(EntityType.Building_Spinner);

        // This wait is itself the check, since it gives up after two seconds.
        game.RunUntil(() => !villager.Node.ActiveSelf, timeout: 2);
    }

    /// <summary>
    /// Failure outweighs Running, and Running outweighs Success, whichever comes first in the list.
    /// An Inactive result does not pull a Success down.
    /// </summary>
    [Theory]
    [InlineData(TreeStatus.Running, TreeStatus.Failure, TreeStatus.Failure)]
    [InlineData(TreeStatus.Failure, TreeStatus.Running, TreeStatus.Failure)]
    [InlineData(TreeStatus.Success, TreeStatus.Running, TreeStatus.Running)]
    [InlineData(TreeStatus.Inactive, TreeStatus.Success, TreeStatus.Success)]
    public void Every_action_of_a_list_runs_and_the_worst_result_counts(
        TreeStatus first,
        TreeStatus second,
        TreeStatus result
    )
    {
        using var app = new TestApp();
        Reporting[] actions = [new(first), new(second)];
        var tree = Node.Create("Actor").Add(new BehaviourTree { Root = GameSteps.Perform("_actions") });
        // The tree finds its actions by this name, so they have to be registered before the first
        // step.
        tree.RegisterActions("_actions", actions);

        app.Step();

        Assert.Equal(result, tree.Status);
        Assert.All(actions, action => Assert.True(action.HasRun));
    }

    /// <summary>
    /// The cone is the full angle: 90 reaches 45 degrees to each side, so 45 is seen and 46 is not.
    /// With 360, even a target straight behind is seen.
    /// </summary>
    [Theory]
    [InlineData(10, 45, 90, true)]
    [InlineData(9, 46, 90, false)]
    [InlineData(10.01f, 0, 90, false)]
    [InlineData(5, 180, 360, true)]
    public void Sight_ends_at_the_radius_and_at_half_the_cone(float distance, float bearing, float cone, bool sees)
    {
        using var app = new TestApp();
        var target = new Node
        {
            Position = Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward) * (distance - 1e-4f),
        };

        Assert.Equal(sees, new FieldOfViewChecker().Check(new Node(), target, default, radius: 10, cone));
    }

    /// <summary>
    /// Returns a fixed status and notes that it was run, which shows whether the list went on after
    /// a failure.
    /// </summary>
    private sealed class Reporting(TreeStatus status) : IGameAction
    {
        public bool HasRun { get; private set; }

        public TreeStatus ExecuteAction()
        {
            HasRun = true;
            return status;
        }
    }
}
