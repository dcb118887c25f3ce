namespace Brinefall.Game.Npc;

/// <summary>The merchant's offers, in the order in which they are shown.</summary>
public sealed class TradeShopCatalog : Asset
{
    internal List<TradeCellData> _cells = [];

    public IReadOnlyCollection<TradeCellData> Catalog => _cells;
}

/// <summary>One offer: a single unit of a product, for a list of prices.</summary>
public sealed class TradeCellData : Asset
{
    public TradeData ProductData;
    public List<TradeData> PriceData = [];
    public List<IUnlockCondition> UnlockConditions = [];

    private bool _conditionsAreReady;

    public bool IsLocked
    {
        get
        {
            // The offer outlives each opening of the shop, and each Init subscribes.
            if (!_conditionsAreReady)
                UnlockConditions.ForEach(condition => condition.Init());
            _conditionsAreReady = true;
            return !UnlockConditions.TrueForAll(condition => condition.CanUnlock());
        }
    }

    /// <summary>An amount of an item.</summary>
    public record struct TradeData(ItemName Item, double Count);
}
