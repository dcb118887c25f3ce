/*
 * Turns quest definitions into running quests and keeps one current. Initialize must come before
 * PushQuest, because it loads the setup and builds the generator. PushQuest starts the quest with
 * the lowest priority number and listens for its completion; Reward then drops a chest and pushes
 * again, which picks from the same unchanged list.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Makes the quest that a definition describes.</summary>
public sealed class QuestGenerator(CompletedTasksStorage storage)
{
    public IQuest GenerateQuest(IQuestData questData) =>
        questData.QuestType switch
        {
            QuestType.COLLECT_RESOURCES or QuestType.COLLECT_CURRENCY => new GatherQuest(questData, storage),
            QuestType.KILL_ENEMIES or QuestType.KILL_BOSS => new KillQuest(questData),
            QuestType.OPEN_CHUNK => new OpenChunkQuest(questData),
            QuestType.BUILD_BUILDING => new BuildBuildingQuest(questData),
            QuestType.LEVEL_UP_BUILDING => new LevelUpBuildingQuest(questData),
            QuestType.BUYING_TOOLS => new BuyToolQuest(questData),
            QuestType.LEVEL_UP_TOOLS => new LevelUpToolQuest(questData),
            QuestType.FIND_NPC => new FindNPCQuest(questData),
            _ => throw new ArgumentOutOfRangeException(nameof(questData), questData.QuestType, null),
        };
}

/// <summary>Plays the first quest by priority, pays it with a chest, and starts over.</summary>
public sealed class QuestManager : IDisposable
{
    private const float ChestRadius = 10;
    private const float ChestDeadZone = 5;
    private const float ChestDropHeight = 10;

    private QuestGenerator _questGenerator = null!;
    private QuestsSetup _questsSetup = null!;

    public IQuest? CurrentQuest { get; private set; }

    public void Initialize(CompletedTasksStorage storage)
    {
        _questGenerator = new QuestGenerator(storage);
        _questsSetup =
            Assets.Load<QuestsSetup>(QuestsSetup.AssetPath) ?? throw new FileLoadException(QuestsSetup.AssetPath);
    }

    public void PushQuest()
    {
        // With equal priorities the first in the list wins. An empty list throws, since the bundle
        // is a struct and MinBy has no null to return.
        CurrentQuest = _questGenerator.GenerateQuest(_questsSetup.Data.MinBy(bundle => bundle.Priority).QuestData);
        CurrentQuest.Initialize();

        // Listening comes second, or a quest that is complete from the start would be paid for ever.
        CurrentQuest.Proceed();
        CurrentQuest.OnCompleted += Reward;
    }

    public void Dispose() => CurrentQuest?.OnCompleted -= Reward;

    private void Reward(IQuest quest)
    {
        // Detached before PushQuest replaces CurrentQuest, because Dispose can only reach the
        // quest that is current.
        quest.OnCompleted -= Reward;
        Services
            .Get<ChestSpawner>()
            .Spawn(
                ChestType.QuestChest,
                Services.Get<Player>(),
                quest.Data.RewardsList,
                ChestRadius,
                ChestDeadZone,
                ChestDropHeight
            );
        // Comes after the spawn, which still needs the finished quest's reward list.
        PushQuest();
    }
}
