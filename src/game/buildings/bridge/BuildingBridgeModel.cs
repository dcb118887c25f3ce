using Newtonsoft.Json;

namespace Brinefall.Game.Buildings;

/// <summary>The progress of every bridge, by bridge id.</summary>
[ProgressModel]
public sealed class BuildingBridgeModel : LevelRecordsModel<BuildingBridgeSubModel>
{
    [JsonProperty]
    private readonly List<BuildingBridgeSubModel> _buildingBridgeSubModels = [];

    protected override List<BuildingBridgeSubModel> Records => _buildingBridgeSubModels;
}

/// <summary>The saved progress of one bridge.</summary>
public sealed class BuildingBridgeSubModel : LevelRecord;
