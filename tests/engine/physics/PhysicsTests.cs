/*
 * Checks bodies, triggers and casts against shapes whose contact points can be worked out by hand.
 * The tests build their scene with Yard's helpers, run it for some steps or seconds, and compare
 * positions, recorded trigger events or cast hits. A Walker also counts the steps it spent without
 * ground, which reveals small hops that an end position would hide.
 */
using static Brinefall.Tests.PhysicsAndPaths.Yard;

namespace Brinefall.Tests.PhysicsAndPaths;

public sealed class PhysicsTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void A_walker_crosses_seams_at_an_even_pace_on_every_frame()
    {
        _yard.Floor.Enabled = false;
        // Eight boxes of width 3 stand edge to edge with their tops at height 0, so the walker
        // meets a seam every 3 units.
        for (var i = 0; i < 8; i++)
            Box(new(150 + i * 3, -1, 120), new(3, 2, 3));
        var walker = Walker(new(150, 0, 120), new(9, 0, 0));
        _yard.Step(5);

        for (var frame = 0; frame < 120; frame++)
        {
            var before = walker.Node.Position;
            _yard.Step();
            // Compared frame by frame, so a snag on a seam cannot be made up for later.
            Near(before + new Vector3(9 * TestApp.FrameTime, 0, 0), walker.Node.Position, 0.003f);
        }

        Assert.Equal(0, walker.StepsInTheAir);
    }

    [Fact]
    public void A_walker_slides_along_a_thin_wall_however_fast_it_runs()
    {
        Box(new(5, 2, 0), new(0.1f, 4, 300));
        var walker = Walker(default, new(60, 0, 5));
        _yard.Run(2);
        // The wall's face is at 4.95, and a radius of 0.6 stops the centre at 4.35. Two seconds at
        // 5 along the wall give about 10. At 60 a second, a fiftieth of a second covers 1.2,
        // twelve times the wall's thickness.
        Near(new(4.35f, 0, 9.9f), walker.Node.Position, 0.15f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walker_keeps_its_feet_on_a_ramp_going_up_standing_and_going_down(bool mesh)
    {
        // Both forms rise out of the floor near z 2 at about 30 degrees, so the same expectations
        // fit the mesh and the turned box.
        if (mesh)
            At(default)
                .Add(
                    new MeshCollider
                    {
                        Vertices = [new(-4, 0, 2), new(4, 0, 2), new(4, 10, 20), new(-4, 10, 20)],
                        Triangles = [0, 1, 2, 0, 2, 3],
                    }
                );
        else
            Box(new(0, -0.5f, 2), new(8, 1, 40)).Node.EulerAngles = new(-30, 0, 0);
        var walker = Walker(default, new(0, 0, 10));
        _yard.Run(1.2f);
        walker.Pace = default;
        _yard.Step(5);
        // Taken after five steps to settle. Any later creep down the slope shows against it.
        var rest = walker.Node.Position;
        _yard.Run(2);
        Near(rest, walker.Node.Position);
        Assert.True(rest.Y > 4);

        walker.Pace = new(0, 0, -10);
        _yard.Run(2);
        Assert.Equal(0, walker.Node.Position.Y, 0.01f);
        Assert.Equal(0, walker.StepsInTheAir);
    }

    [Fact]
    public void Bodies_survive_teleports_growing_from_nothing_and_sharing_a_spot()
    {
        // Both start on the same spot. Once the first is back to full size, two radii of 0.6 must
        // part them by about 1.2.
        var (first, second) = (Walker(default), Walker(default));
        first.Node.LocalScale = default;
        _yard.Run(1);
        first.Node.LocalScale = Vector3.One;
        _yard.Run(1);
        Assert.Equal(0, first.Node.Position.Y, 0.01f);
        Assert.InRange(Vector3.Distance(first.Node.Position, second.Node.Position), 1.1f, 2);

        // The feet start 0.9 below the floor's surface, and the body must come up rather than fall
        // through.
        second.Node.Position = new(30, -0.9f, 0);
        _yard.Run(0.5f);
        Near(new(30, 0, 0), second.Node.Position);
    }

    [Fact]
    public void A_blown_up_plank_flies_and_comes_to_lie_on_the_floor()
    {
        var plank = Box(new(1, 1, 0), new(0.3f, 1.6f, 0.5f)).Node.Add<Rigidbody>();
        plank.AddExplosionForce(700, default, 5);
        _yard.Run(6);
        Assert.InRange(plank.Node.Position.X, 5, 40);
        // The plank's half sizes are 0.15, 0.25 and 0.8, so the range allows it to rest on any of
        // its faces.
        Assert.InRange(plank.Node.Position.Y, 0.1f, 0.85f);
        Assert.True(plank.Velocity.Length() < 0.5f);
    }

    [Fact]
    public void A_trigger_reports_again_when_switched_on_and_says_nothing_when_switched_off()
    {
        var zone = Box(default, new(4, 4, 4), trigger: true);
        var heard = "";
        zone.TriggerEntered += _ => heard += "+";
        zone.TriggerExited += _ => heard += "-";
        var walker = Walker(default);
        _yard.Step(4);
        Assert.Equal("+", heard);

        // Off and on without a step between: no exit is heard, but the walker still inside is
        // reported as a new entry.
        zone.Enabled = false;
        zone.Enabled = true;
        _yard.Step(4);
        walker.Node.Position = new(9, 0, 0);
        _yard.Step(4);
        // The zone now spans heights 1 to 5 and meets the walker's 0 to 3. Destroying the walker
        // inside it afterwards adds no exit.
        zone.Node.Position = new(9, 3, 0);
        _yard.Step(4);
        walker.Node.Destroy();
        _yard.Step(4);
        Assert.Equal("++-+", heard);
    }

    [Fact]
    public void Triggers_meet_triggers_unless_their_layers_are_parted()
    {
        var (zone, probe) = (
            Box(new(0, 5, 0), Vector3.One, trigger: true),
            Box(new(0, 5, 0), Vector3.One, trigger: true)
        );
        probe.Node.Add(new Rigidbody { IsKinematic = true });
        var stays = 0;
        zone.TriggerStayed += _ => stays++;
        _yard.Run(1.01f);
        // One report per fixed step, at fifty steps a second.
        Assert.Equal(50, stays);

        Physics.SetLayersMeet(0, 9, false);
        probe.Node.Layer = 9;
        _yard.Run(1);
        Assert.Equal(50, stays);
    }

    [Fact]
    public void Casts_skip_what_they_start_in_and_find_the_nearest_surface()
    {
        var around = Box(new(0, 2, 0), new(2, 2, 2), trigger: true);
        var ball = At(new(5, 2, 0)).Add(new SphereCollider { Radius = 1 });
        var wall = Box(new(9, 2, 0), new(2, 3, 9));
        var origin = new Vector3(0, 2, 0);

        var hits = new CastHit[4];
        // The ray starts inside the trigger, which is left out. The ball's surface lies at x 4 and
        // the wall's at x 8.
        Assert.Equal(2, Physics.RaycastAll(origin, Vector3.Right, hits));
        Assert.Equal([ball, wall], hits[..2].Select(hit => hit.Collider));
        Near(new(4, 2, 0), hits[0].Point);
        Near(Vector3.Left, hits[1].Normal);

        Assert.True(Physics.CastSphere(origin + Vector3.Forward * 3, 0.5f, Vector3.Right, out var hit));
        // Three units aside, the sphere misses the ball. It touches the wall at 8 less its radius
        // of 0.5.
        Assert.Equal(7.5f, hit.Distance, 0.01f);
        Assert.True(Physics.CastBox(origin, new(0.5f), Quaternion.Euler(0, 45, 0), Vector3.Down, out hit));
        Assert.Equal(1.5f, hit.Distance, 0.01f);
        Assert.True(Physics.Raycast(new(20, 0, 0), Vector3.Down, out hit) && hit.Collider == _yard.Floor);
        Assert.False(Physics.Raycast(origin, Vector3.Right, out _, 3.9f));
        Assert.False(Physics.Raycast(origin, Vector3.Right, out _, mask: LayerMask.None));
        // The sphere covers x 0.9 to 4.1, just reaching the trigger's side at 1 and the ball's at
        // 4. Overlaps do include triggers.
        Assert.Equal([around, ball], Physics.OverlapSphere(new(2.5f, 2, 0), 1.6f));
    }
}
