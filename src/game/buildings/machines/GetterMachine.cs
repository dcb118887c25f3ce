/*
 * Fills a stock step by step in one routine and hands it to the player in another, and both may
 * run at once. Initialize restores the stock from a saved time before production starts; until
 * then the enabling path does nothing. Entering the trigger sets how much the visit may give,
 * Interact starts the giving, and leaving stops it. Every change of stock goes through
 * ChangeAmount, except the restoring, and each piece given moves the saved time.
 */
namespace Brinefall.Game.Buildings;

/// <summary>A building that produces one resource, also while the game is closed, and hands it to the player.</summary>
public sealed class GetterMachine : BuildingEntity, IInteractable, ITriggerEnter, ITriggerExit
{
    private const int GivesBeforeInterstitial = 11;
    private const float InterstitialCooldown = 120;
    private const float FullHintSeconds = 1.5f;

    internal MachineAnimation _animation = null!;
    internal GetterMachineView? _getterMachineView;

    private Routine? _work;
    private Routine? _giving;
    private bool _isWorking;
    private bool _isInitialized;
    private bool _isPlayerInside;

    /// <summary>What the player may still receive during this visit.</summary>
    private double _maxAmountForGivingPlayer;

    /// <summary>
    /// The machine is never deactivated, so handlers are accepted and not stored.
    /// </summary>
    public event Action<IDeactivatable>? Deactivated
    {
        add { }
        remove { }
    }
    public event Action<double>? AmountChanged;

    public GetterMachineConfig GetterMachineConfig { get; internal set; } = null!;
    public double CurrentAmount { get; private set; }
    public double CurrentMaxCapacity => GetterMachineConfig.DefaultCapacity;
    public bool IsInteractionAvailable => true;
    public bool IsDeactivated => false;

    private static MachineModel Machines => Services.Data.MachineModel;
    private double Step => GetterMachineConfig.ResourcePerTime;
    /// <summary>
    /// A value from 0 to 100: 30 in a capacity of 120 gives 30 / 1.2 = 25.
    /// </summary>
    private double FillPercent => CurrentAmount / (CurrentMaxCapacity / 100);

    /// <summary>The capacity that upgrades add; machines have none.</summary>
    public static double GetMachineMaxCapacity(EntityType entityType) => 0;

    public override void Initialize()
    {
        // A repeated Initialize must not subscribe a second time.
        if (!_isInitialized)
            Services.Signals.Subscribe<UpgradeEquipmentOld>(OnEquipmentUpgraded).AddTo(this);

        _animation.Init();
        // Set before Reactivate, which would otherwise neither report the amount nor start work.
        _isInitialized = true;
        SetAmountByTime();

        // A machine that filled up while the game was closed takes no production step to show its piles.
        if (CurrentAmount > 0)
            _animation.PlayShowingAnimation(FillPercent);
        _getterMachineView?.OnAmountChanged(CurrentAmount);
        Reactivate();
    }

    public override void Build()
    {
        _animation.PlayBuildAnimation(Node, OnBuilt);
        Machines.AppendLVL(GetterMachineConfig.EntityType);
    }

    public override void ShowStaff() => _getterMachineView?.CapacityView?.EnableView();

    public override void HideStaff() => _getterMachineView?.CapacityView?.DisableView();

    public void Interact(Player player)
    {
        // The player's reach touches the machine before he does, and a visit lasts only while he is inside.
        if (CurrentAmount <= 0 || !_isPlayerInside)
            return;

        StartGiveResources(player.ItemCollector.CollectResourcePoint);
        // Does nothing while the stock is still at capacity; a call that finds room starts
        // production again.
        TryStartWork();
    }

    public void StartGiveResources(Node target)
    {
        // Only one giving routine runs at a time; a call during it keeps the earlier target.
        if (_giving is not { IsRunning: true })
            _giving = StartRoutine(GiveOut(target));
    }

    public void StopGiving()
    {
        _giving?.Stop();
        RefreshCollectTime();
    }

    public void TryStartWork()
    {
        // The working flag keeps a second routine from adding to the same stock, since enabling,
        // upgrades and interaction all end up here.
        if (_isInitialized && IsActiveAndEnabled && !_isWorking && CurrentAmount < CurrentMaxCapacity)
            _work = StartRoutine(Work());
    }

    public void StopWork()
    {
        if (!_isWorking)
            return;

        _isWorking = false;
        _work?.Stop();
        _animation.Stop();
    }

    public void StopMachine()
    {
        StopWork();
        AmountChanged?.Invoke(CurrentAmount);
    }

    public void RecheckUpgrades()
    {
        if (_isInitialized)
            AmountChanged?.Invoke(CurrentAmount);
    }

    public void Reactivate()
    {
        RecheckUpgrades();
        TryStartWork();
    }

    public double CalculateFillPercent()
    {
        RecheckUpgrades();
        return FillPercent;
    }

