using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Brinefall.Game.Resources;

/// <summary>The saved state of every bonfire.</summary>
public sealed class BonfireModel : ProgressModel
{
    [JsonProperty]
    private List<BonfireSubModel> _bonfireSubModels = [];

    public bool TryGetByID(string id, [NotNullWhen(true)] out BonfireSubModel? record) =>
        (record = _bonfireSubModels.Find(entry => entry.Id == id)) is not null;

    public void SaveNewLvl(BonfireSubModel record)
    {
        if (!TryGetByID(record.Id, out _))
            _bonfireSubModels.Add(record);
        MarkAsDirty();
    }
}

/// <summary>The saved state of one bonfire.</summary>
public sealed class BonfireSubModel : LevelRecord;
