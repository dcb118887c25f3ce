namespace Brinefall.Game;

/// <summary>What the game knows of one kind of item.</summary>
public sealed class Item : Asset
{
    public ItemType ItemType { get; init; }

    public ItemName ItemName { get; init; }

    public Sprite Icon { get; init; } = null!;

    public Sprite? BigIcon { get; init; }

    /// <summary>The term of the name.</summary>
    public string Name { get; init; } = "";

    /// <summary>The term of the description.</summary>
    public string Description { get; init; } = "";

    public double Count { get; init; }

    public bool IsCollectedOnce { get; init; }

    /// <summary>Listed in the inventory, where it takes up capacity.</summary>
    public bool IsVisibleForInventory { get; init; }

    /// <summary>Can be sold, at <see cref="PurchasePrice"/> coins each.</summary>
    public bool IsForPurchasing { get; init; }

    public double PurchasePrice { get; init; }

    /// <summary>Can be thrown away.</summary>
    public bool IsDestroyable { get; init; }
}

/// <summary>The item catalogue.</summary>
public sealed class InventoryItemsContainer : LoadableSetup<InventoryItemsContainer>
{
    internal List<Item> items = [];

    /// <summary>The entry of an item that must have one.</summary>
    public static Item Describe(ItemName itemName) =>
        Read().Get(itemName) ?? throw new KeyNotFoundException($"The item catalogue has no {itemName}.");

    public Item? Get(ItemName itemName) =>
        itemName == ItemName.None ? null : items.Find(item => item.ItemName == itemName);

    public List<Item> GetItemList() => items;
}
