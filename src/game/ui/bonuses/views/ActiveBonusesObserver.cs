namespace Brinefall.Game.Ui;

/// <summary>Shows the player's timed bonuses: those that run already, and those that come and go until it dies.</summary>
public abstract class ActiveBonusesObserver : Component
{
    private bool _isObserving;

    public abstract void OnBonusUsed(ITimeBonus bonus);

    public abstract void OnBonusCancel(ITimeBonus bonus);

    /// <summary>Only the first call counts.</summary>
    protected void Observe(Player player)
    {
        if (_isObserving)
            return;
        _isObserving = true;
        var handler = player.Get<PlayerActiveBonusesHandler>();
        foreach (var bonus in handler.ActiveBonuses)
            OnBonusUsed(bonus);
        handler.BonusUsed += OnBonusUsed;
        handler.BonusCancel += OnBonusCancel;
        WhenDestroyed(() =>
        {
            handler.BonusUsed -= OnBonusUsed;
            handler.BonusCancel -= OnBonusCancel;
        });
    }
}
