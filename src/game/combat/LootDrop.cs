/*
 * Goes through a drop list in order, rolls for an entry and throws its total as several pieces,
 * one after another because each throw is awaited. With an enemy's key, a drop-once entry must
 * first be granted by the enemy model, which then strikes it off. Its worth is booked to the
 * inventory directly, and the throw is only for show.
 */
namespace Brinefall.Game.Combat;

/// <summary>Rolls drop lists, and throws what comes up onto the ground.</summary>
internal static class LootDrop
{
    private const float SpawnRadius = 8;
    private const float DeadRadius = 1;

    private static readonly ObjectCostCalculator Costs = new();

    /// <summary>With an enemy's key, the entries that drop only once are honoured, and a spent one ends the list.</summary>
    public static async Task DropLoot(DropListSetup list, Node from, Node player, string? enemyKey = null)
    {
        foreach (var entry in list.DropItemSetups)
        {
            if (!ChanceCalculator.CalculateChance(entry.Chance))
                continue;
            if (Services.Get<ResourcePartFactory>().GetFactoryItem(entry.ItemType) is not { } piece)
            {
                Journal.Error($"ArgumentException. Not resource part with {entry.ItemType} name");
                continue;
            }

            // This comes after the roll and the lookup, so a failed roll or an unknown item type
            // does not use up the single grant.
            var isKeepsake = enemyKey is not null && entry.IsDropOnce;
            if (isKeepsake && !TryGrantOnce(enemyKey!, entry))
                return;

            foreach (var cost in Shares(entry).Where(cost => cost > 0))
            {
                // The save has it before it flies, for it is never dropped again.
                if (isKeepsake)
                    Services.Inventory.IncreaseCountInModel(entry.ItemType, cost);
                await new ObjectDropOnGroundAnimation().DropObject(
                    piece,
                    cost,
                    player,
                    from,
                    SpawnRadius,
                    DeadRadius,
                    isRewardResourcePart: entry.IgnoreItemCapacity,
                    isNeedDespawn: !isKeepsake,
                    isOnlyView: isKeepsake
                );
            }
        }
    }

    private static bool TryGrantOnce(string enemyKey, Loot.DropItemSetup entry)
    {
        var enemies = Services.Data.EnemyModel;
        if (!enemies.CanDropItem(enemyKey, entry.ItemType))
            return false;
        enemies.RemoveDropChance(enemyKey, entry.ItemType);
        return true;
    }

    /// <summary>
    /// With a count of 3, pieces 1 and 2 get the calculator's current cost and piece 3 its last
    /// cost; a count of 0 gives no pieces. The sequence is lazy, so a piece is priced only when the
    /// throw before it is over.
    /// </summary>
    private static IEnumerable<double> Shares(Loot.DropItemSetup entry) =>
        Enumerable
            .Range(1, entry.Count)
            .Select(piece =>
                piece < entry.Count
                    ? Costs.CalculateCurrentObjectCost(entry.Count, entry.TotalCost)
                    : Costs.CalculateLastObjectCost(entry.Count, entry.TotalCost)
            );
}
