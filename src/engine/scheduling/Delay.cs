/*
 * Turns waits on frames, game time or conditions into tasks. The waits go through Begin, which
 * adds a Waiter to the shared Pending list; PollAll visits that list in the Continuations phase
 * and drops the waiters that have completed. FrameContext separately queues posted callbacks until
 * Drain runs them.
 */
using System.Collections.Concurrent;

namespace Brinefall.Engine;

/// <summary>Awaitable waits that resume inside the frame loop. They outlive scenes unless given a token.</summary>
public static class Delay
{
    public static Task Seconds(float seconds, CancellationToken cancel = default) =>
        Begin(Wait.Seconds(seconds), cancel);

    public static Task UnscaledSeconds(float seconds, CancellationToken cancel = default) =>
        Begin(Wait.UnscaledSeconds(seconds), cancel);

    public static Task Frame(CancellationToken cancel = default) => Begin(Wait.Frame, cancel);

    /// <summary>
    /// At frame 100, a count of 3 resumes at frame 103. A count of 0 still waits until 101, because
    /// a Deadline is never due in the frame it began.
    /// </summary>
    public static Task Frames(int count, CancellationToken cancel = default)
    {
        var last = Time.Frame + count;
        return Until(() => Time.Frame >= last, cancel);
    }

    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        Begin(Wait.Until(condition), cancel);

    /// <summary>Lets a task run on by itself: a failure is logged, a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Journal.Exception(exception);
        }
    }

    private static Task Begin(Wait wait, CancellationToken cancel)
    {
        if (cancel.IsCancellationRequested)
            return Task.FromCanceled(cancel);
        App.EnterFrameContext();
        var waiter = new Waiter(wait.Begin(), cancel);
        App.Service<Waiters>().Pending.Add(waiter);
        return waiter.Task;
    }

    private sealed class Waiter(Deadline deadline, CancellationToken cancel) : TaskCompletionSource
    {
        public void Poll()
        {
            // Once a wait has begun, cancellation is noticed only here, and it wins over a
            // deadline due in the same poll. A condition that throws fails the task, so the
            // exception reaches the awaiting code.
            try
            {
                if (cancel.IsCancellationRequested)
                    SetCanceled(cancel);
                else if (deadline.IsDue)
                    SetResult();
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }
        }
    }

    private sealed class Waiters
    {
        public Waiters() => App.Every(FramePhase.Continuations, PollAll);

        public List<Waiter> Pending { get; } = [];

        private void PollAll()
        {
            // SetResult can run the awaiting code at once, and that may add another wait, so Count
            // is read afresh; a foreach would throw.
            for (var i = 0; i < Pending.Count; i++)
                Pending[i].Poll();
            Pending.RemoveAll(static waiter => waiter.Task.IsCompleted);
        }
    }
}

/// <summary>Brings every continuation back to the frame loop's thread.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public void Drain()
    {
        // The count is fixed first, so a callback that posts again leaves that work for the next
        // Drain instead of prolonging this one.
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
            work.Callback(work.State);
    }
}
