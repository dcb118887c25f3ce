using Newtonsoft.Json;

namespace Brinefall.Game.Npc;

/// <summary>The products that have been bought from the merchant, who sells each only once.</summary>
public sealed class MerchantModel : ProgressModel
{
    [JsonProperty]
    private readonly List<ItemName> _tradedItemNames = [];

    protected internal override void Check(ModelCheck check) =>
        _tradedItemNames.ForEach(item => check.Defined(item, "_tradedItemNames"));

    public bool GetTraded(ItemName itemName) => _tradedItemNames.Contains(itemName);

    public void SetTraded(ItemName itemName)
    {
        if (GetTraded(itemName))
            return;
        _tradedItemNames.Add(itemName);
        MarkAsDirty();
    }
}
