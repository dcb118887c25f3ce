namespace Brinefall.Content;

/// <summary>Writes prices as pairs of item and count.</summary>
internal static class Prices
{
    public static List<ResourcePrice> Of(params (ItemName Item, double Count)[] entries) =>
        [.. entries.Select(entry => new ResourcePrice(entry.Item, entry.Count))];
}
