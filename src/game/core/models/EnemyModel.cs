using Newtonsoft.Json;

namespace Brinefall.Game;

public sealed class EnemySubModel(string? id, long DestroyTimeTicks)
{
    /// <summary>UTC ticks at which the enemy respawns; 0 if it was never killed.</summary>
    public long t = DestroyTimeTicks;
    public string i = id ?? "";

    public void SetState(long ticksTime) => t = ticksTime;
}

/// <summary>Respawn times by spawn point, and the one-time loot already dropped.</summary>
public sealed class EnemyModel : ListModel<EnemySubModel>
{
    [JsonProperty]
    private readonly Dictionary<string, List<ItemName>> _nonDroppableItems = [];

    protected internal override void Check(ModelCheck check)
    {
        // Without the times every fallen foe would stand again at once, and without the list the one-time loot would drop twice.
        check.Needs(nameof(Models), nameof(_nonDroppableItems));
        check.Each(Models, "Models", record => record.t = check.Moment(record.t, "t of " + record.i));
        foreach (var (key, items) in _nonDroppableItems)
            check.Present(items, key).ForEach(item => check.Defined(item, key));
    }

    public EnemySubModel GetByID(string id) => Models.Find(record => record.i == id) ?? new("none", 0);

    public void Set(string id, long destroyTimeInTicks) =>
        Edit(record => record.i == id, () => new(id, 0)).SetState(destroyTimeInTicks);

    public bool CanDropItem(string? key, ItemName itemData) =>
        string.IsNullOrEmpty(key) || _nonDroppableItems.GetValueOrDefault(key)?.Contains(itemData) != true;

    public void RemoveDropChance(string key, ItemName itemName)
    {
        _nonDroppableItems.TryAdd(key, []);
        _nonDroppableItems[key].Add(itemName);
        MarkAsDirty();
    }
}
