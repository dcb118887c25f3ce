/*
 * Fills a grid with one cell for each visible item held, and pads it with empty cells. A click on
 * a cell comes back through SelectItem, which remembers the item and redraws the cells with that
 * one highlighted. Deleting empties the item in the inventory and in its cell. The cells keep the
 * counts they were given at the start; a redraw does not read the inventory again.
 */
namespace Brinefall.Game.Ui;

/// <summary>A grid of what the player carries, from which a selected item can be thrown away.</summary>
public sealed class InventoryDialog : HeldItemsDialog
{
    private const int MINIMUM_ELEMENTS_FOR_SHOWING = 24;

    internal InventoryElement _inventoryElement = null!;
    internal InventoryCounter _inventoryCounter = null!;
    internal Node content = null!;
    internal UiButton _btnDelete = null!;
    private readonly List<InventoryElement> _elements = [];
    private ItemName _selectedProduct;

    /// <summary>
    /// An item missing from the catalogue fails the pattern and so cannot be deleted.
    /// </summary>
    private bool CanDeleteSelected =>
        _selectedProduct != ItemName.None && Catalogue.Get(_selectedProduct) is { IsDestroyable: true };

    public void Initialize()
    {
        _inventoryCounter.Refresh();
        foreach (var (item, count) in HeldItems().Where(held => held.Item.IsVisibleForInventory))
            AddCell(item.ItemName, item.Icon, count);
        // Five items get 19 empty cells to reach 24; thirty items get none. Cells are only added
        // here, so a second call would list the items again.
        while (_elements.Count < MINIMUM_ELEMENTS_FOR_SHOWING)
            AddCell(ItemName.None, null, 0);
    }

    public void SelectItem(ItemName itemName)
    {
        _selectedProduct = itemName;
        RefreshSelectedItems();
    }

    public void RefreshSelectedItems()
    {
        foreach (var cell in _elements)
        {
            // Resets the cell to normal or empty, which also removes an old highlight; only then
            // is the chosen one marked. An emptied cell keeps its item name, hence the check of
            // the count.
            cell.RefreshElementView();
            if (cell.GetItemName() == _selectedProduct && cell.GetCount() > 0)
                cell.SetState(InventoryItemState.selected);
        }

        _inventoryCounter.Refresh();
    }

    public void DeleteSelectedItem()
    {
        if (!CanDeleteSelected)
            return;
        Services.Inventory.Clear(_selectedProduct);
        foreach (var cell in _elements.Where(cell => cell.GetItemName() == _selectedProduct))
        {
            cell.ClearCount();
            // Moves the emptied cell behind the others in the grid, while its place in _elements
            // stays the same.
            cell.Node.SiblingIndex = int.MaxValue;
        }

        RefreshSelectedItems();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
        _btnDelete.Clicked += DeleteSelectedItem;
    }

    private void AddCell(ItemName item, Sprite? icon, double count)
    {
        var cell = _inventoryElement.Instantiate(content);
        cell.Setup(this, item, icon, count);
        _elements.Add(cell);
    }
}
