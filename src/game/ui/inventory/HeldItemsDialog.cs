namespace Brinefall.Game.Ui;

/// <summary>A dialog that lists what the player holds.</summary>
public abstract class HeldItemsDialog : CustomDialogView
{
    protected static InventoryItemsContainer Catalogue => InventoryItemsContainer.Read();

    /// <summary>In the inventory's own order.</summary>
    protected static IEnumerable<(Item Item, double Count)> HeldItems() =>
        from name in Services.Inventory.GetInventoryItemsNames()
        let item = Catalogue.Get(name)
        let count = Services.Inventory.GetItemCount(name)
        where item is not null && count > 0
        select (item, count);
}
