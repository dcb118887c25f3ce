using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Brinefall.Game.Buildings;

/// <summary>The tool upgrades that are running or waiting to be claimed.</summary>
[ProgressModel]
public sealed class UpgradeEquipmentBuildingsModel : KeyedRecordsModel<ItemName, UpgradeSubModel>
{
    [JsonProperty]
    private readonly List<UpgradeSubModel> _upgradeSubModels = [];

    protected override List<UpgradeSubModel> Records => _upgradeSubModels;

    public bool TryGetByItemName(ItemName itemName, [NotNullWhen(true)] out UpgradeSubModel? record) =>
        TryGet(itemName, out record);

    protected override ItemName KeyOf(UpgradeSubModel record) => record.ItemNameForUpgrade;

    protected internal override void Check(ModelCheck check)
    {
        // The level an upgrade leads to is a tool level.
        var top = ModelCheck.TopOf(() =>
            ItemEquipmentSetup.Read().GetDefaultEquipmentData().EquipmentDatas.Max(data => data.Level)
        );
        check.Each(
            _upgradeSubModels,
            "_upgradeSubModels",
            record =>
            {
                check.Defined(record.ItemNameForUpgrade, "ItemNameForUpgrade");
                check.Level(record.CurrentUpdateLvl, 0, top, "CurrentUpdateLvl");
                check.Defined(record.CurrentState, "CurrentState");
                record.FinishTime = check.UnixMoment(record.FinishTime, "FinishTime");
            }
        );
    }

    public void RemoveModel(ItemName itemName)
    {
        if (TryGetByItemName(itemName, out var record))
            _upgradeSubModels.Remove(record);
        MarkAsDirty();
    }
}

/// <summary>One tool upgrade under way.</summary>
public sealed class UpgradeSubModel
{
    public ItemName ItemNameForUpgrade;

    /// <summary>The level that the upgrade leads to.</summary>
    public int CurrentUpdateLvl;

    public UpgradeStates CurrentState = UpgradeStates.Init;

    /// <summary>When the countdown ends, in Unix seconds.</summary>
    public long FinishTime;
}
