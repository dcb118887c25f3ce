namespace Brinefall.Game.Ui;

/// <summary>An amount of an item, in so many pieces, scattered between two radii.</summary>
public sealed record BonusConfig(
    ItemName ItemName,
    int TotalCost,
    int Count,
    float SpawnRadius,
    float DeadRadius,
    CustomTermView CustomTermView
);

/// <summary>Drops pieces of a resource around the player.</summary>
public sealed class AppendResourcesBonus(BonusConfig bonusConfig) : IBonus, IDeliverymanBonus
{
    public void UseBonus(Player bonusCollector) => Drop(bonusCollector).Forget();

    public string GetBonusValueDescription() => $"{bonusConfig.TotalCost}";

    public DeliverymanBonusData GetDeliveryBonusData() =>
        new(bonusConfig.CustomTermView.Term, "", GetBonusValueDescription());

    public object Clone() => MemberwiseClone();

    private async Task Drop(Player player)
    {
        var (item, total, count, spawnRadius, deadRadius, _) = bonusConfig;
        var template =
            Services.Get<ResourcePartFactory>().GetFactoryItem(item)
            ?? throw new KeyNotFoundException($"{item} has no piece to drop.");
        var (costs, animation) = (new ObjectCostCalculator(), new ObjectDropOnGroundAnimation());
        List<ResourcePart> dropped = [];

        // Credit the save now: the bonus is paid for, and a quit may come before its pieces are picked up.
        Services.Inventory.IncreaseCountInModel(item, total);
        for (var i = 0; i < count && player.Exists(); i++)
        {
            var value =
                i < count - 1
                    ? costs.CalculateCurrentObjectCost(count, total)
                    : costs.CalculateLastObjectCost(count, total);
            if (value > 0)
                await animation.DropObject(
                    template,
                    value,
                    player.Node,
                    player.Node,
                    spawnRadius,
                    deadRadius,
                    dropped,
                    isRewardResourcePart: true,
                    isNeedDespawn: false,
                    isOnlyView: true
                );
        }
    }
}
