/*
 * Tries helpers that need an app but no started game: the weighted draw, the cost split, the
 * search for a free point, shared setup loading, the guiding trail and the portal's stones. Tests
 * build their own nodes and assets, then call the helper directly, and run the app where a load or
 * an animation needs time.
 */
using Brinefall.Game.Utils;

namespace Brinefall.Tests;

public sealed class CalculatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row of a theory gets an app of its
    /// own.
    /// </summary>
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_weighted_draw_runs_to_one_short_of_the_total()
    {
        Weighted[] lastIsLight = [new(0), new(3), new(1)];
        Assert.All(Enumerable.Range(0, 400), _ => Assert.Equal(3, lastIsLight.GetByWeight()!.Weight));

        Weighted[] even = [new(5), new(5)];
        // References are compared because two records of weight 5 are equal by value. One short of
        // the total of 10 leaves 9 equal chances, 5 of them for the first: 4000 * 5 / 9 is about
        // 2222, while an even split, about 2000, falls outside the range.
        var first = Enumerable.Range(0, 4000).Count(_ => ReferenceEquals(even.GetByWeight(), even[0]));
        Assert.InRange(first, 2050, 2400);
        Assert.Null(Array.Empty<Weighted>().GetByWeight());
    }

    /// <summary>
    /// All pieces but the last share the total in whole numbers, and the last takes the rest: 10 /
    /// 3 gives 3 each and 10 - 9 = 1, 10 / 2 gives 5 and 0. A single piece costs the whole total.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 3, 1)]
    [InlineData(3, 10, 5, 0)]
    [InlineData(1, 7, 7, 7)]
    public void A_total_is_split_without_loss(int pieces, int total, double each, double last)
    {
        var costs = new ObjectCostCalculator();
        Assert.Equal(
            (each, last),
            (costs.CalculateCurrentObjectCost(pieces, total), costs.CalculateLastObjectCost(pieces, total))
        );
    }

    [Fact]
    public void A_free_point_is_never_behind_a_wall()
    {
        Node.Create("Player").Add(new SphereCollider { Radius = 1 });
        Scenes.Active.Add("Wall", new Vector3(2, 0, 0)).Add(new BoxCollider { Size = new Vector3(1, 4, 40) });

        for (var i = 0; i < 50; i++)
        {
            var point = new InCirclePointFinderByBoxCast().FindFreePointInCircle(default, 8, 4, Vector3.One, 15, 2);
            Assert.InRange(point.Length(), 4, 8);
            // The wall's near face is at 2 - 0.5 = 1.5, and it reaches 20 each way along Z, too
            // far to get round within a radius of 8.
            Assert.True(point.X <= 1.05f);
        }
    }

    [Fact]
    public void A_setup_is_held_while_counted_and_waiting_callers_share_one_load()
    {
        Assert.Contains("[Setups/Probe]", Assert.Throws<FileLoadException>(() => Probe.GetInstance()).Message);
        Probe.ClearAllReferences();
        Assets.Register(
            "Setups/ScriptablePaths",
            () => new ScriptablePaths { _customPaths = [new() { ConfigType = "Probe", Path = "Sub" }] }
        );
        Assets.Register("Setups/Sub/Probe", () => new Probe());

        Task<Probe>[] loads = [Probe.GetInstanceAsync(), Probe.GetInstanceAsync()];
        _app.RunUntil(() => loads.All(load => load.IsCompletedSuccessfully));
        Probe.ReleaseInstance();
        Assert.True(Probe.GetInstanceAsync().IsCompleted);

        // Two loads, one release and one more get leave two references. Both must go before the
        // setup is dropped and the next call has to load again.
        Probe.ReleaseInstance();
        Probe.ReleaseInstance();
        Assert.False(Probe.GetInstanceAsync().IsCompleted);
    }

    [Fact]
    public void A_trail_to_a_far_target_leaves_out_its_start_and_marks_the_rest()
    {
        Scenes.Active.Add("Floor", new Vector3(0, -1, 0)).Add(new BoxCollider { Size = new Vector3(200, 2, 200) });
        var template = Node.Create("Spark").Add(new PathElementView());
        var trail = Node.Create("Guide")
            .Add(
                new PathHelp { pathElementView = template, target = Scenes.Active.Add("Goal", new Vector3(30, 0, 0)) }
            );

        // The one leg is too long, but its start is dropped first, being too near.
        trail.RecalculatePath();
        trail.RecreateSparks();

        var spark = Assert.Single(Scenes.FindAll<PathElementView>(), view => view != template);
        Assert.Equal(30, spark.Node.Position.X, 0.5f);
    }

    /// <summary>
    /// The rows fit a whole-number share for each stone: 100 / 6 gives 16, so 15 percent pays for
    /// none and 50 for 3; 100 / 7 gives 14, so 98 pays for all 7. With 13 stones the share is 7 and
    /// 100 / 7 gives 14, which is held to 13.
    /// </summary>
    [Theory]
    [InlineData(6, 15, 0)]
    [InlineData(6, 50, 3)]
    [InlineData(7, 98, 7)]
    [InlineData(13, 100, 13)]
    [InlineData(0, 100, 0)]
    public void A_portal_grows_the_stones_that_are_paid_for(int stones, double percent, int grown)
    {
        var root = Node.Create("Portal");
        List<PortalAnimationPart> parts =
        [
            .. Enumerable
                .Range(0, stones)
                .Select(_ => new PortalAnimationPart
                {
                    objectToAnimate = root.AddChild("Stone"),
                    startPoint = root,
                    duration = 0.2f,
                }),
        ];
        var portal = root.Add(
            new PortalAnimation { _portalAnimationBrokenParts = parts, _portalAnimationRestoreParts = parts }
        );
        portal.PlayForceBrokeAnimation();
        portal.PlayRestoreAnimation(percent);
        // One second must do for 13 stones of 0.2 s each, 2.6 s in a row, so their growth has to
        // overlap.
        _app.Run(1);

        Assert.Equal(grown, parts.Count(part => part.objectToAnimate.LocalScale == Vector3.One));
    }

    private sealed record Weighted(int Weight) : IContainsPercent
    {
        public int GetWeight() => Weight;
    }

    private sealed class Probe : LoadableSetup<Probe>;
}
