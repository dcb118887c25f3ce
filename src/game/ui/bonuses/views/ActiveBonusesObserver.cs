namespace Brinefall.Game.Ui;

/// <summary>Shows the player's timed bonuses: those that run already, and those that come and go while it is enabled.</summary>
public abstract class ActiveBonusesObserver : Component
{
    private PlayerActiveBonusesHandler? _observed;

    public abstract void OnBonusUsed(ITimeBonus bonus);

    public abstract void OnBonusCancel(ITimeBonus bonus);

    /// <summary>Each call listens again; being disabled ends the listening.</summary>
    protected void Observe(PlayerActiveBonusesHandler handler)
    {
        _observed = handler;
        foreach (var bonus in handler.ActiveBonuses)
            OnBonusUsed(bonus);
        handler.BonusUsed += OnBonusUsed;
        handler.BonusCancel += OnBonusCancel;
    }

    protected override void OnDisable()
    {
        if (_observed is null)
            return;
        _observed.BonusUsed -= OnBonusUsed;
        _observed.BonusCancel -= OnBonusCancel;
    }
}
