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
public sealed class BonfireSubModel
{
    [JsonConstructor]
    public BonfireSubModel(string id) => Id = id;

    public BonfireSubModel(string id, int level, BonfireStates state, long finishTime)
        : this(id) => (CurrentUpdateLvl, CurrentState, FinishTime) = (level, state, finishTime);

    public string Id { get; }

    public int CurrentUpdateLvl { get; set; }

    public BonfireStates CurrentState { get; set; } = BonfireStates.UpgrateWindow;

    /// <summary>The end of the running upgrade, in Unix seconds.</summary>
    public long FinishTime { get; set; }

    /// <summary>What is still owed for the next level: null before it has been priced, empty once it is paid.</summary>
    public List<ResourcePrice>? ResourceLeftToPut { get; set; }
}

/// <summary>The stages of a bonfire's upgrade. The numbers are stored in the progress file.</summary>
public enum BonfireStates
{
    UpgrateWindow = 5,
    Upgrading = 10,
    UpgradeCompleted = 15,
}
