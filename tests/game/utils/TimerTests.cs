/*
 * Tests the pooled timers of RX and the countdown component against a clock that the test moves
 * itself. Callbacks write words into a shared list, so that one comparison shows what ran, how
 * often and in which order. Several cases act on a timer from inside its own callback, where reuse
 * could mix up two owners.
 */
using Brinefall.Game.Utils;
using R3;

namespace Brinefall.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_counted_timer_ticks_so_often_then_completes_and_is_reused()
    {
        // No delay, a period of 1 and 3 ticks: the ticks count from 0, and the completion follows
        // the last one.
        RX.CountedTimer(0, 1, 3, tick => _heard.Add($"{tick}"), () => _heard.Add("done"));
        _app.Step();
        Assert.Equal(["0"], _heard);
        _app.Run(5);
        Assert.Equal(["0", "1", "2", "done"], _heard);

        // With no ticks to wait for, the completion runs inside the call itself.
        RX.CountedTimer(0, 1, 0, () => _heard.Add("never"), () => _heard.Add("at once"));
        Assert.Equal("at once", _heard[^1]);
        RX.CheckListsSize();
        // One timer in the pool after two uses shows that the second call took the first one's.
        Assert.Equal(["Busy:[0]", "Available:[1]"], _app.Log.Select(entry => entry.Message));
    }

    [Fact]
    public void An_old_handle_has_no_hold_on_the_timer_that_it_gave_back()
    {
        IDisposable? looped = null;
        looped = RX.LoopedTimer(
            0,
            0,
            () =>
            {
                _heard.Add("loop");
                looped!.Dispose();
                RX.Delay(0.5f, () => _heard.Add("delay"));
            }
        );
        _app.Step(3);
        // The delay may by now be using the timer that the loop gave back, so disposing the old
        // handle again must not cancel it.
        looped.Dispose();
        _app.Run(2);

        Assert.Equal(["loop", "delay"], _heard);
    }

    [Fact]
    public void A_callback_that_fails_is_logged_and_ends_its_timer()
    {
        RX.LoopedTimer(0, 0, () => throw new InvalidOperationException("broken"));
        _app.Step(5);

        // Five frames but one entry: the failed loop did not run again.
        Assert.Single(_app.Log);
        _app.ExpectError("broken");
    }

    [Fact]
    public void Stopped_time_holds_everything_but_waits_of_no_length_and_real_time_values()
    {
        // Of the four waits, only the one of no length and the running value get past a stopped
        // clock.
        Time.Scale = 0;
        var value = 0f;
        RX.Delay(0, () => _heard.Add("next frame"));
        RX.Delay(0.1f, () => _heard.Add("later"));
        RX.DoTime(0.1f, null, () => _heard.Add("timed"));
        RX.DoValue(0f, 10f, 0.5f, () => _heard.Add("value")).Subscribe(next => value = next);
        _app.Run(1);

        Assert.Equal(["next frame", "value"], _heard);
        Assert.Equal(10, value);
    }

    [Fact]
    public void A_countdown_can_be_replaced_and_restarted_from_its_own_callback()
    {
        var timer = Node.Create("Timer").Add<Brinefall.Game.Utils.Timer>();
        timer.Run(1, () => _heard.Add("replaced"));
        timer.Run(0, () => timer.Run(2, () => _heard.Add("stopped")));
        // The run of no length has already called back, and the run of two seconds started there
        // must not be wiped out when the outer call ends.
        Assert.True(timer.IsRunning);
        timer.Run(0.5f, () => _heard.Add("finished"));
        _app.Run(3);

        Assert.Equal(["finished"], _heard);
        Assert.False(timer.IsRunning);
    }
}
