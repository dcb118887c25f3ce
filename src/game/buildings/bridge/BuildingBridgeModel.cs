using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Brinefall.Game.Buildings;

/// <summary>The progress of every bridge, by bridge id.</summary>
[ProgressModel]
public sealed class BuildingBridgeModel : ProgressModel
{
    [JsonProperty]
    private readonly List<BuildingBridgeSubModel> _buildingBridgeSubModels = [];

    public bool TryGetByID(string id, [NotNullWhen(true)] out BuildingBridgeSubModel? record)
    {
        record = _buildingBridgeSubModels.Find(stored => stored.Id == id);
        return record is not null;
    }

    public void SaveNewLvl(BuildingBridgeSubModel record)
    {
        if (!TryGetByID(record.Id, out _))
            _buildingBridgeSubModels.Add(record);
        MarkAsDirty();
    }
}

/// <summary>The saved progress of one bridge.</summary>
public sealed class BuildingBridgeSubModel : LevelRecord;
