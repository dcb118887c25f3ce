namespace Brinefall.Game.Utils;

/// <summary>A countdown in scaled time that lives and dies with its node.</summary>
public sealed class Timer : Component
{
    private Routine? _countdown;

    [field: Transient]
    public bool IsRunning { get; set; }

    /// <summary>Starts afresh, dropping the callback of a countdown that is still running.</summary>
    public void Run(float time, Action? timerFinished = null)
    {
        Stop();

        // A countdown of no length calls back at once, and the callback may start the next one.
        if (time <= 0)
            timerFinished?.Invoke();
        else
            _countdown = StartRoutine(CountDown(time, timerFinished));
    }

    public void Stop()
    {
        _countdown?.Stop();
        IsRunning = false;
    }

    // Deactivation ends the routine, and a pooled copy must not come back claiming to run.
    protected override void OnDisable() => IsRunning &= Node.ActiveInHierarchy;

    private IEnumerable<Wait> CountDown(float remaining, Action? finished)
    {
        IsRunning = true;
        while (remaining > 0)
        {
            remaining -= Time.Delta;
            yield return Wait.Frame;
        }

        IsRunning = false;
        finished?.Invoke();
    }
}
