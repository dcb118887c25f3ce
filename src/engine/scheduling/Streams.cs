/*
 * Drives R3 from the frame loop, so that observables follow the game's phases and clocks. Streams
 * is the public face; the StreamProviders service behind it holds the frame providers, the scaled
 * and unscaled time providers, and the focus and pause subjects. A PhaseFrameProvider runs its
 * registered work items in its phase. A GameTimeProvider polls its timers in the Timers phase, and
 * each GameTimer keeps its next tick as a Deadline.
 */
using R3;

namespace Brinefall.Engine;

/// <summary>The frame loop and game time as observable streams.</summary>
public static class Streams
{
    public static Observable<Unit> EveryUpdate => Observable.EveryUpdate(Providers.Update);

    public static Observable<Unit> EveryLateUpdate => Observable.EveryUpdate(Providers.Late);

    public static Observable<Unit> EveryFixedUpdate => Observable.EveryUpdate(Providers.Fixed);

    /// <summary>True when the application gains the focus, false when it loses it.</summary>
    public static Observable<bool> AppFocus => Providers.Focus;

    /// <summary>True when the application goes to the background, false when it returns.</summary>
    public static Observable<bool> AppPause => Providers.Pause;

    /// <summary>Scaled game time, for operators that take a time provider.</summary>
    public static TimeProvider GameTime => Providers.Timers(unscaled: false);

    private static StreamProviders Providers => App.Service<StreamProviders>();

    /// <summary>One tick after <paramref name="seconds"/>; zero means the next frame, even with time stopped.</summary>
    public static Observable<Unit> Timer(float seconds, bool unscaled = false) =>
        Observable.Timer(Span(seconds), Providers.Timers(unscaled));

    /// <summary>Ticks after <paramref name="first"/>, then every <paramref name="period"/>, at most once a frame.</summary>
    public static Observable<Unit> Timer(float first, float period, bool unscaled = false) =>
        Observable.Timer(Span(first), Span(period), Providers.Timers(unscaled));

    public static Observable<Unit> Interval(float period, bool unscaled = false) => Timer(period, period, unscaled);

    /// <summary>
    /// Negative seconds count as zero, so Timer(-2) comes due on the next frame.
    /// </summary>
    private static TimeSpan Span(float seconds) => TimeSpan.FromSeconds(MathF.Max(0, seconds));
}

internal sealed class StreamProviders
{
    private readonly GameTimeProvider _scaled = new(unscaled: false);
    private readonly GameTimeProvider _unscaled = new(unscaled: true);

    /// <summary>
    /// Sets R3's static defaults: an operator given no provider counts frames in the Update phase
    /// and time on the scaled clock. Update and _scaled are ready by now, since initializers run
    /// before the constructor body.
    /// </summary>
    public StreamProviders()
    {
        ObservableSystem.RegisterUnhandledExceptionHandler(exception => Journal.Exception(exception));
        ObservableSystem.DefaultFrameProvider = Update;
        ObservableSystem.DefaultTimeProvider = _scaled;
    }

    public Subject<bool> Focus { get; } = new();

    public Subject<bool> Pause { get; } = new();

    public FrameProvider Update { get; } = new PhaseFrameProvider(FramePhase.Update);

    public FrameProvider Late { get; } = new PhaseFrameProvider(FramePhase.LateUpdate);

    public FrameProvider Fixed { get; } = new PhaseFrameProvider(FramePhase.FixedUpdate);

    public TimeProvider Timers(bool unscaled) => unscaled ? _unscaled : _scaled;

    private sealed class PhaseFrameProvider : FrameProvider
    {
        private readonly List<IFrameRunnerWorkItem?> _items = [];

        public PhaseFrameProvider(FramePhase phase) => App.Every(phase, Tick);

        public override long GetFrameCount() => Time.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

        private void Tick()
        {
            // The count is taken first, so an item registered during the pass first runs on the
            // next tick. Finished items are only blanked here, as removing them at once would
            // shift the indices still to be visited.
            for (int i = 0, count = _items.Count; i < count; i++)
            {
                if (_items[i]?.MoveNext(Time.Frame) == false)
                    _items[i] = null;
            }

            _items.RemoveAll(static item => item is null);
        }
    }

    private sealed class GameTimeProvider : TimeProvider
    {
        private readonly bool _unscaled;
        private readonly List<GameTimer> _timers = [];

        public GameTimeProvider(bool unscaled)
        {
            _unscaled = unscaled;
            App.Every(FramePhase.Timers, Tick);
        }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Clock.UtcNow;

        /// <summary>
        /// At 10,000,000 ticks a second, 1.5 seconds give 15,000,000.
        /// </summary>
        public override long GetTimestamp() => (long)(Time.Precise(_unscaled) * TimeSpan.TicksPerSecond);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new GameTimer(callback, state, _unscaled);
            timer.Change(dueTime, period);
            _timers.Add(timer);
            return timer;
        }

        private void Tick()
        {
            // A callback may create timers during this loop. They are polled in the same pass, but
            // their Deadline cannot be due before the next frame.
            for (var i = 0; i < _timers.Count; i++)
                _timers[i].Poll();
            _timers.RemoveAll(static timer => timer.IsDisposed);
        }
    }

    private sealed class GameTimer(TimerCallback callback, object? state, bool unscaled) : ITimer
    {
        private Deadline? _deadline;
        private TimeSpan _period;

        public bool IsDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _period = period;
            Arm(dueTime, Time.Precise(unscaled));
            return true;
        }

        public void Poll()
        {
            if (IsDisposed || _deadline is not { IsDue: true } due)
                return;

            // Counted from the due moment, so that periods do not drift; after a stall, from now, so they never catch up.
            var now = Time.Precise(unscaled);
            // With a period of 0.5 and a due moment of 2.0, polling at 2.1 sets the next tick to
            // 2.5, while polling at 3.2 sets it to 3.7. Arming comes before the callback, so that
            // a Change made inside it is kept.
            Arm(_period, due.Moment + _period.TotalSeconds > now ? due.Moment : now);
            callback(state);
        }

        /// <summary>
        /// Only marks the timer: Poll skips it from then on, and Tick removes it after its loop, so
        /// disposing inside a callback does not shift the list.
        /// </summary>
        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        /// <summary>
        /// An infinite wait leaves no deadline, so a timer with an infinite period rests after its
        /// tick until Change arms it again.
        /// </summary>
        private void Arm(TimeSpan wait, double from) =>
            _deadline =
                wait == Timeout.InfiniteTimeSpan
                    ? null
                    : new Deadline(Time.Frame, from + wait.TotalSeconds, unscaled, null);
    }
}
