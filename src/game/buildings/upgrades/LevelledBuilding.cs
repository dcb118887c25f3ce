namespace Brinefall.Game.Buildings;

/// <summary>A building that grows level by level: the player deposits a price, waits, and claims the level.</summary>
public abstract class LevelledBuilding : TimedUpgradeBuilding
{
    internal string _id = "";
    internal PlayerDetector _inputZone = null!;
    internal float _transferDelay = 0.1f;

    /// <summary>Seconds to stand still in the zone before the first unit goes in.</summary>
    internal float _interactDelay = 1;

    /// <summary>
    /// Whether one who claims a level and stays in the zone goes on to pay the next. Where the next level is the
    /// next errand, as on the bridge, that spares a step; where it is many errands away, as at the fire, he would
    /// pay it with what the errands between need, so the next level waits until he comes in again.
    /// </summary>
    internal bool _paysNextInPlace = true;

    private LevelRecord? _record;
    private LevelPriceWindow? _priceWindow;
    private Routine? _deposit;

    public string Id => _id;
    public int CurrentLvl => Record.CurrentUpdateLvl;

    /// <summary>What the next level still costs.</summary>
    public IReadOnlyList<ResourcePrice> Owed => Record.ResourceLeftToPut ?? [];

    /// <summary>The step to the next level; none at the last one.</summary>
    public LevelData? NextLevel => Levels.FirstOrDefault(row => row.Level == CurrentLvl + 1);

    /// <summary>The last level of its table, which <see cref="BuildingLevelsSetup"/> must know by <see cref="Id"/>.</summary>
    public int TopLevel => Levels.Count == 0 ? 0 : Levels.Max(row => row.Level);

    protected abstract IReadOnlyList<LevelData> Levels { get; }
    protected abstract LevelWindowsPresenter Presenter { get; }
    protected UpgradeStates State => Record.CurrentState;
    protected sealed override PlayerDetector Zone => _inputZone;

    private LevelRecord Record => _record ??= LoadRecord();
    private List<ResourcePrice> ResourceLeftToPut => Record.ResourceLeftToPut!;

    /// <summary>Shows deposited units flying from the player to the building.</summary>
    public abstract void Trow(ItemName item, int count);

    /// <summary>Offers the next level at its full price, forgetting what was deposited towards it.</summary>
    public void InitCurrentUpgrade()
    {
        StopDeposit();
        if (NextLevel is not { } next)
        {
            Record.ResourceLeftToPut = null;
            LeaveZone();
            return;
        }

        Record.ResourceLeftToPut = PriceOf(next);
        if (_priceWindow is null)
            return;

        _priceWindow.Initialize(ResourceLeftToPut);
        ShowOffer(_priceWindow, next);

        // One who claimed the last level stands in the zone already. He pays for the next without stepping out, once
        // he has stood still for the whole wait again, counted from the claim, so nothing goes as he claims.
        if (_paysNextInPlace && _inputZone.IsPlayerInTrigger && State == UpgradeStates.UpdateView)
        {
            _priceWindow.ScaleToOne();
            _deposit = StartRoutine(Deposit(Services.Get<Player>()));
        }
    }

    /// <summary>The saved record of this id, or a new one.</summary>
    protected abstract LevelRecord LoadRecord();

    protected abstract void SaveRecord(LevelRecord record);

    /// <summary>Called once at the start, to show the level that was reached before.</summary>
    protected abstract void OnLevelRestored();

    /// <summary>Called when <see cref="CurrentLvl"/> has just risen, by a claim or given outright.</summary>
    protected abstract void OnLevelGained(bool isClaim);

    protected virtual void ShowOffer(LevelPriceWindow window, LevelData level) =>
        window.UpdateBonfireSpriteLevel(level.Icon, level.Level);

    protected override void OnStart()
    {
        OnLevelRestored();
        if (NextLevel is not { } next)
            return;

        Record.ResourceLeftToPut ??= PriceOf(next);
        Presenter.Init(out _priceWindow, ResourceLeftToPut);
        ShowOffer(_priceWindow, next);
        _inputZone.PlayerEntered += OnPlayerEntered;
        _inputZone.PlayerExit += OnPlayerExit;
        if (State == UpgradeStates.UpdateView)
            return;

        var seconds = SecondsLeft(State, Record.FinishTime, next.TimeInSecondsForUpgrade);
        BeginUpgrade(seconds);
        InitUpgradeWindow(next, seconds);
    }

