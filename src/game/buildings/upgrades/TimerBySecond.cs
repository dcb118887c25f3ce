/*
 * Runs one countdown at a time, reporting the seconds left through OnTimerTick and the end through
 * OnTimerEnd.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Counts an upgrade down in whole seconds.</summary>
public sealed class TimerBySecond : Component
{
    private Routine? _countdown;

    public event Action<float>? OnTimerTick;
    public event Action? OnTimerEnd;

    public float RemainingTime { get; private set; }
    public long TotalSeconds { get; private set; } = 10;

    public void StartTimer(long countSeconds, float timerDelayToTick = 1, Action? timerFinished = null)
    {
        _countdown?.Stop();
        // Nothing left to wait for, as with an upgrade that ended while the game was closed: the
        // end is announced within this call, so subscribe beforehand.
        if (countSeconds <= 0)
        {
            Complete(timerFinished);
            return;
        }

        TotalSeconds = countSeconds;
        _countdown = StartRoutine(CountDown(timerDelayToTick, timerFinished));
    }

    private IEnumerable<Wait> CountDown(float tickSeconds, Action? finished)
    {
        // Started with 3, it ticks 3, 2 and 1, then Complete ticks 0. The delay changes the pause
        // between ticks, not the step of one.
        for (RemainingTime = TotalSeconds; RemainingTime > 0; RemainingTime--)
        {
            OnTimerTick?.Invoke(RemainingTime);
            yield return Wait.Seconds(tickSeconds);
        }

        Complete(finished);
    }

    private void Complete(Action? finished)
    {
        RemainingTime = 0;
        OnTimerTick?.Invoke(0);
        OnTimerEnd?.Invoke();
        finished?.Invoke();
    }
}
