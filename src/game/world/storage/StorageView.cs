/*
 * Switches between two displays of one inventory: the item list, and a capacity badge for when the
 * list is empty. Storage calls Show once at its start, and from then on the list's own events hide
 * the badge or bring it back. The upgrade button is separate and follows the player detector
 * alone.
 */
namespace Brinefall.Game.World;

/// <summary>Lists what the storage holds, or its capacity while it is empty, and offers its upgrade.</summary>
public sealed class StorageView : Component
{
    internal PlayerDetector _playerDetector = null!;
    internal Node _uiButtonSpawnPoint = null!;
    internal UIButtonSpawner _uiButtonSpawner = null!;
    internal WorldSpaceInventoryView _worldSpaceInventoryView = null!;
    internal WorldSpaceInventoryCapacityView _worldSpaceInventoryCapacityView = null!;

    private Inventory? _inventory;

    public void Show(Inventory inventory)
    {
        // Letting go of the former inventory first keeps one subscription, even if the same
        // inventory is shown again.
        _inventory?.MaxCapacityChanged -= OnMaxCapacityChanged;
        // Set before Initialize, because the list may report itself empty during that call and
        // ShowBadge then reads this field.
        _inventory = inventory;
        inventory.MaxCapacityChanged += OnMaxCapacityChanged;
        _worldSpaceInventoryView.Initialize(inventory);
        if (inventory.GetCashedCurrentCapacity() <= 0)
            ShowBadge();
    }

    protected override void OnEnable()
    {
        _playerDetector.PlayerEntered += OfferUpgrade;
        _playerDetector.PlayerExit += WithdrawUpgrade;
        _worldSpaceInventoryView.AllItemDataViewsHided += ShowBadge;
        _worldSpaceInventoryView.ItemDataViewShowed += _worldSpaceInventoryCapacityView.Hide;
        // Does nothing on the first enabling if Show has not run yet, since Show subscribes by
        // itself. After a disabling it restores what OnDisable removed.
        _inventory?.MaxCapacityChanged += OnMaxCapacityChanged;
    }

    protected override void OnDisable()
    {
        _playerDetector.PlayerEntered -= OfferUpgrade;
        _playerDetector.PlayerExit -= WithdrawUpgrade;
        _worldSpaceInventoryView.AllItemDataViewsHided -= ShowBadge;
        _worldSpaceInventoryView.ItemDataViewShowed -= _worldSpaceInventoryCapacityView.Hide;
        _inventory?.MaxCapacityChanged -= OnMaxCapacityChanged;
    }

    private void OfferUpgrade(Player player) =>
        _uiButtonSpawner.Spawn(_uiButtonSpawnPoint, EntityType.Building_Storage, null);

    private void WithdrawUpgrade() => _uiButtonSpawner.Destroy();

    private void ShowBadge() =>
        _worldSpaceInventoryCapacityView.Show(_inventory!.GetCashedCurrentCapacity(), _inventory.CurrentMaxCapacity);

    private void OnMaxCapacityChanged()
    {
        // While items are listed the badge only takes the new numbers. With an empty list, a
        // maximum raised from 50 to 100 shows the badge again with 0 and 100.
        if (_worldSpaceInventoryView.IsShowed)
            _worldSpaceInventoryCapacityView.Refresh(
                _inventory!.GetCashedCurrentCapacity(),
                _inventory.CurrentMaxCapacity
            );
        else
            ShowBadge();
    }
}
