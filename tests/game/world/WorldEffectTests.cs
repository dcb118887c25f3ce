/*
 * Tries out single components on bare nodes, without a hero or a game scene. xUnit creates the
 * class anew for each test, so each has its own TestApp, which exists before the first node and is
 * disposed afterwards. A test builds its nodes, calls hooks such as OnBecameVisible itself where
 * needed, lets the app advance and then reads the outcome, often through PointsOf from the mesh on
 * the renderer.
 */
namespace Brinefall.Tests;

public sealed class WorldEffectTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_obstacle_notches_a_cone_and_ends_a_lane_also_after_a_second_use()
    {
        // Centred at Z 4.5 with an edge of one, the box turns its near face to the origin at Z 4,
        // the distance expected below.
        Node.Create("Post").Add(new BoxCollider { Center = new(0, 0, 4.5f) });
        var (cone, lane) = (Node.Create("Cone").Add<VisionCone>(), Node.Create("Lane").Add<RectangleGenerator>());
        cone.Init(new ConeIndicatorDataSetup { Angle = 20, Radius = 2 }, LayerMask.All);
        // The second Init must replace the first entirely: a leftover radius of 2 would show in
        // the rim.
        cone.Init(new ConeIndicatorDataSetup { Angle = 90, Radius = 10 }, LayerMask.All);
        lane.Init(new RectangleIndicatorDataSetup { Width = 1, MaxDistance = 10 }, LayerMask.All);
        _app.Step(2);

        var rim = PointsOf(cone);
        // The first rim point lies at the side of the cone, 45 degrees off, and passes the post at
        // full radius. The middle one looks straight at the post and stops at 4.
        Assert.Equal(10, rim[1].Length(), 0.01f);
        Assert.Equal(4, rim[rim.Length / 2].Length(), 0.01f);
        Assert.Equal(4, PointsOf(lane)[1].Z, 0.1f);
    }

    [Fact]
    public void Outside_the_editor_a_zone_action_list_keeps_an_entry_that_is_no_action()
    {
        var animation = Node.Create("Zone").Add<CursedZoneAnimation>();
        var action = Node.Create("Wall").Add<DeactivateColliderAction>();
        var stray = Node.Create("Stray").Add<GrassEffector>();
        // The stray comes first in the list, so that both a dropped entry and a changed order
        // would show.
        var handler = Node.Create("Actions")
            .Add(new ZoneActionHandler { _cursedZoneAnimation = animation, _zoneActionBehaviours = [stray, action] });
        _app.Step();

        Assert.Equal([stray, action], handler._zoneActionBehaviours);
    }

    [Fact]
    public void Grass_bends_away_from_a_walker_at_its_tips_and_leaves_the_shared_mesh_alone()
    {
        var blade = new Mesh { Positions = [new(-0.1f, 0, 0), new(0.1f, 0, 0), new(0, 1, 0)] };
        var node = Node.Create("Grass").Add(new MeshRenderer { Mesh = blade }).Node;
        var grass = node.Add(
            new GrassWind
            {
                _useGrassEffectors = true,
                _effectDistance = 2,
                _effectStrength = 1,
            }
        );
        // The walker is one unit left of the tip, half the effect distance, and the tip is
        // expected to move half the strength, 0.5, to the right. The feet are about 1.35 and 1.49
        // away, within reach too, yet must not move.
        Node.Create("Walker").Add<GrassEffector>().Node.Position = new(-1, 1, 0);
        grass.OnBecameVisible();
        _app.Step(10);

        Assert.Equal([blade.Positions[0], blade.Positions[1], new(0.5f, 1, 0)], PointsOf(grass));
        // The bent points belong to the renderer's own mesh. Other blades may use this one, so its
        // tip must still be straight up.
        Assert.Equal(Vector3.Up, blade.Positions[2]);
    }

    [Fact]
    public void A_soft_mesh_dents_under_a_visitor_and_springs_back_when_he_is_gone()
    {
        var node = Node.Create("Jelly")
            .Add(new MeshRenderer { Mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Up, Vector3.Right] } })
            .Node;
        node.Trigger(radius: 2);
        var jelly = node.Add<MeshDeformer>();
        jelly.OnBecameVisible();
        var visitor = Node.Create("Visitor").Add(new Rigidbody { IsKinematic = true }).Node;
        // Comes from the left, so the vertex at the origin should give way to the right, along +X.
        visitor.Position = Vector3.Left;
        visitor.Add<SphereCollider>();
        visitor.Add<MeshDeformerInput>();

        _app.Run(3);
        Assert.InRange(PointsOf(jelly)[0].X, 0.1f, 0.3f);

        // Destroyed while still inside the trigger, not moved out of it; the mesh must recover all
        // the same.
        visitor.Destroy();
        _app.Run(4);
        Assert.Equal(0, PointsOf(jelly)[0].X, 0.001f);
    }

    [Fact]
    public void A_trigger_detector_loses_the_ground_only_with_the_last_piece_of_it()
    {
        // Two pieces 4 wide, centred at 0 and 3, cover -2 to 2 and 1 to 5, and so overlap between
        // 1 and 2.
        foreach (var x in (float[])[0, 3])
            Node.Create("Land").Add<Ground>().Node.Trigger(4, 4).Node.Position = Vector3.Right * x;
        var feet = Node.Create("Feet").Add(new Rigidbody { IsKinematic = true }).Node.Trigger(radius: 0.2f);
        var detector = feet.Node.Add(new TriggerGroundDetector { _triggerColliderForCheckingGround = feet });
        List<bool> reports = [];
        // Subscribed before Enable, so that the first report is not missed.
        detector.OnGroundedStateChanged += reports.Add;
        detector.Enable();

        // At 0 the feet touch the first piece, at 1.5 both, at 4 only the second, at 8 none, and
        // then the first again. Only the first, fourth and last stops change the state, hence
        // three reports.
        foreach (var x in (float[])[0, 1.5f, 4, 8, 0])
        {
            feet.Node.Position = new(x, 1, 0);
            _app.Step(3);
        }

        Assert.Equal([true, false, true], reports);
    }

    [Fact]
    public void A_circler_keeps_up_with_its_target_and_a_way_sign_pops_out_and_in()
    {
        var (target, circler) = (Node.Create("Target"), Node.Create("Circler").Add<CircleMovement>());
        var sign = Node.Create("Sign").Add(new ConstantWaySignView { _enableByDefault = true, _waySignSize = 2 });
        circler.Init(target);
        _app.Step();
        // A jump of 50 units at once. The circler has nearly 13 seconds to catch up and must then
        // be within one unit of its radius.
        target.Position = new(50, 0, 0);
        sign.Disable(instant: false, ignoreCondition: false);
        _app.Run(1);
        // The animated way out ends with the node switched off; the way in must restore the full
        // size of 2.
        Assert.False(sign.Node.ActiveSelf);

        sign.Enable(instant: false, ignoreCondition: false);
        _app.Run(11.9f);

        Assert.Equal((true, 2), (sign.Node.ActiveSelf, sign.Node.LocalScale.X));
        Assert.Equal(circler.radius, Vector3.Distance(circler.Node.Position, target.Position), 1f);
    }

    [Fact]
    public void The_navigation_installer_undoes_what_it_did_also_after_a_second_run()
    {
        var rock = Node.Create("Rock").Add(new MeshRenderer { Mesh = Flora.Boulder(Color.White) }).Node;
        var trigger = Node.Create("Zone").Trigger(radius: 1);
        var installer = Node.Create("Installer")
            .Add(new NavMeshInstaller { _navMeshSurface = NavSurfaceGeometry.PhysicsColliders });

        installer.AddColliderMeshes();
        // The second run finds the obstacle in place and the trigger already off. It must add no
        // second obstacle, nor take "off" for the state to restore.
        installer.AddColliderMeshes();
        Assert.Single(rock.GetAll<NavObstacle>());
        Assert.False(trigger.Enabled);

        installer.ClearColliderMeshes();
        // A single clear undoes both runs: the rock is left with its renderer alone, and the
        // trigger is on as before the first run.
        Assert.Single(rock.Components);
        Assert.True(trigger.Enabled);
    }

    /// <summary>
    /// Reads the mesh that the renderer holds now, so call it after the app has stepped; it throws
    /// where there is no renderer or mesh.
    /// </summary>
    private static Vector3[] PointsOf(Component owner) => owner.Node.Require<MeshRenderer>().Mesh!.Positions;
}
