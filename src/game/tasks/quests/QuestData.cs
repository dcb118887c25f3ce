namespace Brinefall.Game.Tasks;

public enum QuestType
{
    COLLECT_RESOURCES = 1,
    COLLECT_CURRENCY = 2,
    KILL_ENEMIES = 3,
    KILL_BOSS = 4,
    OPEN_CHUNK = 5,
    BUILD_BUILDING = 6,
    LEVEL_UP_BUILDING = 7,
    BUYING_TOOLS = 8,
    LEVEL_UP_TOOLS = 9,
    FIND_NPC = 10,
}

public interface IQuestData
{
    QuestType QuestType { get; }

    Sprite? Icon { get; }

    string Description { get; }

    /// <summary>Whether what the player did before the quest began counts.</summary>
    bool CanCompleteBefore { get; }

    List<TaskReward> RewardsList { get; }
}

/// <summary>The definition of one quest.</summary>
public class QuestData : Asset, IQuestData
{
    public QuestType QuestType { get; init; }

    public Sprite? Icon { get; init; }

    public string Description { get; init; } = "";

    public bool CanCompleteBefore { get; init; }

    public List<TaskReward> RewardsList { get; init; } = [];
}

public sealed class GatherResourceQuestData : QuestData
{
    public ItemName ResourceName { get; init; }

    public int Count { get; init; }
}

public readonly record struct QuestBundleData(int Priority, QuestData QuestData);

/// <summary>The quests that the manager chooses from; the lowest priority number goes first.</summary>
public sealed class QuestsSetup : Asset
{
    public const string AssetPath = "Setups/Quest/QuestsSetup";

    internal List<QuestBundleData> _data = [];

    public IReadOnlyList<QuestBundleData> Data => _data;
}
