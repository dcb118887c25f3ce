/*
 * Holds the price table that the tool station and its window search by level. Rows are matched by
 * their Level value and not by their place in the list, so a gap in the numbers means a level that
 * cannot be offered.
 */
namespace Brinefall.Game.Buildings;

/// <summary>What each tool level costs and how long it takes.</summary>
public sealed class UpgradeHandEquipmentSetup : Asset
{
    public string ItemNameInWindow { get; internal set; } = "";
    public Sprite? ItemSpiteInWindow { get; internal set; }
    public List<ConditionsForUpgrade> ConditionsForUpgradeList { get; internal set; } = [];
    public List<IUnlockCondition> UnlockConditions { get; internal set; } = [];

    public ConditionsForUpgrade? GetDataByLvl(int level) => ConditionsForUpgradeList.Find(row => row.Level == level);

    /// <summary>
    /// True when no row leads above this level, which also holds for an empty table.
    /// </summary>
    public bool IsTopLevel(int level) => ConditionsForUpgradeList.TrueForAll(row => row.Level <= level);

    /// <summary>
    /// Logs an error for a missing row, so use GetDataByLvl where a missing row is acceptable.
    /// </summary>
    public bool IsSetupExist(int level)
    {
        if (GetDataByLvl(level) is not null)
            return true;

        Journal.Error($"<color=yellow>Not set upgrade lvl: {level} in: {nameof(UpgradeHandEquipmentSetup)} </color>");
        return false;
    }

    /// <summary>Numbers the rows on from the first.</summary>
    public void SetLvls()
    {
        // The first row's level is kept as the base: if it is 2, the next rows become 3 and 4,
        // whatever they held before.
        for (var i = 1; i < ConditionsForUpgradeList.Count; i++)
            ConditionsForUpgradeList[i].Level = ConditionsForUpgradeList[i - 1].Level + 1;
    }
}

/// <summary>The step to one tool level.</summary>
public sealed class ConditionsForUpgrade
{
    public int Level;
    public long TimeInSecondsForUpgrade;
    public List<ResourcePrice> Prices = [];
}
