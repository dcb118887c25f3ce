namespace Brinefall.Game.Buildings;

/// <summary>A building that grows level by level: the player deposits a price, waits, and claims the level.</summary>
public abstract class LevelledBuilding : TimedUpgradeBuilding
{
    internal string _id = "";
    internal PlayerDetector _inputZone = null!;
    internal float _transferDelay = 0.1f;

    /// <summary>Seconds after the player comes into the zone before the first unit goes in.</summary>
    internal float _interactDelay = 1;

    private LevelRecord? _record;
    private LevelPriceWindow? _priceWindow;
    private Routine? _deposit;

    /// <summary>The step that is being paid for: taken at the start and at each claim, not when a level is given.</summary>
    private LevelData? _current;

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
        _current = NextLevel;
        // At the last level the paid-off list stays the record's, empty.
        if (_current is not { } next)
        {
            LeaveZone();
            return;
        }

        Record.ResourceLeftToPut = PriceOf(next);
        if (_priceWindow is null)
            return;

        _priceWindow.Initialize(ResourceLeftToPut);
        ShowOffer(_priceWindow, next);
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
        _current = NextLevel;
        if (_current is not { } next)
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
            _deposit = StartRoutine(Deposit());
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

    /// <summary>Books one unit that has gone in against what is owed.</summary>
    protected abstract void PutInStorage(ResourcePrice owed);

    /// <summary>Lowers the entry by the unit, and drops it once it is paid.</summary>
    protected void LowerOwed(ResourcePrice owed)
    {
        if (--owed.count <= 0)
            ResourceLeftToPut.Remove(owed);

        // The unit has left the saved inventory, so the record must be written with it.
        SaveRecord(Record);
        _priceWindow?.UpdateView(owed.resource, 1);
    }

    // One pass over what is owed, a while after he came in, whether he stands or walks about in the zone. What he
    // lacks is passed over, and a new pass needs a new entry.
    private IEnumerable<Wait> Deposit()
    {
        yield return Wait.Seconds(_interactDelay);
        foreach (var owed in ResourceLeftToPut.ToList())
        {
            for (var units = (int)owed.count; units > 0; units--)
            {
                // A fraction of a unit is no unit: the inventory would refuse it, and the price would fall for free.
                if (Services.Inventory.GetItemCount(owed.resource) < 1)
                    continue;

                Services.Inventory.Remove(owed.resource, 1, true);
                Trow(owed.resource, 1);
                PutInStorage(owed);
                yield return Wait.Seconds(_transferDelay);
            }
        }

        if (ResourceLeftToPut.Count > 0 || _current is not { } current)
            yield break;

        BeginUpgrade(current.TimeInSecondsForUpgrade);
        _priceWindow?.ScaleToZero(() => InitUpgradeWindow(current, current.TimeInSecondsForUpgrade));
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
