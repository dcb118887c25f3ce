/*
 * Pairs the fixed settings of one task, copied from its SubTaskSetup or given for the closing
 * task, with the progress that changes during play. TutorUtils builds the chain's instances,
 * writes saved progress into them through SetupAfterLoading, and then moves them on with
 * AppendProgress and SetProgress. Reaching the goal and being complete are separate: IsTaskActive
 * compares progress with the goal, IsTaskAccent looks at isComplete, and a reward waits in the gap
 * between them. The setters change this object alone; storing progress and firing signals is left
 * to the caller.
 */
using Newtonsoft.Json;

namespace Brinefall.Game.Tasks;

/// <summary>One task of the running chain; its first four fields are also its saved record.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GameTask
{
    [JsonProperty]
    private TasksType _taskType;

    /// <summary>
    /// Not capped at the goal: adding 3 to a task at 4 of 5 leaves 7.
    /// </summary>
    [JsonProperty]
    public double _currentProgress;

    /// <summary>The task's place in the order of play, from 1.</summary>
    [JsonProperty]
    public long id;

    /// <summary>
    /// Json.NET reads undefined numbers into an enum without complaint, and the field is private,
    /// so its value is handed to the check from in here.
    /// </summary>
    internal void CheckType(ModelCheck check) => check.Defined(_taskType, nameof(_taskType));

    /// <summary>
    /// Reaching the goal does not set this; only SetupAfterLoading writes it within this class.
    /// </summary>
    [JsonProperty]
    public bool isComplete;

    private readonly double _finishProgress;
    private readonly bool _isNeedHideTask;
    private readonly string _analyticKey = "";
    private readonly List<TaskReward> _taskRewards = [];
    private readonly string _resourceId = "";
    private readonly GameExtension _gameExtension;
    private readonly ItemName _itemName;
    private readonly EntityType _entity;
    private readonly UpgradeEntity _perk;
    private readonly Perk _perkEffect;
    private readonly string _translataTerm = "";
    private readonly string _startDialog = "";
    private readonly string _endDialog = "";
    private readonly float _tutorArrowTime;
    private readonly string _description = "";
    private readonly int _requiredLevel;
    private readonly bool _autoMovingCamera;
    private readonly bool _isRequiredLevel;
    /// <summary>
    /// These three and the dialog state can change after construction but are not in the saved
    /// record, so rebuilding the chain puts them back to the definition's values.
    /// </summary>
    private ChunksID _chunksID;
    private EnemySkinType _enemySkinType;
    private EnemyTaskType _enemyTaskType;
    private bool dialogActivityState;

    /// <summary>
    /// Json.NET picks this constructor and then fills the opted-in fields. The goal stays 0, so at
    /// progress 0 such a record is not active (0 &lt; 0 is false).
    /// </summary>
    public GameTask() { }

    /// <summary>A saved record.</summary>
    public GameTask(long orderId, SubTaskIdentifier subTaskIdentifier, double currentProgress) =>
        (id, SubTaskIdentifier, _currentProgress) = (orderId, subTaskIdentifier, currentProgress);

    /// <summary>The task that ends the chain.</summary>
    public GameTask(
        long orderId,
        SubTaskIdentifier subTaskIdentifier,
        EntityType entity,
        ItemName itemName,
        TasksType taskType,
        double finishProgress,
        List<TaskReward> rewards,
        string analyticKey
    )
        : this(orderId, subTaskIdentifier, 0)
    {
        (_entity, _itemName, _taskType) = (entity, itemName, taskType);
        (_finishProgress, _taskRewards, _analyticKey) = (finishProgress, rewards, analyticKey);
        // Fixed for the closing task, which has no definition to read them from.
        _isNeedHideTask = true;
        _gameExtension = GameExtension.EndTutor;
    }

    public GameTask(long orderId, SubTaskSetup setup)
        : this(orderId, setup.SubTaskIdentifier, 0)
    {
        _taskType = setup.taskType;
        _finishProgress = setup.finishProgress;
        Modify = setup.Modify;
        _autoMovingCamera = setup.autoMoveCamera;
        IsNeedCameraTransition = setup.IsCameraTransition;
        _isNeedHideTask = setup.isHide;
        _analyticKey = setup.analyticKey;
        // The list itself is shared with the definition, so changing what GetRewards returns
        // changes the definition too.
        _taskRewards = setup.taskRewards;
        _resourceId = setup.resourceId;
        _gameExtension = setup.extension;
        _itemName = setup.itemName;
        _entity = setup.entityType;
        _chunksID = setup.chunksID;
        _enemySkinType = setup.enemySkinType;
        _enemyTaskType = setup.enemyTaskType;
        _perk = setup.upgrade;
        _perkEffect = setup.perkType;
        _translataTerm = setup.translateTerm.Term;
        _startDialog = setup.startTutorDialog;
        _endDialog = setup.endTutorDialog;
        _tutorArrowTime = setup.TutorArrowTime;
        _description = setup.Description;
        _isRequiredLevel = setup.IsRequiredLevel;
        _requiredLevel = setup.RequiredLevel;
    }

    /// <summary>
    /// Not part of the saved record: an instance read from JSON shows this default whatever task it
    /// belongs to, so take the identifier from the chain's own task.
    /// </summary>
    public SubTaskIdentifier SubTaskIdentifier { get; } = SubTaskIdentifier.tutorial_final;

    /// <summary>
    /// The variant of the definition, 0 unless built from a setup; the identifier alone does not
    /// tell two variants apart.
    /// </summary>
    public int Modify { get; }

    public bool IsNeedCameraTransition { get; }

    public bool AutoMovingCamera => _autoMovingCamera;

    public bool IsRequiredLevel => _isRequiredLevel;

    public bool IsNeedHideTask => _isNeedHideTask;

    /// <summary>
    /// With a goal of 5, true at 4 and false from 5 on, even while the reward is still waiting.
    /// </summary>
    public bool IsTaskActive => _currentProgress < _finishProgress;

    public bool IsTaskAccent => !isComplete;

    /// <summary>
    /// An empty name stands for no dialog, here and in HasDialogEnd.
    /// </summary>
    public bool HasDialogStart => _startDialog != "";

    public bool HasDialogEnd => _endDialog != "";

    public TasksType GetTaskType() => _taskType;

    public double GetProgress() => _currentProgress;

    public double GetCurrentProgress() => _currentProgress;

    public double GetFinishProgress() => _finishProgress;

    public string GetName() => _analyticKey;

    public string GetAnalyticKey() => _analyticKey;

    public List<TaskReward> GetRewards() => _taskRewards;

    public string GetResourceId() => _resourceId;

    public GameExtension GetExtensionType() => _gameExtension;

    public ItemName GetItemName() => _itemName;

    public EntityType GetEntityType() => _entity;

    public ChunksID GetChunkID() => _chunksID;

    public EnemySkinType GetEnemySkinType() => _enemySkinType;

    public EnemyTaskType GetEnemyType() => _enemyTaskType;

    public UpgradeEntity GetPerk() => _perk;

    public Perk GetPerkType() => _perkEffect;

    public string GetTranslateTerm() => _translataTerm;

    public string GetDialogStartID() => _startDialog;

    public string GetDialogFinishID() => _endDialog;

    public float GetTutorArrowTime() => _tutorArrowTime;

    public string GetFullDescription() => _description;

    public string? GetDescription() => null;

    public int GetRequiredLevel() => _requiredLevel;

    public bool GetDialogState() => dialogActivityState;

    public void AppendProgress(double progress) => _currentProgress += progress;

    /// <summary>
    /// Replaces the progress and leaves isComplete as it was, so lowering a finished task makes it
    /// active again without making it incomplete.
    /// </summary>
    public void SetProgress(double progress) => _currentProgress = progress;

    public void SetChunk(ChunksID chunk) => _chunksID = chunk;

    public void SetupEnemy(EnemyTaskType enemyTaskType, EnemySkinType enemySkinType) =>
        (_enemyTaskType, _enemySkinType) = (enemyTaskType, enemySkinType);

    public void SetDialogState(bool state) => dialogActivityState = state;

    /// <summary>
    /// Overwrites both values together, for restoring a record as well as for completing a task; no
    /// check is made that they agree.
    /// </summary>
    public void SetupAfterLoading(double progress, bool complete) =>
        (_currentProgress, isComplete) = (progress, complete);
}
