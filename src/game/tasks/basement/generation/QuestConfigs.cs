/*
 * Holds the settings from which basement quests are generated, with one loadable config per quest
 * type. Many amounts are a group of four fields: a flag, a constant, a minimum and a maximum, read
 * through a property that calls Floating.Draw. With the flag set, each read may give another
 * number, so code that needs the same value twice must read it once and keep it. DrawBand joins
 * the enemy settings to BasementGeneratorTools.
 */
namespace Brinefall.Game.Tasks;

public sealed class GdBasementCollectResourceQuestConfig : LoadableSetup<GdBasementCollectResourceQuestConfig>
{
    public GdBasementResourceListSetup ResourceListSetup = new();
    public QuestRewardsSetup QuestReward = new();
}

public sealed class GdBasementEnemyQuestConfig : LoadableSetup<GdBasementEnemyQuestConfig>
{
    /// <summary>
    /// Decides which fields count: false uses EnemyLevel alone, true draws from the other two, so a
    /// minimum of 1 and a maximum of 4 give 1, 2 or 3.
    /// </summary>
    public bool FloatingEnemyLevel;
    public int EnemyLevel = 1;
    public int MinEnemyLevel = 1;
    public int MaxEnemyLevel = 1;
    public List<GdBasementEnemySetup> EnemySetup = [];
    public QuestRewardsSetup QuestReward = new();

    public int TargetEnemyLevel => Floating.Draw(FloatingEnemyLevel, EnemyLevel, MinEnemyLevel, MaxEnemyLevel);
}

public sealed class GdBasementEnemyGroupQuestConfig : LoadableSetup<GdBasementEnemyGroupQuestConfig>
{
    public GdBasementEnemyListSetup EnemyListSetup = new();
    public QuestRewardsSetup QuestReward = new();
}

public sealed class GdBasementTreasureQuestConfig : LoadableSetup<GdBasementTreasureQuestConfig>
{
    public const int MinValue = 1;
    public const int MaxValue = 100;

    public QuestRewardsSetup InChestRewards = new();

    /// <summary>The chance, in per cent, that the chest has guards.</summary>
    public int SecureChance = MinValue;

    public GdBasementEnemyListSetup EnemyListSetup = new();

    /// <summary>What the quest giver pays, for every type of quest.</summary>
    public QuestRewardsSetup QuestReward = new();
}

/// <summary>A budget, and the enemies that it can buy.</summary>
public sealed class GdBasementEnemyListSetup
{
    public bool FloatingBudget;
    public int Budget = 1;
    public int MinBudget = 1;
    public int MaxBudget = 1;
    public bool FloatingEnemyLevel;
    public int EnemyLevel = 1;
    public int MinEnemyLevel = 1;
    public int MaxEnemyLevel = 1;
    public List<GdBasementEnemySetup> EnemySetup = [];

    public int TargetBudget => Floating.Draw(FloatingBudget, Budget, MinBudget, MaxBudget);

    public int TargetEnemyLevel => Floating.Draw(FloatingEnemyLevel, EnemyLevel, MinEnemyLevel, MaxEnemyLevel);

    /// <summary>
    /// The budget is read once for the band, but the level is read inside the lambda, once per
    /// enemy, so floating levels can differ within one band. A budget of 0 gives an empty band.
    /// </summary>
    internal List<EnemyQuestSpawnedPair> DrawBand() =>
        BasementGeneratorTools
            .GenerateRandomEnemiesByBudget(TargetBudget, EnemySetup)
            .ConvertAll(kind => new EnemyQuestSpawnedPair(kind, TargetEnemyLevel));
}

public sealed class GdBasementEnemySetup
{
    public EnemyCompositeIdentifier EnemyCompositeIdentifier;
    public bool FloatingEnemyCost;
    public int EnemyCost;
    public int MinEnemyCost = 1;
    public int MaxEnemyCost = 1;
    public bool UnlimitedSpawn = true;
    public int MaxEnemyInstanceCount = 1;

    /// <summary>
    /// With a floating cost from 2 to 6 and a budget of 3, an enemy may be out of reach in one pass
    /// and affordable in the next.
    /// </summary>
    public int TargetEnemyCost => Floating.Draw(FloatingEnemyCost, EnemyCost, MinEnemyCost, MaxEnemyCost);
}

public sealed class GdBasementResourceListSetup
{
    public bool FloatingResourcesCount;
    public int ConstResourcesCount = 1;
    public int MinResourcesCount = 1;
    public int MaxResourcesCount = 1;
    public List<ItemName> PossibleItems = [];

    public int FinalResourcesCount =>
        Floating.Draw(FloatingResourcesCount, ConstResourcesCount, MinResourcesCount, MaxResourcesCount);
}

/// <summary>Reward lines, and how many of them one reward is made of.</summary>
public sealed class QuestRewardsSetup
{
    public const int MinValue = 1;
    public const int MaxValue = 100;

    internal bool _floatingRewardsCount;
    internal int _rewardsCount = 1;
    internal int _minRewardsCount = 1;
    internal int _maxRewardsCount = 1;
    internal List<GdBasementTreasureSetup> _questReward = [];

    public int RewardsCount => Floating.Draw(_floatingRewardsCount, _rewardsCount, _minRewardsCount, _maxRewardsCount);

    /// <summary>
    /// Shuffles a copy of the list, so the configured order in _questReward stays as it is; the
    /// lines themselves are shared.
    /// </summary>
    public List<GdBasementTreasureSetup> GetShuffledRewards() => Shuffle([.. _questReward]);

    /// <summary>
    /// Reorders the given list in place, from the end down, swapping each slot with a random one at
    /// or before it. With three items, slot 2 swaps with 0, 1 or 2, then slot 1 with 0 or 1. An
    /// empty or one-item list skips the loop.
    /// </summary>
    private static List<T> Shuffle<T>(List<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            // The top is excluded, hence last + 1: an item must be able to stay where it is, or
            // some orders could never come up.
            var other = Rng.Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }

        return items;
    }
}

/// <summary>One reward line: an item, how much of it, and as how many pieces.</summary>
public sealed class GdBasementTreasureSetup
{
    public ItemName ItemName = ItemName.Res_Coin;
    public bool FloatingViewsCount;
    public int ViewsCount = 1;
    public int MinViewsCount = 1;
    public int MaxViewsCount = 1;
    public bool FloatingTotalRewardCount;
    public int RewardCount = 1;
    public int MinRewardCount = 1;
    public int MaxRewardCount = 1;

    /// <summary>
    /// Drawn independently of TotalRewardCount, so nothing here ties the number of pieces to the
    /// amount.
    /// </summary>
    public int TotalViewsCount => Floating.Draw(FloatingViewsCount, ViewsCount, MinViewsCount, MaxViewsCount);

    public int TotalRewardCount => Floating.Draw(FloatingTotalRewardCount, RewardCount, MinRewardCount, MaxRewardCount);
}

/// <summary>A setting that is either a constant, or drawn anew at every read from a range that excludes its top.</summary>
file static class Floating
{
    public static int Draw(bool isFloating, int constant, int min, int max) =>
        isFloating ? Rng.Range(min, max) : constant;
}
