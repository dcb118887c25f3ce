namespace Brinefall.Game.Npc;

/// <summary>What the blacksmith makes, in order, and how long he takes over it.</summary>
public sealed class BlacksmithSetup : LoadableSetup<BlacksmithSetup>
{
    public InventoryOwner InventoryOwner;

    /// <summary>Seconds of standing still before paying starts.</summary>
    public float DelayBeforeInteraction = 0.3f;

    /// <summary>Seconds from the last payment to the flight of the finished item.</summary>
    public float DelayBeforeDropCraftedItem = 1;
    public List<CraftableItemSetup> CraftableItemSetups = [];
}

/// <summary>One item that the blacksmith makes, and its price.</summary>
public sealed class CraftableItemSetup : Asset
{
    public SaveKey SaveKey = new();
    public CustomTermView Name = new();
    public ItemName ItemName;
    public Sprite? Icon;
    public List<ResourcePrice> Prices = [];
}

/// <summary>An item in the making, with its own copy of what is still owed.</summary>
public sealed class CraftableItem(CraftableItemSetup setup, List<ResourcePrice> prices)
{
    public CraftableItem(CraftableItemSetup setup)
        : this(setup, setup.Prices) { }

    public SaveKey SaveKey => setup.SaveKey;

    public CustomTermView Name => setup.Name;

    public ItemName ItemName => setup.ItemName;

    public Sprite? Icon => setup.Icon;

    public List<ResourcePrice> Prices { get; } = prices.ConvertAll(price => price.Clone());
}
