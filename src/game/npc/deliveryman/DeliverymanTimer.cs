namespace Brinefall.Game.Npc;

/// <summary>The countdown to the next delivery. Its start is saved, so it runs on while the game is closed.</summary>
public sealed class DeliverymanTimer(int defaultTotalSeconds)
{
    public float TotalSeconds { get; private set; }

    private static DeliverymanMementoModel Memento => Services.Data.DeliverymanMementoModel;

    /// <summary>Carries on from the saved start, or starts afresh if a whole period has passed.</summary>
    public void Init()
    {
        var start = Memento.GetLastUpdateTime();
        var elapsed = (long)Clock.Since(start).TotalSeconds;

        // A start that lies ahead was saved under a clock since set back, and starts afresh.
        if (start > 0 && start <= Clock.UtcNow.Ticks && elapsed < defaultTotalSeconds)
            TotalSeconds = defaultTotalSeconds - elapsed;
        else
            SetTotalSecondsToDefaultValue(defaultTotalSeconds);
    }

    public void SetTotalSecondsToDefaultValue(int timeDataTotalSeconds)
    {
        TotalSeconds = timeDataTotalSeconds;
        Memento.SetLastUpdateTime(Clock.UtcNow.Ticks);
    }

    public void UpdateTime() => TotalSeconds -= Time.Delta;
}
