/*
 * Turns a TimeProvider's timer into numbered ticks, and ties the stream to a handle so that it can
 * be pooled. Initialize sets the timing, BindDisposable attaches the handle, and a subscription
 * then starts the clock. Dispose disposes the handle, and the handle's disposal in turn raises
 * Disposed here.
 */
using R3;

namespace Brinefall.Game.Utils.Timers;

/// <summary>A reusable stream of ticks numbered from 0. A subscription keeps the settings it started with.</summary>
public sealed class OptimizedTimerObservable : Observable<long>
{
    /// <summary>
    /// Set only by the constructor that takes a moment in time; it then wins over _dueTimeB,
    /// whatever Initialize is given.
    /// </summary>
    private readonly DateTimeOffset? _dueTimeA;
    private TimeSpan _dueTimeB;
    private TimeSpan? _period;
    private TimeProvider _scheduler = Streams.GameTime;
    private SingleAssignmentDisposable? _disposable;

    public OptimizedTimerObservable() { }

    public OptimizedTimerObservable(DateTimeOffset dueTime, TimeSpan? period, TimeProvider scheduler)
        : this(TimeSpan.Zero, period, scheduler) => _dueTimeA = dueTime;

    public OptimizedTimerObservable(TimeSpan dueTime, TimeSpan? period, TimeProvider scheduler) =>
        Initialize(dueTime, period, scheduler);

    /// <summary>Raised when the bound handle is disposed.</summary>
    public event Action<OptimizedTimerObservable>? Disposed;

    /// <summary>Without a period there is one tick only.</summary>
    public OptimizedTimerObservable Initialize(TimeSpan dueTime, TimeSpan? period, TimeProvider scheduler)
    {
        (_dueTimeB, _period, _scheduler) = (dueTime, period, scheduler);
        return this;
    }

    public IDisposable BindDisposable(SingleAssignmentDisposable disposable)
    {
        _disposable = disposable;
        disposable.Disposed += NotifyDispose;
        return disposable;
    }

    public OptimizedTimerObservable Dispose()
    {
        // Skipped when the handle's own disposal led here through the pool's Release.
        if (_disposable is { IsDisposed: false })
            _disposable.Dispose();
        return this;
    }

    public void NotifyDispose() => Disposed?.Invoke(this);

    protected override IDisposable SubscribeCore(Observer<long> observer)
    {
        // The count belongs to this subscription, so a timer used again starts from 0.
        var index = 0L;
        var repeats = _period is not null;
        // Without a fixed moment the subtraction gives null and the relative delay is used; a
        // moment already past gives a negative wait, which NotNegative turns into zero.
        var dueTime = _dueTimeA - _scheduler.GetUtcNow() ?? _dueTimeB;
        var period = _period is { } every ? NotNegative(every) : Timeout.InfiniteTimeSpan;
        return _scheduler.CreateTimer(Tick, null, NotNegative(dueTime), period);

        void Tick(object? state)
        {
            observer.OnNext(index++);
            // A zero period still counts as repeating, so RX.Delay is completed by its Take and
            // not here.
            if (!repeats)
                observer.OnCompleted();
        }
    }

    private static TimeSpan NotNegative(TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;
}
