namespace Brinefall.Game.Resources;

/// <summary>The fire that thaws the frozen: each level melts the blocks that need it or a lower one.</summary>
public sealed class Bonfire : LevelledBuilding
{
    /// <summary>From this task on the first level is free, so that the rescues can never be blocked.</summary>
    private const int FreeLevelTaskId = 4;
    private const float FirstCheckDelay = 2;
    private const float CheckPeriod = 1;

    internal List<BonfireData> _bonfireDatas = [];
    internal BonfireVisual _bonfireVisual = null!;
    internal BonfireUIPresenter _bonfireUIPresenter = null!;
    private readonly List<Ice> _attachedIce = [];
    private IDisposable? _levelCheck;

    /// <summary>The id of its saved record.</summary>
    public const string SaveId = "Bonfire_1";

    public Bonfire() => _id = SaveId;

    public BonfireStates CurrentState => (BonfireStates)State;

    protected override IReadOnlyList<LevelData> Levels => _bonfireDatas;

    protected override LevelWindowsPresenter Presenter => _bonfireUIPresenter;

    /// <summary>Melts the block now, or keeps it until a level that can.</summary>
    public void AttachedIce(Ice ice)
    {
        _attachedIce.Add(ice);
        CheckAttachedIce();
    }

    public override void Trow(ItemName item, int count) => _bonfireVisual.OnPut(item, count);

    /// <summary>One unit of the next level's price has gone into the fire.</summary>
    public void PutInStorageBonfire(ResourcePrice owed) => LowerOwed(owed);

    protected override void PutInStorage(ResourcePrice owed) => PutInStorageBonfire(owed);

    protected override LevelRecord LoadRecord() =>
        Services.Data.BonfireModel.TryGetByID(_id, out var saved) ? saved : new() { Id = _id };

    protected override void SaveRecord(LevelRecord record) =>
        Services.Data.BonfireModel.SaveNewLvl((BonfireSubModel)record);

    protected override void OnLevelRestored()
    {
        _bonfireVisual.ShowLevel(CurrentLvl);
        if (!TryLaunchFireIfCorrespondsLevel())
            _levelCheck = RX.LoopedTimer(FirstCheckDelay, CheckPeriod, CheckLevel).AddTo(this);
    }

    protected override void OnLevelGained(bool isClaim)
    {
        if (CurrentLvl == 1)
            Services.Data.MachineModel.BuildEntity(EntityType.Building_Bonfire);
        Services.Signals.Fire(new BuildingConstruction { _id = EntityType.Building_Bonfire, lvl = CurrentLvl });
        if (isClaim && NextLevel is not null)
            Services.Sounds.PlaySoundByType(SoundType.BonfireUpgrade);
        _bonfireVisual.ShowLevel(CurrentLvl);
        TryLaunchFireIfCorrespondsLevel();
        CheckAttachedIce();
    }

    protected override void ShowOffer(LevelPriceWindow window, LevelData level) =>
        ((BonfireUIWindow)window).UpdateBonfireSpriteLevel(
            level.Icon,
            level.Level,
            GetCountNpcByLvl(CurrentLvl),
            GetCountNpcByLvl(level.Level)
        );

    private bool TryLaunchFireIfCorrespondsLevel()
    {
        if (CurrentLvl > 0)
            _bonfireVisual.LaunchFire();
        return CurrentLvl > 0;
    }

    private int GetCountNpcByLvl(int level) => _bonfireDatas.Find(row => row.Level == level)?.NpcCount ?? 0;

    private void CheckLevel()
    {
        if (TutorUtils.GetCurrentTask() is not { } task)
            return;
        Journal.Info($"currentId {task.id}");
        if (CurrentLvl == 0 && task.id >= FreeLevelTaskId)
            GainLevel(isClaim: false);
        if (CurrentLvl > 0)
            _levelCheck?.Dispose();
    }

    private void CheckAttachedIce()
    {
        foreach (var ice in _attachedIce.FindAll(ice => ice.BonfireLvlToDefrost <= CurrentLvl))
        {
            _attachedIce.Remove(ice);
            ice.Defrost();
        }
    }
}

/// <summary>The step to one level of the bonfire.</summary>
public sealed class BonfireData : LevelData
{
    /// <summary>How many characters this level can thaw, as the price window tells it.</summary>
    public int NpcCount;
}

/// <summary>What the bonfire is waiting for.</summary>
public enum BonfireStates
{
    UpgrateWindow = UpgradeStates.UpdateView,
    Upgrading = UpgradeStates.Upgrading,
    UpgradeCompleted = UpgradeStates.UpgradeCompleted,
}