    /// <summary>The stock is not saved; it follows from the time at which the machine would have been empty.</summary>
    public double ConvertCollectTimeInTicksToCurrentAmount()
    {
        var emptyAt = Machines.GetTime(GetterMachineConfig.EntityType);
        // A time of 0 means an empty stock, not production since the first tick.
        if (emptyAt == 0)
            return 0;

        // An empty moment that lies ahead, as after the clock was set back, counts as now.
        var seconds = (long)Clock.Since(emptyAt).TotalSeconds;
        // With a step of 2 and 30 seconds gone the stock is 60, or 50 if the capacity is 50.
        return Math.Clamp(Step * seconds, 0, CurrentMaxCapacity);
    }

    /// <summary>
    /// The reverse of the method above: a stock of 60 at a step of 2 puts the empty moment 30
    /// seconds back. An empty stock gives the present time, and so does a step of 0, which cannot
    /// be divided by.
    /// </summary>
    public long ConvertCurrentAmountToCollectTimeInTicks() =>
        Clock.UtcNow.Ticks - (Step == 0 ? 0 : (long)(CurrentAmount / Step * TimeSpan.TicksPerSecond));

    public void RefreshCollectTime()
    {
        // Before Initialize the amount is still 0, and saving it would replace the stored time
        // with now and lose what was produced meanwhile.
        if (_isInitialized)
            Machines.SetTime(GetterMachineConfig.EntityType, ConvertCurrentAmountToCollectTimeInTicks());
    }

    public void SetAmountByTime() => CurrentAmount = ConvertCollectTimeInTicksToCurrentAmount();

    public void OnEquipmentUpgraded(UpgradeEquipmentOld signal)
    {
        if (IsActiveAndEnabled)
            Reactivate();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer())
            (_isPlayerInside, _maxAmountForGivingPlayer) = (true, Services.Inventory.GetFreeCapacity());
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.IsPlayer())
            return;

        _isPlayerInside = false;
        StopGiving();
    }

    protected override void OnEnable() => Reactivate();

    protected override void OnDisable()
    {
        _giving?.Stop();
        StopWork();
    }

    private static void ShowFullHint()
    {
        var pictures = HintFactorySetup.Read();
        Services
            .Get<Player>()
            .HintHandler.ShowHint(pictures.GetFactoryValue(HintType.InventoryMaxCapacity), FullHintSeconds);
    }

    private IEnumerable<Wait> Work()
    {
        _isWorking = true;
        _animation.Play();
        // Each step comes before its wait, so production shows at once. The capacity is tested
        // after the wait, so stock taken in the meantime keeps the loop going.
        while (CurrentAmount < CurrentMaxCapacity)
        {
            ChangeAmount(Step);
            _animation.PlayShowingAnimation(FillPercent);
            yield return Wait.Seconds(GetterMachineConfig.TimeToGetResource);
        }

        StopMachine();
    }

    private IEnumerable<Wait> GiveOut(Node target)
    {
        var gives = 0;
        // Runs until the stock is empty or the routine is stopped from outside. Without room left
        // it goes on waiting, and each pass with a positive cost shows the full hint.
        while (CurrentAmount > 0)
        {
            var cost = Step * GetterMachineConfig.Conversion;
            if (cost > 0)
                TryGive(cost, target);

            yield return Wait.Seconds(GetterMachineConfig.TimeBetweenGivingResources);
            // The count rises only while there is room. The first eleven such passes see 0 to 10,
            // so the twelfth is the first to ask, and later ones ask again.
            if (_maxAmountForGivingPlayer > 0 && gives++ >= GivesBeforeInterstitial)
            {
                Services
                    .Get<InterstitialProviderService>()
                    .TryPlayInterstitial("get_resource_in_machine", InterstitialCooldown);
            }
        }
    }

    private void TryGive(double cost, Node target)
    {
        // With one place left and a cost of 1 the subtraction leaves 0, which alone would read as
        // no room; the flag lets this last piece through.
        var fillsLastPlace = cost == 1 && _maxAmountForGivingPlayer == 1;
        _maxAmountForGivingPlayer = Math.Max(0, _maxAmountForGivingPlayer - cost);
        if (fillsLastPlace || _maxAmountForGivingPlayer > 0)
        {
            _animation.PlayGiveResourceAnimation(GetterMachineConfig.OutputResource, cost, target);
            // The player receives the converted cost but the stock loses the plain step: a step of
            // 2 with a conversion of 3 gives 6 and takes 2. This comes before the hiding
            // animation, which needs the new fill.
            ChangeAmount(-Step);
            _animation.PlayHidingAnimation(FillPercent);

            // The piece is in the saved inventory already, so the saved stock must lose it now.
            RefreshCollectTime();
        }

        if (_maxAmountForGivingPlayer <= 0)
            ShowFullHint();
    }

    private void ChangeAmount(double change)
    {
        // The last step may overshoot, so it is cut: 9 + 2 in a capacity of 10 becomes 10.
        // Listeners are told even when the amount stays the same.
        CurrentAmount = Math.Clamp(CurrentAmount + change, 0, CurrentMaxCapacity);
        AmountChanged?.Invoke(CurrentAmount);
    }
}
