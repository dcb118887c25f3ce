namespace Brinefall.Game.Utils;

/// <summary>Something that can be drawn by weight.</summary>
public interface IContainsPercent
{
    int GetWeight();
}

/// <summary>Rolls and draws.</summary>
public static class WeightRandom
{
    /// <param name="chance">In percent.</param>
    public static bool DoChance(float chance) => Rng.Range(0f, 100f) <= chance;

    /// <summary>Nothing from an empty list, and the first item if none has any weight.</summary>
    public static T? GetByWeight<T>(this IReadOnlyList<T> items)
        where T : IContainsPercent
    {
        if (items.Count == 0)
            return default;
        var draw = Rng.Range(0f, items.Sum(item => item.GetWeight()) - 1);
        foreach (var item in items)
        {
            draw -= item.GetWeight();
            if (draw <= 0)
                return item;
        }

        return default;
    }

    public static T Random<T>(this IList<T> collection, int minIndex = -1, int maxIndex = -1) =>
        collection[Rng.Range(Math.Max(minIndex, 0), maxIndex < 0 ? collection.Count : maxIndex)];
}

/// <summary>The roll made for each entry of a drop list.</summary>
public static class ChanceCalculator
{
    public static bool CalculateChance(float chance) => WeightRandom.DoChance(chance);
}
