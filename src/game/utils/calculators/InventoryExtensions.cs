namespace Brinefall.Game.Utils;

/// <summary>Paying a whole price list at once.</summary>
public static class InventoryExtensions
{
    public static bool CanBuy(this Inventory inventory, IEnumerable<ResourcePrice> resourcePrices) =>
        resourcePrices.All(price => inventory.GetItemCount(price.resource) >= price.count);

    /// <summary>Does not check first; that is what <see cref="CanBuy"/> is for.</summary>
    public static void Buy(this Inventory inventory, IEnumerable<ResourcePrice> resourcePrices)
    {
        foreach (var price in resourcePrices)
            inventory.Remove(price.resource, price.count, true);
    }
}
