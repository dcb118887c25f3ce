/*
 * Keeps one pooled row per carried item in a dictionary keyed by item. Initialize builds the rows
 * from the inventory and then listens for changes, each of which may add a row on top. The rows
 * follow their own item's count; when one finishes rolling to its number, the panel sweeps out
 * those whose item is at zero. Initialize must come first, since it creates the pool that rows are
 * taken from.
 */
namespace Brinefall.Game.Ui;

/// <summary>The HUD's list of what the player carries, with the item that changed last on top.</summary>
public sealed class ResourcesPanel : Component
{
    private const int PoolCapacity = 16;
    private const int PreparedCounters = 4;

    internal UiNode _bgTransform = null!;
    internal UiNode _rectTransform = null!;
    internal Node _poolRoot = null!;
    internal UiGrid _gridLayoutGroup = null!;
    internal UICounter _uiCounter = null!;
    internal int MAX_ELEMENTS;
    internal float _verticalBorderPadding = 0.9f;
    private readonly Dictionary<ItemName, UICounterData> _dictionaryCounters = [];
    private Inventory? _playerInventory;
    private IObjectPoolManager _objectPool = null!;

    public void Initialize()
    {
        _playerInventory = Services.Inventory;
        _dictionaryCounters.Clear();
        PreparePool();
        SetListHeight();
        InstantiateElements();
        _playerInventory.InventoryChanged += OnInventoryChanged;
    }

    public void PreparePool()
    {
        _objectPool = ObjectPoolInstaller.TypeAutoEditor(FactoryInstaller.Standart(), _poolRoot, PoolCapacity);
        _objectPool.Prepare(_uiCounter, PreparedCounters);
    }

    /// <summary>
    /// With cells 2 high and 5 elements the height is 0.9 + 2 * 5 = 10.9. MAX_ELEMENTS sizes the
    /// background and does not limit the rows.
    /// </summary>
    public void SetListHeight() =>
        _bgTransform.Size = _bgTransform.Size with
        {
            Y = _verticalBorderPadding + _gridLayoutGroup.CellSize.Y * MAX_ELEMENTS,
        };

    public void InstantiateElements()
    {
        foreach (var placeholder in _rectTransform.Children)
            placeholder.Destroy();
        foreach (var item in Services.Inventory.GetInventoryItemsNames())
            AddItem(item, topPosition: false);
    }

    public void AddItem(ItemName itemData, bool topPosition)
    {
        // A row that exists updates itself, so only a new item goes on. A count of 0.5 gets no
        // row, as it would read 0.
        if (_dictionaryCounters.ContainsKey(itemData) || Services.Inventory.GetItemCount(itemData) < 1)
            return;
        var item = InventoryItemsContainer.Read().Get(itemData);
        if (item is not { IsVisibleForInventory: true })
            return;

        var counter = _objectPool.Get(_uiCounter, _rectTransform);

        // The pool keeps a copy's size in the world, which is not its size on a scaled canvas.
        counter.Node.LocalScale = Vector3.One;
        counter.Setup(item.Icon, itemData);
        counter.OnViewCompleteUpdateText += CheckIfContainsEmptyItemCounter;
        if (topPosition)
            counter.Node.SiblingIndex = 0;
        _dictionaryCounters[itemData] = new UICounterData(itemData, counter);
    }

    public void CheckIfContainsEmptyItemCounter()
    {
        // The copied list lets rows leave the dictionary during the walk.
        foreach (var (item, counter, shouldBeHidden) in _dictionaryCounters.Values.ToList())
        {
            if (!shouldBeHidden || Services.Inventory.GetItemCount(item) != 0)
                continue;
            // Unsubscribed before release, or a reused row would call this method once more for
            // each earlier use.
            counter.OnViewCompleteUpdateText -= CheckIfContainsEmptyItemCounter;
            counter.Release();
            _dictionaryCounters.Remove(item);
        }
    }

    public void OnInventoryChanged(ItemName itemData, double count) => AddItem(itemData, topPosition: true);

    protected override void OnDisable() => _playerInventory?.InventoryChanged -= OnInventoryChanged;

    private sealed record UICounterData(ItemName Name, UICounter Instance, bool ShouldBeHiddenOnQuantityZero = true);
}
