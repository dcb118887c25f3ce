namespace Brinefall.Game.World;

/// <summary>A chunk's record: its full price in a setup, and what is still owed in the save.</summary>
public sealed class Chunk(ChunksID id, List<ResourcePrice> resourcesPrices, bool isActive)
{
    public ChunksID id = id;
    public bool isActive = isActive;
    public List<ResourcePrice> resourcesPrices = resourcesPrices;
    public List<IUnlockCondition> chunkUnlockConditions = [];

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
