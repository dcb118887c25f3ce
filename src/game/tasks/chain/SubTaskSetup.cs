namespace Brinefall.Game.Tasks;

/// <summary>The definition of one task. Its key is the identifier together with <see cref="Modify"/>.</summary>
public sealed class SubTaskSetup : Asset
{
    public Chain.QuestType questType;
    public SubTaskIdentifier SubTaskIdentifier;
    public bool IsModified;
    public int Modify;
    public Sprite? taskIcon;
    public TasksType taskType;
    public string analyticKey = "";

    /// <summary>The building, character or zone that the task is about, and whose marker is pointed at.</summary>
    public EntityType entityType;
    public ItemName itemName;

    /// <summary>The feature that completing the task unlocks.</summary>
    public GameExtension extension;
    public string resourceId = "";
    public ChunksID chunksID;
    public EnemySkinType enemySkinType;
    public EnemyTaskType enemyTaskType;
    public UpgradeEntity upgrade;
    public Perk perkType;
    public double finishProgress;
    public bool IsRequiredLevel;
    public int RequiredLevel = 1;

    /// <summary>Point at the target unasked, when the task comes up.</summary>
    public bool autoMoveCamera;

    /// <summary>Fly the camera to the target when pointing at it.</summary>
    public bool IsCameraTransition;
    public float TutorArrowTime;
    public Vector3 arrowOffsetPosition;
    public CustomTermView translateTerm = new();
    public string Description = "";

    /// <summary>Close the task panel when the task comes up.</summary>
    public bool isHide;
    public string startTutorDialog = "";
    public string endTutorDialog = "";

    /// <summary>A task without rewards completes by itself; one with rewards waits for the player's tap.</summary>
    public List<TaskReward> taskRewards = [];
}

/// <summary>Marks the place where task identifiers are edited.</summary>
public sealed class SubTaskIdentifierEditor : Asset;
