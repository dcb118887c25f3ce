/*
 * Runs callbacks and value streams over time. Delay, LoopedTimer and CountedTimer go through
 * Start, which borrows a pooled timer, binds it to a new handle and subscribes; disposing the
 * handle, by the caller or at the end, returns the timer to the pool. Both DoValue forms map the
 * share of time that Progress reports, and nothing runs until they are subscribed to. DoTime
 * subscribes at once and adds up the frame deltas itself.
 */
using R3;
using Timers = Brinefall.Game.Utils.Timers;

namespace Brinefall.Game.Utils;

/// <summary>Delays and repeating timers on scaled game time. Disposing a handle cancels its timer.</summary>
public static class RX
{
    private static Timers.ObservableTimersPool TimersPool => App.Service<Timers.ObservableTimersPool>();

    /// <summary>Always on scaled game time: <paramref name="scheduler"/> is accepted for callers that name one.</summary>
    public static IDisposable Delay(float delay, Action callback, TimeProvider? scheduler = null) =>
        Start(delay, 0, 1, _ => callback());

    public static IDisposable LoopedTimer(float initialDelay, float interval, Action callback) =>
        Start(initialDelay, interval, null, _ => callback());

    public static IDisposable CountedTimer(
        float initialDelay,
        float interval,
        int repeatingCount,
        Action callback,
        Action? totalCompleteCallback = null
    ) => CountedTimer(initialDelay, interval, repeatingCount, _ => callback(), totalCompleteCallback);

    /// <summary>The callback is told the number of the tick, from 0.</summary>
    public static IDisposable CountedTimer(
        float initialDelay,
        float interval,
        int repeatingCount,
        Action<int> callback,
        Action? totalCompleteCallback = null
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegative(repeatingCount);
        return Start(initialDelay, interval, repeatingCount, callback, totalCompleteCallback);
    }

    /// <summary>A value a frame, in real time. <paramref name="onComplete"/> also runs on an early disposal.</summary>
    public static Observable<float> DoValue(
        float startValue,
        float endValue,
        float duration,
        Action? onComplete = null
    ) =>
        Progress(() => Time.UnscaledNow, duration, onComplete)
            .Select(progress => progress >= 1 ? endValue : Maths.Lerp(startValue, endValue, progress));

    /// <summary>As the other form, but in scaled time.</summary>
    public static Observable<long> DoValue(long startValue, long endValue, float duration, Action? onComplete = null) =>
        Progress(() => Time.Now, duration, onComplete)
            .Select(progress => progress >= 1 ? endValue : startValue + (long)(progress * (endValue - startValue)));

    /// <summary>Reports the elapsed share of <paramref name="time"/> each frame; the last report may be above 1.</summary>
    public static IDisposable DoTime(float time, Action<float>? perTick, Action? complete = null)
    {
        // The test comes before the addition: with a time of 0.25 and frames of 0.1 the reports
        // are 0.4, 0.8 and 1.2, and complete runs on the fourth update. A time of zero completes
        // without a report, so nothing is divided by it. Disposing early does not run complete.
        var elapsed = 0f;
        return Streams
            .EveryUpdate.TakeWhile(_ => elapsed < time)
            .Subscribe(
                _ =>
                {
                    elapsed += Time.Delta;
                    perTick?.Invoke(elapsed / time);
                },
                _ => complete?.Invoke()
            );
    }

    /// <summary>
    /// Null for the handles that Start returns, which are of type SingleAssignmentDisposable.
    /// </summary>
    public static Timers.AnonymousDisposable? AsAnonymousDisposable(this IDisposable? disposable) =>
        disposable as Timers.AnonymousDisposable;

    public static SerialDisposable? AsSerialDisposable(this IDisposable? disposable) => disposable as SerialDisposable;

    public static Timers.SingleAssignmentDisposable? AsSingleAssignmentDisposable(this IDisposable? disposable) =>
        disposable as Timers.SingleAssignmentDisposable;

    /// <summary>
    /// Also accepts a SingleAssignmentDisposable, which derives from this type.
    /// </summary>
    public static Timers.MultipleAssignmentDisposable? AsMultipleAssignmentDisposable(this IDisposable? disposable) =>
        disposable as Timers.MultipleAssignmentDisposable;

    public static void CheckListsSize() => TimersPool.CheckListsSize();

    /// <summary>
    /// A null count ticks until the handle is disposed. With a delay of 1, an interval of 0.5 and a
    /// count of 3, tick gets 0, 1 and 2 at 1, 1.5 and 2, and done follows the last.
    /// </summary>
    private static IDisposable Start(float delay, float interval, int? count, Action<int> tick, Action? done = null)
    {
        var handle = new Timers.SingleAssignmentDisposable();
        var timer = TimersPool
            .SelectAvailable()
            .Initialize(TimeSpan.FromSeconds(delay), TimeSpan.FromSeconds(interval), Streams.GameTime);
        // Bound before subscribing, because a count of zero completes inside Subscribe: the timer
        // must already hear of the disposal, and the subscription assigned afterwards is then
        // disposed at once.
        timer.BindDisposable(handle);
        handle.Disposable = (count is { } limit ? timer.Take(limit) : timer).Subscribe(
            index => tick((int)index),
            OnError,
            OnCompleted
        );
        return handle;

        void OnError(Exception failure)
        {
            // An exception from tick arrives here; the timer stops and done is not run.
            handle.Dispose();
            Journal.Exception(failure);
        }

        void OnCompleted(Result result)
        {
            // Comes before the disposal, so the timer is still busy and one started from done gets
            // another.
            Journal.Guard(done);
            handle.Dispose();
        }
    }

    private static Observable<float> Progress(Func<float> clock, float duration, Action? onEnd) =>
        Observable.Create<float>(observer =>
        {
            // Read at each subscription, so every subscriber has its own start.
            var start = clock();
            // Prepend reports without waiting for a frame: 0 at first, or 1 when the duration is
            // zero or less, which completes the stream straight away.
            var frames = Streams
                .EveryUpdate.Prepend(Unit.Default)
                .Subscribe(_ =>
                {
                    var progress = duration > 0 ? (clock() - start) / duration : 1;
                    observer.OnNext(progress);
                    if (progress >= 1)
                        observer.OnCompleted();
                });
            // Completion disposes the subscription too, so onEnd runs on either ending, and
            // AnonymousDisposable keeps it to one run.
            return Disposable.Combine(frames, new Timers.AnonymousDisposable(onEnd));
        });
}
