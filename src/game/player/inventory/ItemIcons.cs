namespace Brinefall.Game.Players;

/// <summary>Looks up the pictures of items and hints.</summary>
public static class ItemIcons
{
    /// <summary>The catalogue icon; null for an item that is not in the catalogue.</summary>
    public static Sprite? Of(ItemName item) => InventoryItemsContainer.Read().Get(item)?.Icon;

    public static Sprite Hint(ItemName item) => Hint(hints => hints.GetFactoryValue(item));

    public static Sprite Hint(HintType type) => Hint(hints => hints.GetFactoryValue(type));

    private static Sprite Hint(Func<HintFactorySetup, Sprite> pick) => pick(HintFactorySetup.Read());
}
