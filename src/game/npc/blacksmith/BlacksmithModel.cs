using Newtonsoft.Json;

namespace Brinefall.Game.Npc;

/// <summary>What is still owed for each item that the player has begun to pay the blacksmith for.</summary>
public sealed class BlacksmithModel : ProgressModel
{
    [JsonProperty]
    private readonly Dictionary<string, List<ResourcePrice>> _craftedItems = [];

    protected internal override void Check(ModelCheck check)
    {
        foreach (var (key, prices) in _craftedItems)
            check.Prices(check.Present(prices, key), key);
    }

    public bool Contains(string saveKey) => _craftedItems.ContainsKey(saveKey);

    public List<ResourcePrice> GetResourcePrices(string saveKey) => _craftedItems[saveKey];

    public void Set(string saveKey, List<ResourcePrice> resourcePrices)
    {
        _craftedItems[saveKey] = resourcePrices;
        MarkAsDirty();
    }
}
