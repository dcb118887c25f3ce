using Newtonsoft.Json;

namespace Brinefall.Game.Resources;

/// <summary>The saved state of every bonfire.</summary>
public sealed class BonfireModel : LevelRecordsModel<BonfireSubModel>
{
    [JsonProperty]
    private List<BonfireSubModel> _bonfireSubModels = [];

    protected override List<BonfireSubModel> Records => _bonfireSubModels;
}

/// <summary>The saved state of one bonfire.</summary>
public sealed class BonfireSubModel : LevelRecord;
