/*
 * Checks tweens and sequences by running a TestApp for a known time and reading the state of one
 * node. Callbacks made by Note write into _calls, which shows which of them ran, how often and in
 * what order. xUnit makes a new instance for each test, so the app, the node and the list start
 * fresh, and Dispose closes the app afterwards. Times are chosen to land on a moment whose value
 * can be worked out by hand, at 60 frames to the second.
 */
namespace Brinefall.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly List<string> _calls = [];
    private readonly Node _node = Node.Create("Crate");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_tween_of_no_length_applies_at_the_next_update_even_on_an_inactive_node()
    {
        _node.SetActive(false);
        _node.TweenScale(3, 0).OnComplete(Note("done"));
        // Even with a length of 0 nothing is applied inside the call that makes the tween; that
        // waits for the update.
        Assert.Equal(Vector3.One, _node.LocalScale);

        _app.Step();

        Assert.Equal(new Vector3(3), _node.LocalScale);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void Killing_with_completion_runs_the_whole_sequence_at_once_and_spares_what_its_callbacks_start()
    {
        Tweens
            .Sequence(_node)
            .Append(_node.TweenMoveX(4, 1).OnComplete(Note("moved")))
            .AppendCallback(Note("between"))
            .Append(_node.TweenScale(2, 1).OnStart(Note("growing")))
            .OnComplete(() =>
            {
                // This call comes from inside the outer kill. The sequence must already count as
                // finished here, or it would complete again and write done twice.
                _node.KillTweens(complete: true);
                _calls.Add("done");
                // Started while the outer kill is still at work, this move must outlive it; the Y
                // of 1 after 0.2 seconds proves that it did.
                _node.TweenMoveY(1, 0.1f);
            });

        _node.KillTweens(complete: true);

        Assert.Equal(["moved", "between", "growing", "done"], _calls);
        _app.Run(0.2f);
        Assert.Equal(new Vector3(4, 1, 0), _node.Position);
    }

    [Fact]
    public void Tweens_end_silently_with_their_target()
    {
        var awaited = _node.TweenScale(2, 1).OnComplete(Note("done")).OnKill(Note("killed")).AsTask();
        // The sequence is given no node of its own and loops forever, so only the loss of the node
        // its inner tween moves can end it. Had it lived on, lap would have been noted within the
        // 3 seconds.
        Tweens.Sequence().Append(_node.TweenMoveX(1, 1)).AppendCallback(Note("lap")).LoopForever();
        _node.Destroy();

        _app.Run(3);

        Assert.Empty(_calls);
        Assert.Equal(0, Tweens.Count);
        Assert.True(awaited.IsCanceled);
    }

    /// <summary>
    /// One pass goes from 0 to 4 in a second, so a quarter of a pass is worth 1. At 1.25 seconds
    /// Restart is at 1 and Yoyo on its way back at 4 - 1 = 3; at 2.25 Yoyo goes forward again at 1,
    /// and Incremental has two passes behind it, 8 + 1 = 9.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 1.25f, 1)]
    [InlineData(LoopMode.Yoyo, 1.25f, 3)]
    [InlineData(LoopMode.Yoyo, 2.25f, 1)]
    [InlineData(LoopMode.Incremental, 2.25f, 9)]
    public void A_loop_looks_the_same_on_a_tween_and_on_a_sequence_around_it(LoopMode mode, float seconds, float x)
    {
        var other = Node.Create("Other");
        _node.TweenMoveX(4, 1).WithEase(Ease.Linear).LoopForever(mode);
        Tweens.Sequence().Append(other.TweenMoveX(4, 1).WithEase(Ease.Linear)).LoopForever(mode);

        _app.Step((int)(seconds * 60));

        Assert.Equal(x, _node.Position.X, 0.01f);
        Assert.Equal(x, other.Position.X, 0.01f);
    }

    [Fact]
    public void A_looping_sequence_replays_its_looping_tweens_and_calls()
    {
        Tweens
            .Sequence()
            .Append(_node.TweenScale(2, 0.25f).Loop(2, LoopMode.Yoyo).OnComplete(Note("pulse")))
            .AppendInterval(0.5f)
            .AppendCallback(Note("rest"))
            .Loop(2);

        // A round lasts 1 second: two passes of 0.25 and the interval of 0.5. So 1.25 is the
        // turning point of the second round's pulse, where the scale is 2, and by 2.25 both rounds
        // are over.
        _app.Run(1.25f);
        Assert.Equal(2, _node.LocalScale.X, 0.05f);
        _app.Run(1);

        Assert.Equal(["pulse", "rest", "pulse", "rest"], _calls);
        Assert.Equal(Vector3.One, _node.LocalScale);
    }

    [Fact]
    public void Punches_and_shakes_swing_and_come_back_to_rest()
    {
        _node.TweenPunchScale(new Vector3(0.2f), 0.1f);
        _node.TweenShakePosition(Vector3.One, 0.5f);
        _node.TweenShakeRotation(new Vector3(20), 0.5f, mode: ShakeMode.Harmonic);

        // Three frames are 0.05 seconds, half of the punch, where it reaches its full 0.2.
        _app.Step(3);
        Assert.Equal(1.2f, _node.LocalScale.X, 0.01f);
        Assert.NotEqual(Vector3.Zero, _node.Position);
        _app.Run(1);

        Assert.Equal(
            (Vector3.One, Vector3.Zero, Quaternion.Identity),
            (_node.LocalScale, _node.Position, _node.Rotation)
        );
    }

    [Fact]
    public void A_jump_peaks_half_way_and_a_relative_turn_goes_beyond_a_circle()
    {
        _node.TweenJump(new Vector3(6, 0, 0), height: 2, jumps: 1, seconds: 1);
        _node.TweenRotate(new Vector3(0, 540, 0), 1).Relative().WithEase(Ease.Linear);

        _app.Step(30);

        Assert.True(Vector3.Distance(new Vector3(3, 2, 0), _node.Position) < 0.01f);
        // Half of 540 degrees is 270. A turn by the shortest way would take 540 for 180 and stand
        // at 90 here.
        Assert.Equal(270, _node.EulerAngles.Y, 0.1f);
    }

    [Theory]
    [InlineData(PathShape.Straight)]
    [InlineData(PathShape.Smooth)]
    public void A_path_is_walked_at_its_speed_through_every_point(PathShape shape)
    {
        // BySpeed makes the 10 a speed instead of a duration. The straight path from the origin
        // measures 1 + 9 + 10 = 20 and takes 2 seconds: at 1.5 two points are passed, at 2.2 all
        // three. The smooth path has to keep to the same times.
        _node
            .TweenPath([new(1, 0, 0), new(10, 0, 0), new(10, 0, 10)], 10, shape)
            .BySpeed()
            .WithEase(Ease.Linear)
            .LookAhead(0.01f)
            .OnWaypoint(index => _calls.Add($"{index}"));

        _app.Run(1.5f);
        Assert.Equal(["0", "1"], _calls);
        _app.Run(0.7f);

        Assert.Equal(["0", "1", "2"], _calls);
        Assert.Equal(new Vector3(10, 0, 10), _node.Position);
        Assert.True(_node.Forward.Z > 0.95f);
    }

    [Fact]
    public void Typing_never_shows_half_a_tag()
    {
        Tweens.Text(() => "", _calls.Add, "a<color=green>bc</color>d", 1);

        _app.Run(1.1f);

        // The same text may be set on many frames, so Distinct leaves one entry for each change. A
        // colour that is still being typed already has its closing tag.
        Assert.Equal(
            ["", "a", "a<color=green>b</color>", "a<color=green>bc</color>", "a<color=green>bc</color>d"],
            _calls.Distinct()
        );
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_time_stands_still()
    {
        Time.Scale = 0;
        Tweens.After(0.1f, Note("scaled"));
        Tweens.After(0.1f, Note("unscaled")).Unscaled();

        _app.Run(1);

        Assert.Equal(["unscaled"], _calls);
    }

    [Fact]
    public void Every_ease_runs_from_nought_to_one_without_a_leap()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }

    private Action Note(string call) => () => _calls.Add(call);
}
