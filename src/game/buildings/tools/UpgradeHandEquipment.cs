/*
 * Runs the tool upgrade as a cycle of states held in one record: Init, UpdateView while an offer
 * stands, Upgrading after payment, UpgradeCompleted until the claim, then Init again. The player's
 * entering and leaving the zone opens and closes the window that fits the state. A click on the
 * upgrade button takes the price, saves the record and starts the countdown, whose ticks and end
 * come back through the overrides of the base class. On start a saved record takes the place of
 * the fresh one, so that a paid upgrade carries on.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The station that raises every hand tool by a level, for a price paid at once and a wait.</summary>
public sealed class UpgradeHandEquipment : TimedUpgradeBuilding
{
    /// <summary>
    /// One record stands for all the hand tools, filed under the axe. Saved upgrades are found by
    /// this key, so changing it would lose track of them.
    /// </summary>
    private const ItemName RecordKey = ItemName.Tools_Axe;
    private const float EntryInterval = 0.03f;
    private const float UnitInterval = 0.1f;

    internal PlayerDetector _playerDetector = null!;
    internal StorageAnimation _storageAnimation = null!;
    internal UpgradeHandEquipmentView _upgradeHandEquipmentView = null!;
    internal UpgradeHandEquipmentSetup _upgradeHandEquipmentSetup = null!;

    /// <summary>
    /// Lives only in memory until the payment; an offer by itself is not saved.
    /// </summary>
    private UpgradeSubModel _record = new() { ItemNameForUpgrade = RecordKey };
    private ItemEquipment _defaultEquipment = null!;
    private UpgradeHandEquipmentWindow _craftWindow = null!;
    private HintHandler? _shownHint;

    public ItemName TypeToUpdateObserved { get; internal set; }

    /// <summary>The level on offer or under way.</summary>
    public int CurrentUpdateLvl => _record.CurrentUpdateLvl;

    public UpgradeStates CurrentState => _record.CurrentState;

    protected override PlayerDetector Zone => _playerDetector;

    private static UpgradeEquipmentBuildingsModel Model => Services.Data.UpgradeEquipmentBuildingsModel;
    private static EquipmentHandler Equipment => Services.Get<Player>().EquipmentHandler;

    protected override void OnEnable()
    {
        _playerDetector.PlayerEntered += OnPlayerEntered;
        _playerDetector.PlayerExit += OnPlayerExit;
    }

    protected override void OnDisable()
    {
        _playerDetector.PlayerEntered -= OnPlayerEntered;
        _playerDetector.PlayerExit -= OnPlayerExit;
    }

    protected override void OnStart()
    {
        _defaultEquipment = ItemEquipmentSetup.GetInstance()._default;
        _upgradeHandEquipmentView.Initialize(
            _upgradeHandEquipmentSetup,
            _defaultEquipment,
            Services.Inventory,
            out _craftWindow
        );
        // The window exists only after the view's Initialize has handed it out, so this cannot
        // move further up.
        _craftWindow.UpgradeButtonClicked += OnUpgradeButtonClicked;
        if (!Model.TryGetByItemName(RecordKey, out var saved))
            return;

        _record = saved;
        // A level without a row in the setup counts as a duration of 0.
        var duration = _upgradeHandEquipmentSetup.GetDataByLvl(CurrentUpdateLvl)?.TimeInSecondsForUpgrade ?? 0;
        InitUpgradeWindow(SecondsLeft(CurrentState, saved.FinishTime, duration));
    }

    protected override void UpdateTimer(float seconds)
    {
        base.UpdateTimer(seconds);
        // The end is worked out anew from the seconds left, so the saved moment keeps step with
        // the countdown; fractions of a second are dropped.
        SaveFinishTime((long)seconds);
    }

    protected override void OnUpgradeCompleted()
    {
        _record.CurrentState = UpgradeStates.UpgradeCompleted;
        Model.SaveNewLvl(_record);
    }

    protected override void Claim(UpgradeProgressWindow window)
    {
        // Takes effect before the dialog and the closing animation, so the new level does not
        // depend on either finishing.
        Equipment.UpdateEquipmentsLevel(CurrentUpdateLvl);
        Services.Dialogs.CallDialog(
            typeof(ToolUpgradedDialog),
            new ToolUpgradedDialogArgs(_defaultEquipment, CurrentUpdateLvl),
            SourceContext.PROJECT_CONTEXT
        );
        // The state turns to Init only when the window has shrunk. Until then it stays
        // UpgradeCompleted, so a player who walks in again gets no new offer while the old windows
        // are still to be cleared.
        window.ScaleToZero(() =>
        {
            _upgradeHandEquipmentView.ClearWindows();
            _record.CurrentState = UpgradeStates.Init;
        });
        // Removed without waiting for the animation, so that the next start does not find an
        // upgrade already claimed.
        Model.RemoveModel(RecordKey);
    }

    private void OnPlayerEntered(Player player)
    {
        // The next level is counted from the tool in hand, so without one there is nothing to
        // offer.
        if (Equipment.CurrentEquipment is not { } tool)
        {
            ShowNoToolHint(player);
            return;
        }

        // Nothing opens while an upgrade is running, or in Init when the tool is at the top level.
        switch (CurrentState)
        {
            case UpgradeStates.Init when !_upgradeHandEquipmentSetup.IsTopLevel(tool.ItemLvl):
                Offer(tool.ItemLvl + 1);
                break;
            case UpgradeStates.UpdateView:
                // The offer was made on an earlier visit and its rows still exist, so only their
                // colours and the button are refreshed. Offering again would add a second set of
                // rows.
                _upgradeHandEquipmentView.UpdateView();
                _craftWindow.ScaleToOne();
                break;
            case UpgradeStates.UpgradeCompleted:
                ProgressWindow?.ShowClaimButton();
                break;
        }
    }

    private void OnPlayerExit()
    {
        _shownHint?.HideHint();
        _shownHint = null;
        if (CurrentState is UpgradeStates.Init or UpgradeStates.UpdateView)
            _craftWindow.ScaleToZero();
        else if (CurrentState == UpgradeStates.UpgradeCompleted)
            ProgressWindow?.HideClaimButtons();
    }

    private void ShowNoToolHint(Player player)
    {
        var pictures = HintFactorySetup.Read();
        _shownHint = player.HintHandler;
        _shownHint.ShowHint(pictures.GetFactoryValue(ItemName.Tools_Axe));
    }

    private void Offer(int level)
    {
        _record.CurrentUpdateLvl = level;
        // The window throws for a level without a row, so the offer ends here. The state stays
        // Init, and the next visit tries again.
        if (!_upgradeHandEquipmentSetup.IsSetupExist(level))
            return;

        _upgradeHandEquipmentView.UpdateCraftableItem(level);
        _record.CurrentState = UpgradeStates.UpdateView;
        _craftWindow.ScaleToOne();
    }

    private void OnUpgradeButtonClicked(ConditionsForUpgrade upgrade)
    {
        // Only for show: the pieces fly over the next moments, while the whole price leaves the
        // inventory in the following call.
        StartRoutine(ShowPayment(upgrade.Prices));
        Services.Inventory.Buy(upgrade.Prices);

        // Saved together with the payment, so that quitting now loses neither.
        _record.CurrentState = UpgradeStates.Upgrading;
        // Writes the whole record, so the new state has to be set before this. The time runs from
        // now, not from when the progress window opens.
        SaveFinishTime(upgrade.TimeInSecondsForUpgrade);
        _craftWindow.HideUpgradeButton();
        _craftWindow.ScaleToZero(() => InitUpgradeWindow(upgrade.TimeInSecondsForUpgrade));
    }

    private void SaveFinishTime(long secondsLeft)
    {
        _record.FinishTime = Clock.UnixSeconds + secondsLeft;
        Model.SaveNewLvl(_record);
    }

    private void InitUpgradeWindow(long seconds)
    {
        var icon = _defaultEquipment.GetEquipmentDataByLevel(CurrentUpdateLvl)?.SpriteView;
        _upgradeHandEquipmentView.Initialize(icon, seconds, out var window);
        RunCountdown(window, seconds);
    }

    private IEnumerable<Wait> ShowPayment(List<ResourcePrice> prices)
    {
        foreach (var price in prices)
        {
            // Not waited for, so the resources fly side by side, each starting 0.03 seconds after
            // the one before.
            StartRoutine(FlyUnits(price));
            yield return Wait.Seconds(EntryInterval);
        }
    }

    private IEnumerable<Wait> FlyUnits(ResourcePrice price)
    {
        // One piece per unit, a fraction counting as one more: 2.5 sends 3 pieces. At 0.1 seconds
        // apart, 20 units take about 2 seconds.
        for (var flown = 0; flown < price.count; flown++)
        {
            _storageAnimation.Play(price.resource, 1, Services.Get<Player>().ItemCollector.CollectResourcePoint, Node);
            yield return Wait.Seconds(UnitInterval);
        }
    }
}
