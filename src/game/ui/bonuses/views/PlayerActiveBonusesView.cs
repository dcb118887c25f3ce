namespace Brinefall.Game.Ui;

/// <summary>The HUD's list of running bonuses. Those that last for days have no entry.</summary>
public sealed class PlayerActiveBonusesView : ActiveBonusesObserver
{
    internal Node _bonusViewParent = null!;
    internal TimeBonusView _timeBonusView = null!;
    private readonly Dictionary<ITimeBonus, TimeBonusView> _spawnedTimeBonusViews = [];

    public void Init() => Observe(Services.Get<Player>());

    public override void OnBonusUsed(ITimeBonus bonus)
    {
        if (bonus is VipOfferBonus or PurchaseBuffBonus)
            return;
        var entry = _spawnedTimeBonusViews[bonus] = Pool.Spawn(_timeBonusView, _bonusViewParent);
        entry.Init(bonus);
    }

    public override void OnBonusCancel(ITimeBonus bonus)
    {
        if (_spawnedTimeBonusViews.Remove(bonus, out var entry))
            Pool.Despawn(entry);
    }
}

/// <summary>The icon and the countdown of one running bonus.</summary>
public sealed class TimeBonusView : Component
{
    internal UiImage _bonusImage = null!;
    internal UiText _bonusDuration = null!;
    private double _shownSeconds = -1;

    public ITimeBonus? TimeBonus { get; private set; }

    public void Init(ITimeBonus timeBonus)
    {
        TimeBonus = timeBonus;
        _bonusImage.Sprite = BonusViewFactorySetup.Read().GetFactoryValue(timeBonus.VisualObjectKey);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (TimeBonus?.BonusDuration - TimeBonus?.GetCurrentTime() is not { } left || left == _shownSeconds)
            return;
        _shownSeconds = left;
        _bonusDuration.Text = TextUtils.ParseTimeWithoutHours((float)left, all: true, full: true);
    }
}
