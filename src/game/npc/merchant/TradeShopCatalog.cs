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

    /// <summary>The conditions are asked as they stand: nothing here starts them watching.</summary>
    public bool IsLocked => !UnlockConditions.TrueForAll(condition => condition.CanUnlock());

    /// <summary>An amount of an item.</summary>
    public record struct TradeData(ItemName Item, double Count);
}
