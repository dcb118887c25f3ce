namespace Brinefall.Game.Players;

/// <summary>One entry of an inventory.</summary>
public sealed class ItemData(ItemName itemName, bool isVisibleForInventory, double count)
{
    public ItemName ItemName { get; } = itemName;

    public double Count { get; private set; } = count;

    /// <summary>Whether the count uses up capacity.</summary>
    public bool IsCountable { get; } = isVisibleForInventory;

    /// <summary>Refuses a count of 0 or less, and says whether it added.</summary>
    public bool IncreaseCount(double count)
    {
        if (count > 0)
            Count += count;
        else
            Journal.Error("You try add to inventory count 0 or less");
        return count > 0;
    }

    /// <summary>Refuses a count of 0 or less, and says whether it subtracted.</summary>
    public bool DecreaseCount(double count)
    {
        if (count > 0)
            Count -= count;
        else
            Journal.Error("You try remove from inventory count 0 or less");
        return count > 0;
    }

    public void SetCount(double count) => Count = count;
}
