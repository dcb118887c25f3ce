/*
 * Builds a row for each resource in the price of a level, marks each row against the inventory and
 * unlocks the button when all are covered. The button stays clickable while locked: _canUpgrade,
 * not the button, decides whether a click buys. A valid click only raises UpgradeButtonClicked;
 * the station takes the payment and starts the wait. Rows stay until Clear, so an offer can be
 * hidden and shown again with just a refresh.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Offers the next tool level: its price, and a button that works when the player holds it all.</summary>
public sealed class UpgradeHandEquipmentWindow : UpgradeHandWindowUI
{
    internal UiText _craftableItemName = null!;
    internal UiText? _craftTime;
    internal UiImage _craftableIcon = null!;
    internal Node _verticalLayoutGroup = null!;
    internal CraftRecipeItemUI _craftRecipeItemUI = null!;
    internal UiButton _buttonUpgrade = null!;
    internal UpgradePlashkaAnimation _plashkaAnimation = null!;

    private readonly List<CraftRecipeItemUI> _rows = [];
    private UpgradeHandEquipmentSetup _setup = null!;
    private UpgradeView _view = null!;
    private ItemEquipment _equipment = null!;
    /// <summary>
    /// Set by UpdateCraftableItem, and passed to the listeners when the player buys.
    /// </summary>
    private ConditionsForUpgrade? _offer;
    private Inventory _inventory = null!;
    private bool _canUpgrade;
    private Tween? _punch;

    public event Action<ConditionsForUpgrade>? UpgradeButtonClicked;

    public void Initialize(Node anchor, UpgradeHandEquipmentSetup setup, UpgradeView view, ItemEquipment equipment)
    {
        (_setup, _view, _equipment) = (setup, view, equipment);
        // Reads the grey picture from _view, so the fields must be set first.
        HideUpgradeButton();
        InitRectTransform(anchor);
    }

    /// <summary>
    /// Adds rows without removing old ones, so Clear has to run between two offers.
    /// </summary>
    public void UpdateCraftableItem(int level, Inventory inventory)
    {
        _offer = _setup.GetDataByLvl(level) ?? throw new ArgumentOutOfRangeException(nameof(level));
        _craftableItemName.ShowTerm(TitleTerm, level);
        _craftableIcon.Sprite = _equipment.GetEquipmentDataByLevel(level)?.SpriteView;
        UpdateView(_offer.Prices.Count);
        foreach (var price in _offer.Prices)
        {
            var row = _craftRecipeItemUI.Instantiate(_verticalLayoutGroup);
            row.Init(InventoryItemsContainer.Describe(price.resource)?.Icon, price);
            _rows.Add(row);
        }

        // New rows start as not enough; this check gives them their true colours and sets the
        // button.
        UpdateView(inventory);
        UpdateRectTransform();
    }

    public void UpdateView(Inventory inventory)
    {
        _inventory = inventory;
        foreach (var row in _rows)
        {
            // An item missing from the inventory counts as not enough, and holding exactly the
            // price is enough.
            if (inventory.TryGetItem(row.ResourcePrice.resource, out var held) && held.Count >= row.ResourcePrice.count)
                row.SetItemAsEnough();
            else
                row.ResetView();
        }

        // An offer without prices has no rows, passes this test and can be taken for free.
        if (_rows.TrueForAll(row => row.IsEnough))
            ShowUpgradeButton();
        else
            HideUpgradeButton();
    }

    public void ShowUpgradeButton()
    {
        _buttonUpgrade.Image?.Sprite = _view.UpgradeButton;
        _plashkaAnimation.StartPulsing(_buttonUpgrade.Node);
        _canUpgrade = true;
    }

    /// <summary>
    /// Greys and locks the button but leaves it in place; a click still gives its sound and punch.
    /// </summary>
    public void HideUpgradeButton()
    {
        _buttonUpgrade.Image?.Sprite = _view.UpgradeButtonGray;
        _plashkaAnimation.StopPulsing();
        _canUpgrade = false;
    }

    public void UpdateTimerText(string text) => _craftTime?.Text = text;

    public void Clear()
    {
        foreach (var row in _rows)
            row.Node.Destroy();
        // The list must be emptied too, or the next refresh would work on destroyed rows.
        _rows.Clear();
    }

    protected override void OnEnable() => _buttonUpgrade.Clicked += OnUpgradeClicked;

    protected override void OnDisable() => _buttonUpgrade.Clicked -= OnUpgradeClicked;

    private void OnUpgradeClicked()
    {
        // The player may have sold some of the price since the window opened.
        if (_canUpgrade)
            UpdateView(_inventory);

        Services.Sounds.PlaySoundByType(SoundType.UICommonClick);
        _view.DoScalePunch(_buttonUpgrade.Node, ref _punch);
        // Tested again because the refresh above may just have locked the button.
        if (!_canUpgrade)
            return;

        Services.Sounds.PlaySoundByType(SoundType.UIClaim);
        UpgradeButtonClicked?.Invoke(_offer!);
        // Locks the button against a second purchase of the same offer; only a later refresh can
        // unlock it.
        _canUpgrade = false;
    }
}
