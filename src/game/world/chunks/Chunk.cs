using Newtonsoft.Json;

namespace Brinefall.Game.World;

/// <summary>A chunk's record: its full price in a setup, and what is still owed in the save.</summary>
public sealed class Chunk(ChunksID id, List<ResourcePrice> resourcesPrices, List<ChunksID>? blockedChunk, bool isActive)
{
    public ChunksID id = id;
    public bool isActive = isActive;
    public List<ResourcePrice> resourcesPrices = resourcesPrices;
    public List<IUnlockCondition> chunkUnlockConditions = [];

    /// <summary>Never written: a record read from a file has none.</summary>
    [JsonIgnore]
    public List<ChunksID>? blockedChunk = blockedChunk;

    [JsonConstructor]
    public Chunk(ChunksID id, List<ResourcePrice> resourcesPrices, bool isActive)
        : this(id, resourcesPrices, null, isActive) { }

    public bool GetState() => isActive;

    public void SetState(bool openingState) => isActive = openingState;

    public void AppendResources(ItemName item, double count)
    {
        foreach (var price in resourcesPrices ?? [])
        {
            if (price.resource == item)
                price.count += count;
        }
    }

    public double GetResources(ItemName item) => resourcesPrices?.Find(price => price.resource == item)?.count ?? 0;

    public int GetResourceIndex(ItemName item) => resourcesPrices?.FindIndex(price => price.resource == item) ?? -1;
}
