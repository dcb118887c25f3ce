/*
 * Keeps one level per hand tool as a list of records searched by item name. A tool with no record
 * reads as level 1 and nothing is added for it; only saving goes through Edit, which is handed a
 * factory for that case.
 */
using Newtonsoft.Json;

namespace Brinefall.Game;

public sealed class HandEquipmentSubModel(ItemName itemName, int lvl)
{
    public ItemName ItemName = itemName;
    public int LVL = lvl;
}

/// <summary>The level of each hand tool.</summary>
public sealed class HandEquipmentModel : ProgressModel
{
    [JsonProperty]
    private readonly List<HandEquipmentSubModel> _equipmentModels = [];

    protected internal override void Check(ModelCheck check)
    {
        var top = ModelCheck.TopOf(() =>
            ItemEquipmentSetup.Read().GetDefaultEquipmentData().EquipmentDatas.Max(data => data.Level)
        );
        check.Each(
            _equipmentModels,
            "_equipmentModels",
            tool =>
            {
                check.Defined(tool.ItemName, "ItemName");
                check.Level(tool.LVL, 1, top, "LVL of " + tool.ItemName);
            }
        );
    }

    public HandEquipmentSubModel? GetByItemName(ItemName itemName) =>
        _equipmentModels.Find(tool => tool.ItemName == itemName);

    public int GetLvlEquipment(ItemName itemName) => GetByItemName(itemName)?.LVL ?? 1;

    /// <summary>
    /// The level is assigned to whatever record Edit hands back, so a tool that already has one is
    /// overwritten; the factory alone would cover just a new tool.
    /// </summary>
    public void SaveNewLvl(ItemName itemName, int newLvl) =>
        Edit(_equipmentModels, tool => tool.ItemName == itemName, () => new(itemName, newLvl)).LVL = newLvl;
}
