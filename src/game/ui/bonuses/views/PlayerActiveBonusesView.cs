namespace Brinefall.Game.Ui;

/// <summary>The HUD's list of running bonuses. Those that last for days have no entry.</summary>
public sealed class PlayerActiveBonusesView : ActiveBonusesObserver
{
    internal Node _bonusViewParent = null!;
    internal TimeBonusView _timeBonusView = null!;
    private readonly List<TimeBonusView> _spawnedTimeBonusViews = new(10);

    /// <summary>The bonuses that run already are listed at once: the player brings them back before the HUD is ready.</summary>
    public void Init() => Observe(Services.Get<Player>().Get<PlayerActiveBonusesHandler>());

    public override void OnBonusUsed(ITimeBonus bonus)
    {
        if (bonus is VipOfferBonus or PurchaseBuffBonus)
            return;
        var entry = Pool.Spawn(_timeBonusView, _bonusViewParent);
        _spawnedTimeBonusViews.Add(entry);
        entry.Init(bonus).Forget();
    }

    public override void OnBonusCancel(ITimeBonus bonus)
    {
        foreach (var entry in _spawnedTimeBonusViews.ToList())
        {
            if (entry.TimeBonus != bonus)
                continue;
            Pool.Despawn(entry);
            _spawnedTimeBonusViews.Remove(entry);
        }
    }
}

/// <summary>The icon and the countdown of one running bonus.</summary>
public sealed class TimeBonusView : Component
{
    internal UiImage _bonusImage = null!;
    internal UiText _bonusDuration = null!;
    private double _shownSeconds = -1;

    public ITimeBonus? TimeBonus { get; private set; }

    public async Task Init(ITimeBonus timeBonus)
    {
        TimeBonus = timeBonus;
        var setup = await BonusViewFactorySetup.GetInstanceAsync();
        _bonusImage.Sprite = setup.GetFactoryValue(timeBonus.VisualObjectKey);
        setup.Release();
    }

    protected override void OnUpdate()
    {
        if (TimeBonus?.BonusDuration - TimeBonus?.GetCurrentTime() is not { } left || left == _shownSeconds)
            return;
        _shownSeconds = left;
        _bonusDuration.Text = TextUtils.ParseTimeWithoutHours((float)left, all: true, full: true);
    }
}
