namespace Brinefall.Framework.Extensions;

/// <summary>Chance applied to lists.</summary>
public static class ListExtensions
{
    /// <summary>Shuffles in place, with a generator seeded from the clock.</summary>
    public static void Shuffle<T>(this IList<T> list) =>
        list.Shuffle(new RandomSource(Clock.UtcNow.Ticks.GetHashCode()));

    public static void Shuffle<T>(this IList<T> list, RandomSource random)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var pick = random.Range(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }

    /// <summary>An element from the range, whose end is excluded.</summary>
    public static T Random<T>(this IList<T> collection, int minIndex, int maxIndex) =>
        collection[Rng.Range(minIndex, maxIndex)];
}
