/*
 * Mirrors an inventory in a spawned window. Initialize subscribes to the inventory and builds the
 * rows, Refresh updates one row per change, and Hide or destruction unsubscribes. The two events
 * tell listeners when no row is left active and when a hidden row comes back.
 */
namespace Brinefall.Game.Players;

/// <summary>A window in the world that lists what a storage or a worker holds.</summary>
public sealed class WorldSpaceInventoryView : Component
{
    internal Node _uiWindowSpawnPoint = null!;
    internal UIWindowSpawner _uiWindowSpawner = null!;
    private Inventory? _inventory;
    private UIWindow? _spawnedUIWindow;

    public event Action? AllItemDataViewsHided;

    public event Action? ItemDataViewShowed;

    public bool IsShowed { get; private set; }

    /// <summary>Opens a new window on the inventory, in place of any earlier one.</summary>
    public void Initialize(Inventory inventory)
    {
        // Must run before the field is overwritten, or the earlier inventory would keep calling
        // Refresh.
        Unbind();
        _inventory = inventory;
        inventory.InventoryChanged += Refresh;

        var window = _spawnedUIWindow = _uiWindowSpawner.Spawn(_uiWindowSpawnPoint);
        // Items at zero get a row too, only inactive, because Refresh updates existing rows and
        // never adds one.
        foreach (var item in inventory.GetItemDatas().Values)
            window.Spawn(ItemIcons.Of(item.ItemName), item.Count).Node.SetActive(item.Count > 0);
        ReportIfEmpty(window);
        _uiWindowSpawner.ShowWindow(window.Node);
        IsShowed = true;
    }

    public void Hide()
    {
        Unbind();
        _uiWindowSpawner.HideWindow();
        IsShowed = false;
    }

    protected override void OnDestroy() => Unbind();

    /// <summary>
    /// May run repeatedly, since removing a handler that is not subscribed does nothing.
    /// </summary>
    private void Unbind() => _inventory?.InventoryChanged -= Refresh;

    private void Refresh(ItemName item, double change)
    {
        if (!_spawnedUIWindow.Exists() || _spawnedUIWindow.FindRow(item) is not { } row)
            return;
        var count = _inventory!.GetItemCount(item);
        // Read before the row is switched: going from 0 to 3 raises ItemDataViewShowed, going from
        // 3 to 5 does not.
        var wasShown = row.Node.ActiveSelf;
        row.Set(row.Icon.Sprite, count);
        row.Node.SetActive(count > 0);

        if (count <= 0)
            ReportIfEmpty(_spawnedUIWindow);
        else if (!wasShown)
            ItemDataViewShowed?.Invoke();
    }

    private void ReportIfEmpty(UIWindow window)
    {
        if (!window.ItemDataViews.Any(row => row.Node.ActiveSelf))
            AllItemDataViewsHided?.Invoke();
    }
}
