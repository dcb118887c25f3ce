/*
 * Keeps a timer in a busy set while it is lent out and in a queue while it waits. Disposing the
 * handle bound to a timer raises its Disposed event, which calls Release.
 */
namespace Brinefall.Game.Utils.Timers;

/// <summary>Reuses timers, the one released earliest first.</summary>
public sealed class ObservableTimersPool
{
    private readonly HashSet<OptimizedTimerObservable> _busyTimerObservables = [];
    private readonly Queue<OptimizedTimerObservable> _availableTimerObservables = [];

    public OptimizedTimerObservable SelectAvailable()
    {
        if (!_availableTimerObservables.TryDequeue(out var timer))
        {
            timer = new OptimizedTimerObservable();
            // Attached once, at creation, so a reused timer does not report twice.
            timer.Disposed += Release;
        }

        _busyTimerObservables.Add(timer);
        return timer;
    }

    public void Release(OptimizedTimerObservable timerObservable)
    {
        // Removal comes first: disposing a live handle calls Release again through Disposed, and
        // that inner call must find nothing to remove, or the timer would be queued twice.
        if (_busyTimerObservables.Remove(timerObservable))
            _availableTimerObservables.Enqueue(timerObservable.Dispose());
    }

    public void CheckListsSize()
    {
        Journal.Info($"Busy:[{_busyTimerObservables.Count}]");
        Journal.Info($"Available:[{_availableTimerObservables.Count}]");
    }
}
