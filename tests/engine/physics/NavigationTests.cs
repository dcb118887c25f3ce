/*
 * Checks path finding, point sampling and agents on the walkable ground of a Yard. The tests place
 * boxes, obstacles and trees, then ask Navigation for a path or let an agent walk. _path is one
 * object that FindPath refills, so a test must read its result before the next request.
 */
using static Brinefall.Tests.PhysicsAndPaths.Yard;

namespace Brinefall.Tests.PhysicsAndPaths;

public sealed class NavigationTests : IDisposable
{
    private readonly Yard _yard = new();
    private readonly NavPath _path = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void A_path_bends_round_an_obstacle_only_while_it_is_on()
    {
        var gate = At(new(0, 1, 5)).Add(new NavObstacle { Size = new(10, 2, 1) });
        Navigation.FindPath(default, new(0, 0, 10), _path);
        Assert.True(_path.IsComplete);
        // The straight way is 10. Rounding an end of the gate at x 5 costs about 14.5 even without
        // clearance, and the upper bound rules out a long detour.
        Assert.InRange(_path.Length, 14.5f, 17);
        Assert.InRange(_path.Corners.Count, 3, 5);

        gate.Enabled = false;
        Navigation.FindPath(default, new(0, 0, 10), _path);
        // Two corners are just the start and the end, a straight line.
        Assert.Equal(2, _path.Corners.Count);

        // Moved and then switched off before any path was asked for, it is not kept waiting.
        gate.Enabled = true;
        gate.Node.Position += Vector3.Right;
        gate.Enabled = false;
        Assert.DoesNotContain(gate, Navigation.Grid.MovedObstacles);
    }

    [Fact]
    public void An_island_is_out_of_reach_until_a_bridge_is_laid()
    {
        // On the water layer the floor no longer joins the two islands, which span x -5 to 5 and
        // 15 to 25.
        _yard.Floor.Node.Layer = Layers.Water;
        Box(default, new(10, 1, 10));
        Box(new(20, 0, 0), new(10, 1, 10));
        Navigation.FindPath(default, new(20, 0, 0), _path);
        Assert.Equal(NavPathStatus.Partial, _path.Status);
        Assert.InRange(_path.Corners[^1].X, 4, 5);
        // The nearest shore is 5 away, beyond the radius of 3. The wide search below must find the
        // far island's outer edge.
        Assert.False(Navigation.Sample(new(10, 0, 0), 3, out _));
        Assert.True(Navigation.Sample(new(500, 0, 0), 10_000, out var shore) && shore.X is > 24 and < 25);

        // The bridge spans x 4 to 16, overlapping both islands by 1, and its top is 0.1 higher
        // than theirs.
        Box(new(10, 0.1f, 3), new(12, 1, 3));
        Navigation.FindPath(default, new(20, 0, 0), _path);
        Assert.True(_path.IsComplete);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(1111)]
    public void An_agent_finds_its_way_through_a_wood_and_round_a_wall_raised_on_the_way(float acceleration)
    {
        // The fixed seed plants the same wood on every run. The trees stand from z 4 on, leaving
        // the start clear.
        var random = new Random(3);
        for (var i = 0; i < 150; i++)
            At(new(random.Next(-30, 30), 1, random.Next(4, 50))).Add(new CapsuleCollider { Height = 5 });
        var agent = At(default).Add(new NavAgent { Speed = 8, Acceleration = acceleration });
        agent.Destination = new(3, 0, 60);
        _yard.Run(1);
        // Raised after one second, when the agent at speed 8 is still far off, across the line to
        // its goal.
        Box(new(0, 1, 55), new(30, 2, 1));

        _yard.RunUntil(() =>
        {
            // Checked whenever the condition is evaluated, so cutting through a trunk fails even
            // if the agent arrives.
            Assert.True(Navigation.IsWalkable(agent.Node.Position));
            return !agent.HasPath;
        });
        _yard.Run(1);
        Near(new(3, 0, 60), agent.Node.Position, 0.2f);
    }
}
