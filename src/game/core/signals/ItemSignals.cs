/*
 * Carries news and requests about items over the signal bus. The Signal marker makes
 * SignalBusService declare each class at start-up; without it, subscribing would throw and firing
 * would silently do nothing.
 */
namespace Brinefall.Game;

[Signal]
public sealed class SellInventoryItem
{
    public ItemName ItemName;
    public double Count;
}

[Signal]
public sealed class BuyObject
{
    public EntityType entityType;
    public ItemName itemName;
    public double count;
}

/// <summary>An item collector credited <see cref="Count"/> of an item.</summary>
[Signal]
public sealed class PickUpObject
{
    public EntityType entityType;
    public ItemName itemName;
    public double Count;
}

[Signal]
public sealed class UpgradeEquipmentOld
{
    public UpgradeEntity id;
    public Perk perkType;
}

[Signal]
public sealed class UpgradeEquipmentsSignal
{
    public int ToLevel;
    public ItemName[] Upgrades = [];
}

[Signal]
public sealed class OpenChestSignal
{
    public ChestSetup? OpenedSetups;
}

[Signal]
public sealed record CraftItem(ItemName ItemName)
{
    /// <summary>
    /// Replaces the record's init-only property with a settable one. Subscribers share one
    /// instance, so a change reaches those called later.
    /// </summary>
    public ItemName ItemName { get; set; } = ItemName;
}

[Signal]
public sealed record CollectedUIItem(ResourcePart CollectableUIItem);

[Signal]
public sealed record UseBonus(IBonus UsedBonus, Player BonusCollector);
