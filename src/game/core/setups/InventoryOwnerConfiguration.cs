namespace Brinefall.Game;

/// <summary>What one owner's inventory can hold, and what it starts with.</summary>
public sealed class InventoryOwnerConfiguration : Asset
{
    public InventoryOwner Owner { get; init; }

    public InitialInventorySetup InitialInventorySetup { get; init; } = new();

    public InventoryCapacitySetup CapacitySetup { get; init; } = new();

    /// <summary>In display order.</summary>
    public List<ItemName> AvailableTypes { get; init; } = [];

    public bool IsNeedVibrate { get; init; }
}

public sealed record InitialItem(ItemName item, double count);

public sealed class InitialInventorySetup : Asset
{
    internal List<InitialItem> _initialItems = [];

    public double GetCount(ItemName id) => _initialItems.Find(initial => initial.item == id)?.count ?? 0;
}

public sealed class InventoryCapacitySetup : Asset
{
    public double DefaultMaxCapacity { get; init; } = 300;

    /// <summary>Perks whose effects are added to the default capacity.</summary>
    public List<Perk> PerkToUpgradeMaxCapacity { get; init; } = [];
}

/// <summary>The configurations of all inventory owners.</summary>
public sealed class InventoryConfigurationsContainer : LoadableSetup<InventoryConfigurationsContainer>
{
    internal List<InventoryOwnerConfiguration> _owners = [];

    public InventoryOwnerConfiguration Get(InventoryOwner owner) =>
        _owners.Find(configuration => configuration.Owner == owner)
        ?? throw new ArgumentException($"Can not get setup for InventoryOwner:[{owner}]");
}
