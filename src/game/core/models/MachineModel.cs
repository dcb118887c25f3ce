using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>What has been built, what has been paid at each site, and when each machine was last emptied.</summary>
public sealed class MachineModel : ListModel<MachineModel.MachineSubModel>
{
    [JsonProperty]
    private readonly List<EntityType> _buildEntity = [];

    public event Action<EntityType>? EntityBuilt;

    /// <summary>Whether the entity is built. No entity at all counts as built.</summary>
    public bool TryGetMachine(EntityType entityType) =>
        entityType == EntityType.None || _buildEntity.Contains(entityType);

    public void BuildEntity(EntityType entityType)
    {
        _buildEntity.Add(entityType);
        EntityBuilt?.Invoke(entityType);
        MarkAsDirty();
    }

    /// <summary>Makes the record if there is none; that alone does not mark the model dirty.</summary>
    public MachineSubModel GetMachine(EntityType id)
    {
        if (Find(id) is { } found)
            return found;
        Models.Add(new MachineSubModel { idSpawnZone = id, LastTimeActivation = Clock.UtcNow.Ticks });
        return Models[^1];
    }

    public long GetTime(EntityType id) => Find(id)?.LastTimeActivation ?? 0;

    public long GetLVL(EntityType id) => GetMachine(id).MachineLvl;

    public List<ResourcePrice> GetPrices(EntityType id) => Find(id)?.SpendResourcesForUpgrade ?? [];

    public double GetAmountSpendingResourcesForUpgrade(EntityType id, ItemName itemName) =>
        GetPrices(id).Find(paid => paid.resource == itemName)?.count ?? 0;

    public void SetResources(EntityType id, List<ResourcePrice> prices) =>
        Change(ref GetMachine(id).SpendResourcesForUpgrade, prices);

    public void SetTime(EntityType id, long itemTime) => Change(ref GetMachine(id).LastTimeActivation, itemTime);

    public void AppendLVL(EntityType id) => Change(ref GetMachine(id).MachineLvl, GetLVL(id) + 1);

    public override void ClearData()
    {
        _buildEntity.Clear();
        base.ClearData();
    }

    private MachineSubModel? Find(EntityType id) => Models.Find(record => record.idSpawnZone == id);

    protected internal override void Check(ModelCheck check)
    {
        // What stands, and what was paid at each site and when each was emptied: the story asks for both.
        check.Needs(nameof(Models), nameof(_buildEntity));
        _buildEntity.ForEach(entity => check.Defined(entity, "_buildEntity"));
        check.Each(
            Models,
            "Models",
            record =>
            {
                check.Defined(record.idSpawnZone, "idSpawnZone");
                record.LastTimeActivation = check.Moment(record.LastTimeActivation, "LastTimeActivation");
                check.Level(record.MachineLvl, 0, ModelCheck.MostLevel, "MachineLvl");
                check.Prices(record.SpendResourcesForUpgrade, "SpendResourcesForUpgrade");
            }
        );
    }

    public sealed class MachineSubModel
    {
        /// <summary>UTC ticks from which production is counted.</summary>
        public long LastTimeActivation;
        public EntityType idSpawnZone;
        public long MachineLvl;

        /// <summary>What has been paid towards the building's price.</summary>
        public List<ResourcePrice> SpendResourcesForUpgrade = [];

        public void SetResources(List<ResourcePrice> UpgradeSpendResources) =>
            SpendResourcesForUpgrade = UpgradeSpendResources;

        public void ClearResources() => SpendResourcesForUpgrade = [];

        public void IncreaseResourcesCount(ItemName _itemName, double count)
        {
            var entries = SpendResourcesForUpgrade.FindAll(paid => paid.resource == _itemName);
            entries.ForEach(paid => paid.count += count);
            if (entries.Count == 0)
                SpendResourcesForUpgrade.Add(new ResourcePrice(_itemName, count));
        }
    }
}
