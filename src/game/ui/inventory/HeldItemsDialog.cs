namespace Brinefall.Game.Ui;

/// <summary>A dialog that lists what the player holds, and keeps the item catalogue loaded meanwhile.</summary>
public abstract class HeldItemsDialog : CustomDialogView
{
    private InventoryItemsContainer? _itemsContainer;

    protected InventoryItemsContainer Catalogue
    {
        get
        {
            if (_itemsContainer is null)
                WhenDestroyed(ReleaseCatalogue);
            return _itemsContainer ??= InventoryItemsContainer.GetInstance();
        }
    }

    public override void Hide()
    {
        ReleaseCatalogue();
        base.Hide();
    }

    /// <summary>In the inventory's own order.</summary>
    protected IEnumerable<(Item Item, double Count)> HeldItems() =>
        from name in Services.Inventory.GetInventoryItemsNames()
        let item = Catalogue.Get(name)
        let count = Services.Inventory.GetItemCount(name)
        where item is not null && count > 0
        select (item, count);

    private void ReleaseCatalogue()
    {
        _itemsContainer?.Release();
        _itemsContainer = null;
    }
}
