/*
 * Finds hint pictures in two separate tables, one keyed by item and one by hint type, with the
 * argument's type choosing the table.
 */
namespace Brinefall.Game;

public enum HintType
{
    /// <summary>
    /// Numbering starts at 1, so an unset HintType (0) equals no named member.
    /// </summary>
    None = 1,
    InventoryMaxCapacity = 2,
    BarnMaxCapacity = 3,
}

/// <summary>The pictures of the hints shown over characters.</summary>
public sealed class HintFactorySetup
    : LoadableSetup<HintFactorySetup>,
        IFactory<Sprite, ItemName>,
        IFactory<Sprite, HintType>
{
    internal Dictionary<ItemName, Sprite> _itemNameContainer = [];
    internal Dictionary<HintType, Sprite> _hintTypeContainer = [];

    public ResourceHintView ResourceHintView { get; init; } = null!;

    public Sprite GetFactoryValue(ItemName factoryType) => _itemNameContainer[factoryType];

    public Sprite GetFactoryValue(HintType factoryType) => _hintTypeContainer[factoryType];
}
