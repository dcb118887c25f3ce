/*
 * Shows the current offers as pooled cards and keeps them in step with the saved list and the
 * shared countdown. Opening restores the saved offers or draws new ones; an expired countdown or
 * the reward button draws again. A purchase travels from a card through OnPurchased to
 * BonusPurchased, on which the deliveryman falls asleep.
 */
namespace Brinefall.Game.Npc;

/// <summary>
/// Carries the deliveryman's own timer instance, so both sides read and change the same countdown.
/// </summary>
public sealed class DeliverymanDialogArgs(
    Player player,
    DeliverymanBonusPoolSetup deliverymanBonusPoolSetup,
    DeliverymanTimer deliverymanTimer
) : DialogArgs
{
    public Player Player => player;

    public DeliverymanBonusPoolSetup DeliverymanBonusPoolSetup => deliverymanBonusPoolSetup;

    public DeliverymanTimer DeliverymanTimer => deliverymanTimer;
}

/// <summary>The deliveryman's offers. They stay the same until the countdown or a ticket renews them.</summary>
public sealed class DeliverymanDialog : CustomDialogView
{
    internal UiRow _horizontalLayoutGroup = null!;
    internal DeliverymanBonusView _bonusViewTemplate = null!;
    internal DeliverymanTimeBonusView _timeBonusViewTemplate = null!;
    internal TimerView _timerView = null!;
    internal RewardButton _rewardButton = null!;

    private readonly List<DeliverymanBonusViewBase> _spawnedBonuses = [];

    public event Action? BonusPurchased;

    internal DeliverymanDialogArgs Args => GetArgs<DeliverymanDialogArgs>()!;

    private static DeliverymanMementoModel Memento => Services.Data.DeliverymanMementoModel;

    public void UpdateBonusInfoSetups()
    {
        var pool = Args.DeliverymanBonusPoolSetup;
        var active = Args.Player.Get<PlayerActiveBonusesHandler>().ActiveBonuses;
        var offers = Services
            .Get<BonusPoolSelectorService>()
            .GetDesiredPoolInfo(pool.BonusInfoSetups, active, pool.DesiredBonusCount);
        // The old cards go first, because SpawnBonuses only adds to the row and to the list.
        TryDespawnBonuses();
        Memento.SaveMemento(offers);
        SpawnBonuses(offers);
    }

    protected override void OnStart()
    {
        if (Memento.GetMemento(Args.DeliverymanBonusPoolSetup) is { Count: > 0 } saved)
            SpawnBonuses(saved);
        else
            UpdateBonusInfoSetups();
        // Nothing ticks the timer while he is awake and the dialog is closed, so the time left is
        // worked out again from the saved start.
        Args.DeliverymanTimer.Init();
        _rewardButton.Init(OnRewardButtonClicked);
    }

    protected override void OnUpdate()
    {
        var timer = Args.DeliverymanTimer;
        timer.UpdateTime();
        // The cast drops the fraction: a step from 0.01 to -0.01 still shows 0 before the restart
        // below.
        _timerView.UpdateTimerText((int)timer.TotalSeconds);
        if (timer.TotalSeconds > 0)
            return;
        timer.SetTotalSecondsToDefaultValue(Args.DeliverymanBonusPoolSetup.TimeData.TotalSeconds);
        UpdateBonusInfoSetups();
    }

    protected override void OnDestroy() => TryDespawnBonuses();

    private void SpawnBonuses(List<BonusInfoSetup> setups)
    {
        foreach (var setup in setups)
        {
            var bonus = setup.GetBonus();
            var view = SpawnView(bonus);
            view.Node.Name = bonus.GetType().Name;
            view.Init(setup, bonus);
            view.Purchased += OnPurchased;
        }
    }

    private DeliverymanBonusViewBase SpawnView(IBonus bonus)
    {
        // Only the timed card has a field for the duration.
        DeliverymanBonusViewBase template = bonus is ITimeBonus ? _timeBonusViewTemplate : _bonusViewTemplate;
        var view = Pool.Spawn(template, _horizontalLayoutGroup.Node);
        _spawnedBonuses.Add(view);
        return view;
    }

    private bool TryDespawnBonuses()
    {
        var hadAny = _spawnedBonuses.Count > 0;
        foreach (var view in _spawnedBonuses)
        {
            // Cards return to the pool and may be spawned again, so a handler left on one would
            // run twice for a single purchase.
            view.Purchased -= OnPurchased;
            Pool.Despawn(view);
        }

        _spawnedBonuses.Clear();
        return hadAny;
    }

    private void OnRewardButtonClicked() => UpdateBonusInfoSetups();

    private void OnPurchased()
    {
        // The deliveryman hears of the sale before the dialog begins to close.
        BonusPurchased?.Invoke();
        Hide();
    }
}
