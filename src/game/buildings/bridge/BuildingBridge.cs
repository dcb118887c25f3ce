namespace Brinefall.Game.Buildings;

/// <summary>The bridge that the player extends out to sea, until it becomes the pier and then the ship.</summary>
public sealed class BuildingBridge : LevelledBuilding
{
    private const int PierLevel = 3;

    internal List<BuildingBridgeData> _buildingBridgeDatas = [];
    internal BuildingBridgeVisual _buildingBridgeVisual = null!;
    internal BuildingBridgeUIPresenter _buildingBridgeUIPresenter = null!;

    /// <summary>The id of its saved record.</summary>
    public const string SaveId = "BuildingBridge";

    public BuildingBridge() => _id = SaveId;

    public BuildingBridgeStates CurrentState => (BuildingBridgeStates)State;

    protected override IReadOnlyList<LevelData> Levels => _buildingBridgeDatas;
    protected override LevelWindowsPresenter Presenter => _buildingBridgeUIPresenter;

    public override void Trow(ItemName item, int count) => _buildingBridgeVisual.OnPut(item, count);

    /// <summary>One unit of the next level's price has gone into the bridge.</summary>
    public void PutInStorageBridge(ResourcePrice owed) => LowerOwed(owed);

    protected override void PutInStorage(ResourcePrice owed) => PutInStorageBridge(owed);

    protected override LevelRecord LoadRecord() =>
        Services.Data.BuildingBridgeModel.TryGetByID(_id, out var saved) ? saved : new() { Id = _id };

    protected override void SaveRecord(LevelRecord record) =>
        Services.Data.BuildingBridgeModel.SaveNewLvl((BuildingBridgeSubModel)record);

    protected override void OnLevelRestored() => _buildingBridgeVisual.Init(CurrentLvl);

    protected override void OnLevelGained(bool isClaim)
    {
        if (CurrentLvl >= PierLevel)
            Announce(CurrentLvl == PierLevel ? EntityType.Building_Pier : EntityType.Building_Expedition_Ship);

        _buildingBridgeVisual.LaunchStage(CurrentLvl);
        if (NextLevel is null)
            _inputZone.Node.Destroy();
    }

    private static void Announce(EntityType entity)
    {
        // The record lets a task that asks for this only later find it done.
        var machines = Services.Data.MachineModel;
        if (!machines.TryGetMachine(entity))
            machines.BuildEntity(entity);
        Services.Signals.Fire(new BuildingConstruction { _id = entity });
    }
}

/// <summary>The step to one level of the bridge.</summary>
public sealed class BuildingBridgeData : LevelData;

/// <summary>What the bridge is waiting for.</summary>
public enum BuildingBridgeStates
{
    UpgrateWindow = UpgradeStates.UpdateView,
    Upgrading = UpgradeStates.Upgrading,
    UpgradeCompleted = UpgradeStates.UpgradeCompleted,
}
