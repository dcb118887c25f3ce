/*
 * Checks how tweened effects behave when they meet other tweens: repeated material flashes,
 * looping sign animations and the scaling of pieces. Each test sets two effects going on one node
 * and then looks at which of them survived. xUnit makes a new instance for each case and disposes
 * it, so each case gets its own app and clock.
 */
using Brinefall.Game.Utils;

namespace Brinefall.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_flash_asked_for_during_another_plays_beside_it_and_the_overlay_goes_with_the_last()
    {
        var renderer = Node.Create("Figure").Add<MeshRenderer>();
        var changer = renderer.Node.Add(
            new MaterialColorChanger { _damageMaterial = new Material(), _renderersForChangingMaterial = [renderer] }
        );

        changer.Change();
        _app.Run(0.1f);
        var overlay = renderer.Materials[^1];
        Assert.Equal((2, 1f), (renderer.Materials.Count, overlay.Color.A));

        // The second flash starts from where the first has brought the overlay, not from clear.
        changer.Change();
        Assert.Equal((2, 1f), (renderer.Materials.Count, overlay.Color.A));
        // This is 0.25 seconds after the first flash but only 0.15 after the second, so the
        // overlay must still be there. At 0.35 after the second it has to be gone.
        _app.Run(0.15f);
        Assert.Equal(2, renderer.Materials.Count);
        _app.Run(0.2f);
        Assert.Equal((1, 0f), (renderer.Materials.Count, overlay.Color.A));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_lift_stops_every_tween_of_its_node_at_each_cycle_and_a_scale_pulse_only_its_own(
        bool isLift,
        bool othersRunOn
    )
    {
        var node = Node.Create("Sign");
        // Ten seconds far outlast the run of 0.2, so a turn that is no longer active was stopped
        // by the added animation.
        var turn = node.TweenRotate(new Vector3(0, 90, 0), 10);
        if (isLift)
            node.Add(new OffsetAnimation { _repeatDelay = 1 });
        else
            node.Add(new ScaleAnimation { _repeatDelay = 1 });

        _app.Run(0.2f);

        Assert.Equal(othersRunOn, turn.IsActive);
    }

    [Fact]
    public void A_pop_in_completes_the_scaling_before_it_and_leaves_alone_what_that_one_started()
    {
        var scaler = Node.Create("Scaler").Add<ObjectScaleAnimation>();
        var piece = Node.Create("Piece");
        var steps = new List<string>();
        Tween? next = null;
        scaler.PlayToZeroScaleFromCurrentScale(
            piece,
            finished: () =>
            {
                steps.Add("out");
                next = piece.TweenScale(new Vector3(5), 1);
            }
        );

        // No time passes in this test: starting the pop-in must itself complete the scaling out,
        // whose callback then runs before this one's.
        scaler.PlayToTargetScaleFromZero(piece, started: () => steps.Add("in"));

        Assert.Equal(["out", "in"], steps);
        Assert.Equal(Vector3.Zero, piece.LocalScale);
        Assert.True(next!.IsActive);
    }
}
