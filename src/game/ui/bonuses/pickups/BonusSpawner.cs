namespace Brinefall.Game.Ui;

/// <summary>Puts a random bonus into the world from time to time, and takes it back when it is used up or outdone.</summary>
public sealed class BonusSpawner : Component
{
    private const float AppearSeconds = 0.2f;

    internal List<BonusExecuter> _bonusExecuters = [];
    internal BonusExecuter? _bonusExecuter;

    /// <summary>Uses of each bonus put out; 0 is no limit.</summary>
    internal int _adsCount;
    internal float _adsCooldown;
    internal Timer _timer = null!;
    internal UnlockedGameExtension _unlockedGameExtension = null!;
    private BonusExecuter? _spawnedBonusExecutor;
    private int _currentAdsCount;

    /// <summary>Makes the single executer, if one is given, the only choice.</summary>
    public void Validate()
    {
        if (_bonusExecuter is not null)
            _bonusExecuters = [_bonusExecuter];
    }

    protected override void OnCreate()
    {
        _unlockedGameExtension.Init();
        if (!_unlockedGameExtension.CanUnlock())
            _unlockedGameExtension.ConditionExecuted += OnUnlocked;
        Services.Signals.Subscribe<UseBonus>(_ => WithdrawIfOutdone()).AddTo(this);
    }

    // Hiding the node ends its countdown, as happens on land that is not open yet.
    protected override void OnEnable()
    {
        if (_spawnedBonusExecutor is null && _unlockedGameExtension.CanUnlock())
            _timer.Run(_adsCooldown, Spawn);
    }

    protected override void OnDestroy()
    {
        _unlockedGameExtension.ConditionExecuted -= OnUnlocked;
        _timer.Stop();
    }

    private void OnUnlocked()
    {
        _unlockedGameExtension.ConditionExecuted -= OnUnlocked;
        Spawn();
    }

    private void Spawn()
    {
        if (_bonusExecuters.Count == 0)
            return;
        _spawnedBonusExecutor = Rng.Shared.Pick(_bonusExecuters).Instantiate(Node);
        _spawnedBonusExecutor.Init();
        _spawnedBonusExecutor.Node.DoScaleFromZero(AppearSeconds);
        _spawnedBonusExecutor.BonusUsed += OnBonusUsed;
        _currentAdsCount = _adsCount;
        WithdrawIfOutdone();
    }

    private void OnBonusUsed()
    {
        if (--_currentAdsCount == 0)
            Withdraw();
    }

    private void WithdrawIfOutdone()
    {
        if (!_spawnedBonusExecutor.Exists())
            return;
        var offered = _spawnedBonusExecutor.BonusInfoSetup.GetBonus();
        if (
            Services
                .Get<Player>()
                .Get<PlayerActiveBonusesHandler>()
                .ActiveBonuses.Any(active => active.IsBetterThan(offered))
        )
            Withdraw();
    }

    private void Withdraw()
    {
        _spawnedBonusExecutor?.BonusUsed -= OnBonusUsed;
        _spawnedBonusExecutor?.Node.Destroy();
        _spawnedBonusExecutor = null;
        if (IsActiveAndEnabled)
            _timer.Run(_adsCooldown, Spawn);
    }
}