    protected override void OnDestroy() => LeaveZone();

    /// <summary>
    /// Raises the level. A claim then offers the next level; a level given outright leaves what is owed, and any
    /// upgrade under way, as they are.
    /// </summary>
    protected void GainLevel(bool isClaim)
    {
        Record.CurrentUpdateLvl++;
        if (isClaim)
            InitCurrentUpgrade();
        SaveRecord(Record);
        OnLevelGained(isClaim);
    }

    protected sealed override void OnUpgradeCompleted()
    {
        Record.CurrentState = UpgradeStates.UpgradeCompleted;
        SaveRecord(Record);
    }

    protected sealed override void Claim(UpgradeProgressWindow window)
    {
        Record.CurrentState = UpgradeStates.UpdateView;
        window.ScaleToZero(Presenter.ClearWindows);
        GainLevel(isClaim: true);
    }

    // Copies, or deposits would wear down the price list itself.
    private static List<ResourcePrice> PriceOf(LevelData level) => level.Prices.ConvertAll(price => price.Clone());

    private void LeaveZone()
    {
        _inputZone.PlayerEntered -= OnPlayerEntered;
        _inputZone.PlayerExit -= OnPlayerExit;
    }

    private void OnPlayerEntered(Player player)
    {
        if (State == UpgradeStates.UpgradeCompleted)
        {
            ProgressWindow?.ShowClaimButton();
        }
        else if (State == UpgradeStates.UpdateView)
        {
            _priceWindow?.ScaleToOne();
            _deposit?.Stop();
            _deposit = StartRoutine(Deposit(player));
        }
    }

    private void OnPlayerExit()
    {
        SaveRecord(Record);
        if (State == UpgradeStates.UpgradeCompleted)
            ProgressWindow?.HideClaimButtons();
        else if (State == UpgradeStates.UpdateView)
            StopDeposit();
    }

    private void StopDeposit()
    {
        _deposit?.Stop();
        _priceWindow?.ScaleToZero();
    }

    // Only one who stands still pays, so that walking across the zone costs nothing. A step, or a camera flight that
    // holds him there, pauses the payment and starts the wait again. What he picks up while he stands there goes in
    // as well.
    private IEnumerable<Wait> Deposit(Player player)
    {
        var stood = 0f;
        while (ResourceLeftToPut.Count > 0)
        {
            var owed = ResourceLeftToPut.Find(price =>
                price.count >= 1 && Services.Inventory.GetItemCount(price.resource) >= 1
            );
            if (owed is null || player.IsPassing || stood < _interactDelay)
            {
                stood = player.IsPassing ? 0 : stood + Time.Delta;
                yield return Wait.Frame;
                continue;
            }

            PutInStorage(owed);
            if (ResourceLeftToPut.Count > 0)
                yield return Wait.Seconds(_transferDelay);
        }

        if (NextLevel is not { } next)
            yield break;

        BeginUpgrade(next.TimeInSecondsForUpgrade);
        _priceWindow?.ScaleToZero(() => InitUpgradeWindow(next, next.TimeInSecondsForUpgrade));
    }

    private void PutInStorage(ResourcePrice owed)
    {
        Services.Inventory.Remove(owed.resource, 1, true);
        if (--owed.count <= 0)
            ResourceLeftToPut.Remove(owed);

        // The unit has left the saved inventory, so the record must be written with it.
        SaveRecord(Record);
        Trow(owed.resource, 1);
        _priceWindow?.UpdateView(owed.resource, 1);
    }

    private void BeginUpgrade(long seconds)
    {
        Record.CurrentState = UpgradeStates.Upgrading;
        Record.FinishTime = Clock.UnixSeconds + seconds;
        SaveRecord(Record);
    }

    private void InitUpgradeWindow(LevelData level, long seconds)
    {
        Presenter.Initialize(level.Icon, level.TimeInSecondsForUpgrade, out var window);
        RunCountdown(window, seconds);
    }
}
