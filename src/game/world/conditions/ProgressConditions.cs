namespace Brinefall.Game.World;

/// <summary>Another chunk is open.</summary>
public sealed class ChunkUnlocked : UnlockCondition
{
    internal ChunksID _desiredChunkID;

    private ChunksModel? _watched;

    private static ChunksModel Chunks => Services.Data.ChunksModel;

    public override bool CanUnlock() => Chunks.GetByID(_desiredChunkID) is { isActive: true };

    protected override void Watch()
    {
        _watched = Chunks;
        _watched.Opened += OnOpened;
    }

    protected override void Unwatch()
    {
        _watched?.Opened -= OnOpened;
        _watched = null;
    }

    private void OnOpened(ChunksID id)
    {
        if (id == _desiredChunkID)
            Met();
    }
}

/// <summary>A task of the chain is done.</summary>
public sealed class CompletedTutorTask : UnlockCondition
{
    private TasksModel? _watched;

    public long DesiredTutorId { get; set; }

    private static TasksModel Tasks => Services.Data.TasksModel;

    public override bool CanUnlock() => TutorUtils.GetActivityTaskState(DesiredTutorId) == TutorTaskState.Done;

    protected override void Watch()
    {
        _watched = Tasks;
        _watched.TaskCompleted += OnTaskCompleted;
    }

    protected override void Unwatch()
    {
        _watched?.TaskCompleted -= OnTaskCompleted;
        _watched = null;
    }

    private void OnTaskCompleted(long id)
    {
        if (CanUnlock())
            Met();
    }
}

/// <summary>An entity has been built.</summary>
public sealed class EntityBuyCondition : UnlockCondition
{
    private MachineModel? _started;
    private MachineModel? _watched;

    public EntityType DesiredEntityType { get; set; }

    private static MachineModel Machines => Services.Data.MachineModel;

    public override void Init()
    {
        _started = Machines;
        base.Init();
    }

    // A wipe replaces the models, and with them whatever was built: a new building is news again.
    public override bool CanUnlock()
    {
        if (_started != Machines)
            Init();
        return Machines.TryGetMachine(DesiredEntityType);
    }

    protected override void Watch()
    {
        _watched = Machines;
        _watched.EntityBuilt += OnBuilt;
    }

    protected override void Unwatch()
    {
        _watched?.EntityBuilt -= OnBuilt;
        _watched = null;
    }

    private void OnBuilt(EntityType entity)
    {
        if (entity == DesiredEntityType)
            Met();
    }
}

/// <summary>The player is anywhere but in one scene.</summary>
public sealed class IsCurrentSceneIsNot : UnlockCondition
{
    internal SceneName _desiredSceneName;

    public override bool CanUnlock() => Services.Data.SceneModel.Get() != _desiredSceneName;
}

/// <summary>The player has reached a level.</summary>
public sealed class PlayerHasEnoughLvl : UnlockCondition
{
    private PlayerModel? _watched;

    public float DesiredLvl { get; set; }

    private static PlayerModel Model => Services.Data.PlayerModel;

    public override bool CanUnlock() => DesiredLvl <= Model.GetLVL();

    protected override void Watch()
    {
        _watched = Model;
        _watched.ChangingLVL += OnLevelChanged;
    }

    protected override void Unwatch()
    {
        _watched?.ChangingLVL -= OnLevelChanged;
        _watched = null;
    }

    private void OnLevelChanged(long level)
    {
        if (CanUnlock())
            Met();
    }
}

/// <summary>A feature of the game has been unlocked.</summary>
public sealed class UnlockedGameExtension : UnlockCondition
{
    internal GameExtension _desiredGameExtension;

    private GameExtensionService? _watched;

    private static GameExtensionService Features => Services.Get<GameExtensionService>();

    public override bool CanUnlock() => Features.IsUnlockedGameExtension(_desiredGameExtension);

    protected override void Watch()
    {
        _watched = Features;
        _watched.GameExtensionUnlocked += OnUnlocked;
    }

    protected override void Unwatch()
    {
        _watched?.GameExtensionUnlocked -= OnUnlocked;
        _watched = null;
    }

    private void OnUnlocked(GameExtension extension)
    {
        if (extension == _desiredGameExtension)
            Met();
    }
}

/// <summary>A condition whose passing is saved under a key.</summary>
public abstract class SavedUnlockCondition : UnlockCondition
{
    public string SaveKey { get; set; } = "";

    public override bool CanUnlock() => true;
}

/// <summary>A level lock on a wall, which the player must also have walked up to and broken.</summary>
public sealed class ShowLvlViewCondition : SavedUnlockCondition
{
    public PlayerHasEnoughLvl PlayerHasEnoughLvl { get; set; } = new();

    public override void Init() => PlayerHasEnoughLvl.Init();

    public override bool CanUnlock() =>
        Services.Data.UnlockConditionsModel.IsUnlockedCondition(SaveKey) && PlayerHasEnoughLvl.CanUnlock();

    /// <summary>Saves the lock as broken. It tells nobody: the lock's window does, and a waiting payer is not woken.</summary>
    public void Pass() => Services.Data.UnlockConditionsModel.AddUnlockCondition(SaveKey);
}
