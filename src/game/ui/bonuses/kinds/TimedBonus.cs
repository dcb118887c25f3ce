namespace Brinefall.Game.Ui;

/// <summary>A bonus whose clock counts seconds of play.</summary>
public abstract class TimedBonus : ITimeBonus
{
    public bool IsSoloEffect { get; init; }

    public string SaveKey { get; init; } = "";

    public string VisualObjectKey { get; init; } = "";

    public double BonusDuration { get; init; }

    /// <summary>The word that follows the value, or all that there is to say of it.</summary>
    public CustomTermView ValueTerm { get; init; } = "";

    /// <summary>What is saved of the clock.</summary>
    protected double TimeUseBonus { get; set; }

    public void Init(double time) => TimeUseBonus = time;

    public void UseBonus(Player bonusCollector)
    {
        RestoreBonus(bonusCollector);
        StartClock();
    }

    public virtual long GetCurrentTime() => TimeUseBonus > 0 ? (long)TimeUseBonus : 0;

    public virtual void UpdateTime() => TimeUseBonus += Time.Delta;

    public abstract void RestoreBonus(Player bonusCollector);

    public abstract void CancelBonus(Player bonusCollector);

    /// <summary>Takes the effect off a player who leaves the scene; the bonus goes on with the next one.</summary>
    public virtual void Suspend(Player bonusCollector) => CancelBonus(bonusCollector);

    public ActiveBonusInfo GetMemento() => new(SaveKey, TimeUseBonus);

    public abstract bool IsBetterThan(IBonus? timeBonus);

    public virtual string GetBonusValueDescription() => ValueTerm.GetLocalizationText();

    public object Clone() => MemberwiseClone();

    protected virtual void StartClock() => TimeUseBonus = 0;
}

/// <summary>A bonus that runs by the wall clock, also while the game is closed.</summary>
public abstract class RealTimeBonus : TimedBonus
{
    /// <remarks>A start that lies ahead, as after the clock was set back, starts the bonus afresh now: never more than its whole duration is left.</remarks>
    public override long GetCurrentTime()
    {
        if (!(TimeUseBonus <= Clock.UtcNow.Ticks))
            TimeUseBonus = Clock.UtcNow.Ticks;
        return (long)Clock.Since((long)TimeUseBonus).TotalSeconds;
    }

    public override void UpdateTime() { }

    protected override void StartClock() => TimeUseBonus = Clock.UtcNow.Ticks;

    protected bool IsLastOfItsKind(Player player) =>
        !player
            .Get<PlayerActiveBonusesHandler>()
            .ActiveBonuses.Any(other => other != this && other.GetType() == GetType());
}
