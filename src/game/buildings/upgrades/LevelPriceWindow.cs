/*
 * Keeps one row for each price still owed. Initialize rebuilds the rows from the building's list,
 * and each deposit then lowers its row through UpdateView until the row reaches zero and is
 * removed. The rows hold their own counts, so the building has to report every deposit here as
 * well as lower its own entry.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Lists what is still owed for the next level of a <see cref="LevelledBuilding"/>.</summary>
public abstract class LevelPriceWindow : UpgradeHandWindowUI
{
    internal UiImage _craftableIcon = null!;
    internal UiText _craftableItemName = null!;
    internal Node _verticalLayoutGroup = null!;
    internal BonfireUIItem _bonfireUIItem = null!;

    private readonly List<BonfireUIItem> _bonfireUIItems = [];

    public void Initialize(List<ResourcePrice> owed)
    {
        Clear();
        // This overload belongs to the base window and sets the height for that many rows; the
        // other one books a deposit.
        UpdateView(owed.Count);
        foreach (var price in owed)
        {
            var row = _bonfireUIItem.Instantiate(_verticalLayoutGroup);
            row.Init(InventoryItemsContainer.Describe(price.resource)?.Icon, price);
            _bonfireUIItems.Add(row);
        }
    }

    public void InitAnchor(Node anchor) => InitRectTransform(anchor);

    /// <summary>Takes a deposit off the item's row.</summary>
    public void UpdateView(ItemName item, int count)
    {
        // An item without a row is ignored.
        if (_bonfireUIItems.Find(row => row.Resource == item) is not { } paid)
            return;

        // Never drops below zero: a deposit of 5 on a row showing 3 leaves 0, and the row goes.
        paid.UpdateCount(Math.Max(paid.Count - count, 0));
        if (paid.Count == 0)
            RemoveItem(paid);
    }

    public void UpdateBonfireSpriteLevel(Sprite? icon, int level)
    {
        _craftableIcon.Sprite = icon;
        _craftableItemName.ShowTerm(TitleTerm, level);
    }

    public void RemoveItem(BonfireUIItem row)
    {
        row.Node.Destroy();
        _bonfireUIItems.Remove(row);
    }

    public void Clear()
    {
        foreach (var row in _bonfireUIItems)
            row.Node.Destroy();
        _bonfireUIItems.Clear();
    }
}
