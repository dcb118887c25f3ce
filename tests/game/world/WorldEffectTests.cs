namespace Brinefall.Tests;

public sealed class WorldEffectTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_obstacle_notches_a_cone_and_ends_a_lane_also_after_a_second_use()
    {
        Node.Create("Post").Add(new BoxCollider { Center = new(0, 0, 4.5f) });
        var (cone, lane) = (Node.Create("Cone").Add<VisionCone>(), Node.Create("Lane").Add<RectangleGenerator>());
        cone.Init(new ConeIndicatorDataSetup { Angle = 20, Radius = 2 }, LayerMask.All);
        cone.Init(new ConeIndicatorDataSetup { Angle = 90, Radius = 10 }, LayerMask.All);
        lane.Init(new RectangleIndicatorDataSetup { Width = 1, MaxDistance = 10 }, LayerMask.All);
        _app.Step(2);

        var rim = PointsOf(cone);
        Assert.Equal(10, rim[1].Length(), 0.01f);
        Assert.Equal(4, rim[rim.Length / 2].Length(), 0.01f);
        Assert.Equal(4, PointsOf(lane)[1].Z, 0.1f);
    }

    [Fact]
    public void Grass_bends_away_from_a_walker_at_its_tips_and_leaves_the_shared_mesh_alone()
    {
        var blade = new Mesh { Positions = [new(-0.1f, 0, 0), new(0.1f, 0, 0), new(0, 1, 0)] };
        var node = Node.Create("Grass").Add(new MeshRenderer { Mesh = blade }).Node;
        var grass = node.Add(new GrassWind { _useGrassEffectors = true, _effectDistance = 2, _effectStrength = 1 });
        Node.Create("Walker").Add<GrassEffector>().Node.Position = new(-1, 1, 0);
        grass.OnBecameVisible();
        _app.Step(10);

        Assert.Equal([blade.Positions[0], blade.Positions[1], new(0.5f, 1, 0)], PointsOf(grass));
        Assert.Equal(Vector3.Up, blade.Positions[2]);
    }

    private static Vector3[] PointsOf(Component owner) => owner.Node.Require<MeshRenderer>().Mesh!.Positions;
}
