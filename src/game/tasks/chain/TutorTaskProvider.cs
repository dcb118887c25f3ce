/*
 * Carries a task's settings as settable properties, with the texts, the term and the reward list
 * starting out non-null so that a fresh instance can be read before it is filled.
 */
namespace Brinefall.Game.Tasks;

/// <summary>The settings of one task as a plain record, for whatever carries them outside a definition.</summary>
public sealed class TutorTaskProvider
{
    public Chain.QuestType questType { get; set; }

    /// <summary>
    /// There is no variant number beside it, so two variants of a task look alike here.
    /// </summary>
    public SubTaskIdentifier taskID { get; set; }

    public TasksType taskType { get; set; }

    public bool autoMoveCamera { get; set; }

    public ItemName itemName { get; set; }

    public EntityType entityType { get; set; }

    public double finishProgress { get; set; }

    public bool isHide { get; set; }

    public GameExtension extension { get; set; }

    public ChunksID chunksID { get; set; }

    public EnemySkinType enemySkinType { get; set; }

    public EnemyTaskType enemyTaskType { get; set; }

    public UpgradeEntity upgrade { get; set; }

    public Perk perkType { get; set; }

    /// <summary>
    /// Set on its own; filling in the dialog names below does not change it.
    /// </summary>
    public bool IsDialog { get; set; }

    public string analyticKey { get; set; } = "";

    public string startTutorDialog { get; set; } = "";

    public string endTutorDialog { get; set; } = "";

    public float TutorArrowTime { get; set; }

    public CustomTermView translateTerm { get; set; } = new();

    public List<TaskReward> taskRewards { get; set; } = [];
}
