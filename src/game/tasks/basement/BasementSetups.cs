/*
 * Holds the loaded settings for basement quests: the wait between them, their weights by type, and
 * what each scenery can take. A scenery is looked up by the name that a quest also saves.
 */
namespace Brinefall.Game.Tasks;

/// <summary>How often basement quests are given.</summary>
public sealed class BasementConfigurator : LoadableSetup<BasementConfigurator>
{
    /// <summary>
    /// Counted from the moment of acceptance: with 8, a quest given at 10:00 allows the next from
    /// 18:00, even if it ended at 11:00.
    /// </summary>
    public int BetweemQuestsDelayInHours { get; init; } = 8;

    public List<BasementQuestDropData> BasementQuestDropDatas { get; init; } = [];
}

public sealed record BasementQuestDropData(BasementQuestType QuestType, int Percent) : IContainsPercent
{
    public int GetWeight() => Percent;
}

/// <summary>The basement's sceneries.</summary>
public sealed class BasementPropertiesConfig : LoadableSetup<BasementPropertiesConfig>
{
    public List<BasementInstanceProperties> Properties { get; init; } = [];

    /// <summary>
    /// The first scenery with exactly this name wins; an unknown name throws instead of returning
    /// null, so callers need no check.
    /// </summary>
    public BasementInstanceProperties GetPropertiesInstance(string basementName) =>
        Properties.Find(scenery => scenery.BasementName == basementName)
        ?? throw new ArgumentException($"Can not find Reference with assetGUID:[{basementName}]");
}

/// <summary>Which quests one scenery has room for.</summary>
public sealed class BasementInstanceProperties
{
    /// <summary>Also the name of its template under "BasementPrefabs/".</summary>
    public string BasementName { get; init; } = "";

    public List<BasementQuestType> AvailableQuestTypes { get; init; } = [];

    public int MaxEnemiesCapacity { get; init; } = 1;

    public int MaxResourceCapacity { get; init; } = 1;

    public int MaxTreasureCount { get; init; } = 5;
}
