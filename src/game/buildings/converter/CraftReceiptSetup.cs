namespace Brinefall.Game.Buildings;

/// <summary>What a converter makes; each item is the input, or the output, of one group only.</summary>
public sealed class CraftReceiptSetup : Asset
{
    public ConvertGroup[] ConvertGroups { get; internal set; } = [];
}

/// <summary>One line of a recipe: so much input becomes so much output in so many seconds.</summary>
public readonly record struct ConvertGroup(
    int InputCapacity,
    ItemName InputResource,
    int InputConvertCount,
    ItemName OutputResource,
    int OutputConvertCount,
    float ConvertDuration
);
