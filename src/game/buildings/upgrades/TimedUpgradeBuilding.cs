namespace Brinefall.Game.Buildings;

/// <summary>A building whose paid upgrade counts down in a window, also while the game is closed, until claimed.</summary>
public abstract class TimedUpgradeBuilding : Component
{
    internal TimerBySecond _timerBySecond = null!;

    protected abstract PlayerDetector Zone { get; }

    /// <summary>The window of the upgrade that is running or waits to be claimed.</summary>
    protected UpgradeProgressWindow? ProgressWindow { get; private set; }

    /// <summary>What is left of a saved upgrade. A clock that was set back cannot make it longer than it is.</summary>
    protected static long SecondsLeft(UpgradeStates state, long finishTime, long duration) =>
        state == UpgradeStates.UpgradeCompleted ? 0 : Math.Clamp(finishTime - Clock.UnixSeconds, 0, duration);

    protected override void OnCreate()
    {
        _timerBySecond.OnTimerTick += UpdateTimer;
        _timerBySecond.OnTimerEnd += TimerFinished;
    }

    protected void RunCountdown(UpgradeProgressWindow window, long seconds)
    {
        ProgressWindow = window;
        window.ClaimButtonClicked += OnClaimClicked;
        window.ScaleToOne(() =>
        {
            _timerBySecond.StartTimer(seconds);
            window.StartProgressBar(seconds, 1);
        });
    }

    protected virtual void UpdateTimer(float seconds) => ProgressWindow?.ShowRemaining(seconds);

    protected abstract void OnUpgradeCompleted();

    protected abstract void Claim(UpgradeProgressWindow window);

    private void TimerFinished()
    {
        var isPlayerInZone = Zone.IsPlayerInTrigger;

        // Switched off and on, the zone announces again a player who stood in it all along.
        Zone.Node.SetActive(false);
        Zone.Node.SetActive(true);
        ProgressWindow?.CompleteUpgrade(isPlayerInZone);
        OnUpgradeCompleted();
    }

    private void OnClaimClicked()
    {
        if (ProgressWindow is not { } window)
            return;

        window.ClaimButtonClicked -= OnClaimClicked;
        ProgressWindow = null;
        Claim(window);
    }
}
