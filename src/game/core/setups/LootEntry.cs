namespace Brinefall.Game.Loot;

/// <summary>One line of a drop list.</summary>
/// <param name="ItemType">The item dropped.</param>
/// <param name="Count">How many pieces, from 1 to 15.</param>
/// <param name="Chance">The percent chance that the line drops.</param>
/// <param name="TotalCost">What the pieces are worth together.</param>
/// <param name="IgnoreItemCapacity">The pieces are rewards, which a full pack still takes.</param>
/// <param name="IsDropOnce">The line never drops from the same enemy again.</param>
public readonly record struct DropItemSetup(
    ItemName ItemType,
    int Count,
    float Chance,
    int TotalCost,
    bool IgnoreItemCapacity = false,
    bool IsDropOnce = false
);
