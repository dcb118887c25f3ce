namespace Brinefall.Game.World;

/// <summary>Another chunk is open.</summary>
public sealed class ChunkUnlocked : UnlockCondition
{
    internal ChunksID _desiredChunkID;

    private static ChunksModel Chunks => Services.Data.ChunksModel;

    public override void Init()
    {
        Chunks.Opened -= OnOpened;
        Chunks.Opened += OnOpened;
    }

    public override bool CanUnlock() => Chunks.GetByID(_desiredChunkID) is { isActive: true };

    private void OnOpened(ChunksID id)
    {
        if (id != _desiredChunkID)
            return;
        Chunks.Opened -= OnOpened;
        OnConditionExecuted();
    }
}

/// <summary>A task of the chain is done.</summary>
public sealed class CompletedTutorTask : UnlockCondition
{
    public long DesiredTutorId { get; set; }

    private static TasksModel Tasks => Services.Data.TasksModel;

    public override void Init()
    {
        Tasks.TaskCompleted -= OnTaskCompleted;
        Tasks.TaskCompleted += OnTaskCompleted;
    }

    public override bool CanUnlock() => TutorUtils.GetActivityTaskState(DesiredTutorId) == TutorTaskState.Done;

    private void OnTaskCompleted(long id)
    {
        if (!CanUnlock())
            return;
        Tasks.TaskCompleted -= OnTaskCompleted;
        OnConditionExecuted();
    }
}

/// <summary>An entity has been built.</summary>
public sealed class EntityBuyCondition : UnlockCondition
{
    private MachineModel? _watched;

    public EntityType DesiredEntityType { get; set; }

    private static MachineModel Machines => Services.Data.MachineModel;

    public override void Init()
    {
        _watched?.EntityBuilt -= OnBuilt;
        _watched = Machines;
        _watched.EntityBuilt += OnBuilt;
    }

    public override bool CanUnlock()
    {
        if (_watched != Machines)
            Init();
        return Machines.TryGetMachine(DesiredEntityType);
    }

    private void OnBuilt(EntityType entity)
    {
        if (entity != DesiredEntityType)
            return;
        _watched?.EntityBuilt -= OnBuilt;
        OnConditionExecuted();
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
    public float DesiredLvl { get; set; }

    private static PlayerModel Model => Services.Data.PlayerModel;

    public override void Init()
    {
        Model.ChangingLVL -= OnLevelChanged;
        Model.ChangingLVL += OnLevelChanged;
    }

    public override bool CanUnlock() => DesiredLvl <= Model.GetLVL();

    private void OnLevelChanged(long level)
    {
        if (!CanUnlock())
            return;
        Model.ChangingLVL -= OnLevelChanged;
        OnConditionExecuted();
    }
}

/// <summary>A feature of the game has been unlocked.</summary>
public sealed class UnlockedGameExtension : UnlockCondition
{
    internal GameExtension _desiredGameExtension;

    private static GameExtensionService Features => Services.Get<GameExtensionService>();

    public override void Init()
    {
        Features.GameExtensionUnlocked -= OnUnlocked;
        Features.GameExtensionUnlocked += OnUnlocked;
    }

    public override bool CanUnlock() => Features.IsUnlockedGameExtension(_desiredGameExtension);

    private void OnUnlocked(GameExtension extension)
    {
        if (extension != _desiredGameExtension)
            return;
        Features.GameExtensionUnlocked -= OnUnlocked;
        OnConditionExecuted();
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

    /// <summary>Saves the lock as broken, which lets a player who is already waiting at the wall start paying.</summary>
    public void Pass()
    {
        Services.Data.UnlockConditionsModel.AddUnlockCondition(SaveKey);
        OnConditionExecuted();
    }
}
