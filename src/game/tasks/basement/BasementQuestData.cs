/*
 * Holds the saved state of each type of quest, from shared step counts down to lists of enemies or
 * resources. Changes are made in memory first, and NotifyProgressChanging then raises
 * ProgressChanged, on which CurrentBasementQuestTransaction writes the whole quest to the model.
 * Classes with a position share one Spot and publish it to the saved text under a name of their
 * own. Values start as "not chosen", and the generators and executors fill them in.
 */
using Newtonsoft.Json;

namespace Brinefall.Game.Tasks;

/// <summary>What is saved of a basement quest: its progress, and the scenery it takes place in.</summary>
public abstract class BasementQuestData
{
    // In the saved text, a quest's own list comes before these members and its position after them.
    private protected const int ListFirst = -2;
    private protected const int PositionLast = 1;

    /// <summary>
    /// Left out of the text because each concrete class passes its own type to the constructor, so
    /// reading the right class restores it.
    /// </summary>
    [JsonIgnore]
    public BasementQuestType QuestType;

    public int CurrentProgressSteps;
    public int NeededProgressSteps;

    [JsonProperty]
    private string _basementName = "";

    protected BasementQuestData(BasementQuestType questType) => QuestType = questType;

    public event Action? ProgressChanged;

    /// <summary>
    /// True from the needed count upwards, unlike the transaction's status, which waits for a
    /// reward only at exactly that count.
    /// </summary>
    [JsonIgnore]
    public bool IsComplete => CurrentProgressSteps >= NeededProgressSteps;

    public string GetBasementName() => _basementName;

    public void SetBasementName(string name) => _basementName = name;

    /// <summary>Nothing is saved until <see cref="NotifyProgressChanging"/>.</summary>
    public BasementQuestData IncreaseProgress(int value)
    {
        // Returns the quest so that a change and its notification can be chained, as CountStep
        // does.
        CurrentProgressSteps += value;
        return this;
    }

    public BasementQuestData NotifyProgressChanging()
    {
        ProgressChanged?.Invoke();
        return this;
    }
}

/// <summary>A quest that happens at one spot, chosen at the first visit.</summary>
public abstract class PlacedQuestData(BasementQuestType questType) : BasementQuestData(questType)
{
    [JsonIgnore]
    public bool IsIndexValid => !Spot.IsDefault;

    /// <summary>
    /// Json.NET passes over this internal property by default; subclasses expose the same object
    /// through a public one. That one has no setter, so reading fills this instance in place.
    /// </summary>
    internal SerializedVector3 Spot { get; } = new(isDefault: true);

    public void SetSpawnPosition(float x, float y, float z) => Spot.SetValues(x, y, z);
}

/// <summary>A quest with a band of enemies, of which only the living are listed.</summary>
public abstract class BandQuestData(BasementQuestType questType) : PlacedQuestData(questType)
{
    [JsonProperty(Order = ListFirst)]
    public List<EnemyQuestSpawnedPair> EnemyQuestSpawnedPairs { get; } = [];

    /// <summary>
    /// Shortens the list in memory only; the saved text keeps the entry until the next
    /// notification. Later entries move down by one, so an index found earlier no longer fits.
    /// </summary>
    public BandQuestData RemoveAt(int index)
    {
        EnemyQuestSpawnedPairs.RemoveAt(index);
        return this;
    }
}

public sealed class TreasureQuestData() : BandQuestData(BasementQuestType.treasure)
{
    [JsonProperty(Order = PositionLast)]
    public SerializedVector3 TreasureSpawnPosition => Spot;
}

public sealed class DefeatEnemyGroupQuestData() : BandQuestData(BasementQuestType.defeat_group_of_enemies)
{
    [JsonProperty(Order = PositionLast)]
    public SerializedVector3 SpawnerPosition => Spot;
}

public sealed class DefeatEnemyQuestData() : PlacedQuestData(BasementQuestType.defeat_tatget_enemy)
{
    [JsonProperty(Order = ListFirst)]
    public EnemyQuestSpawnedPair EnemyQuestSpawnedPairs { get; set; } = new();

    [JsonProperty(Order = PositionLast)]
    public SerializedVector3 EnemySpawnPosition => Spot;
}

public sealed class CollectResourcesQuestData() : BasementQuestData(BasementQuestType.collect_resources)
{
    [JsonProperty(Order = ListFirst)]
    public List<CollectResourcesTransformPair> ResourcesPairs { get; } = [];
}

public sealed class EnemyQuestSpawnedPair(EnemyCompositeIdentifier identifier, int level)
{
    public EnemyCompositeIdentifier Identifier = identifier;
    public int Level = level;

    /// <summary>
    /// Json.NET prefers this constructor to the one with parameters and then fills the fields, so
    /// -1 remains only where no level was given.
    /// </summary>
    public EnemyQuestSpawnedPair()
        : this(default, -1) { }
}

public sealed class CollectResourcesTransformPair(ItemName requiredResource, SerializedVector3 resourceSpawnPosition)
{
    public ItemName RequiredResource = requiredResource;
    public SerializedVector3 ResourceSpawnPosition = resourceSpawnPosition;

    public CollectResourcesTransformPair()
        : this(ItemName.None) { }

    /// <summary>
    /// The resource is known before its place: the executor chooses a position on the first visit,
    /// when it finds this one still unset.
    /// </summary>
    public CollectResourcesTransformPair(ItemName requiredResource)
        : this(requiredResource, new SerializedVector3(isDefault: true)) { }

    [JsonIgnore]
    public bool IsSpawnIndexValid => !ResourceSpawnPosition.IsDefault;
}
