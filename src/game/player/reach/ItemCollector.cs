namespace Brinefall.Game.Players;

/// <summary>
/// The sphere that picks things up for a character. A pick-up has two halves: the save is credited on contact, and
/// the live inventory gets the same amount when the piece arrives.
/// </summary>
public sealed class ItemCollector : Component
{
    public const string IgnoreRaycast = "Ignore Raycast";

    internal SphereCollider _collider = null!;
    private readonly Dictionary<ICollectable, double> _inFlight = [];
    private Perks _perks = null!;

    public event Action<ICollectable>? Collected;

    /// <summary>Where collectables fly to.</summary>
    public Node CollectResourcePoint { get; internal set; } = null!;

    public Inventory Inventory { get; private set; } = null!;

    public bool IsInitialized => Inventory is not null;

    public bool BelongsToPlayer => Inventory?.InventoryOwner == InventoryOwner.Player;

    public void Init(Inventory inventory, Perks perks, float defaultCollectRadius)
    {
        if (Node.Layer != Layers.IndexOf(IgnoreRaycast))
            Journal.Error("Layer must be Ignore Raycast!");
        Inventory = inventory;
        _perks = perks;
        _collider.Radius = defaultCollectRadius;
    }

    /// <summary>What the collectable would give now: its worth with the tool's perk, as far as there is room.</summary>
    public double CalculateCost(ICollectable collectable)
    {
        var cost = collectable.Cost;
        if (collectable.CanApplyPerk)
            cost *= _perks.GetPerkEffect(PerkFactory.GetPerkByItemName(collectable.Setup.MinedBy));
        if (collectable is ResourcePart { IgnoresCapacity: true })
            return cost;
        return Math.Min(cost, RoomFor(collectable.Setup.ItemName));
    }

    /// <summary>The free capacity that pieces in flight have not claimed; endless for items that take no room.</summary>
    public double RoomFor(ItemName item)
    {
        if (!Inventory.UsesCapacity(item))
            return Inventory.TryGetItem(item, out _) ? double.PositiveInfinity : 0;
        var claimed = _inFlight.Where(pair => Inventory.UsesCapacity(pair.Key.Setup.ItemName)).Sum(pair => pair.Value);
        return Math.Max(0, Inventory.GetFreeCapacity() - claimed);
    }

    public void CollectInModel(ICollectable collectable)
    {
        var cost = CalculateCost(collectable);
        _inFlight[collectable] = cost;
        if (cost > 0)
            Inventory.IncreaseCountInModel(collectable.Setup.ItemName, cost);
    }

    public void Collect(ICollectable collectable)
    {
        if (!_inFlight.Remove(collectable, out var cost))
            cost = CalculateCost(collectable);
        if (cost <= 0)
            return;

        var item = collectable.Setup.ItemName;
        Inventory.Add(item, cost, isNeedSaveInModel: false);
        Services.Signals.Fire(new PickUpObject { itemName = item, Count = cost });
        Collected?.Invoke(collectable);
    }
}

/// <summary>Says which perk multiplies what a tool does.</summary>
public static class PerkFactory
{
    public static Perk GetPerkByItemName(ItemName item) =>
        item == ItemName.Tools_Main ? Perk.PickaxeMiningCoefficient : Perk.None;
}
