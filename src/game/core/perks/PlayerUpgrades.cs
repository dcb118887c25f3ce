/*
 * Loads the upgrade catalogue without making the caller wait, then gives each upgrade its saved
 * level and feeds the perks. Until that load ends, the list and the dictionary are empty and
 * lookups throw, save for the level of None, which is 0. Both collections hold the same Upgrade
 * objects, so a new level shows through either.
 */
namespace Brinefall.Game;

/// <summary>Keeps the levels of the upgrades, and turns them into perks.</summary>
public sealed class PlayerUpgrades
{
    private readonly ProjectDatasContainer _projectDatasContainer;
    private readonly Dictionary<UpgradeEntity, Upgrade> _dictionaryUpgrades = [];

    public PlayerUpgrades(ProjectDatasContainer projectDatasContainer)
    {
        _projectDatasContainer = projectDatasContainer;
        Initialize().Forget();
    }

    public List<Upgrade> UpgradesList { get; } = [];

    public int GetLvlByIDCached(UpgradeEntity id) => id == UpgradeEntity.None ? 0 : _dictionaryUpgrades[id].currentLvl;

    public ItemName GetPriceType(UpgradeEntity id) => _dictionaryUpgrades[id].upgradePrice[0].item;

    public double GetPriceValue(UpgradeEntity id) => _dictionaryUpgrades[id].upgradePrice[0].initialCost;

    /// <summary>Stores the level just bought, and applies one level's effect.</summary>
    public void SetByID(UpgradeEntity id, int lvl)
    {
        var upgrade = _dictionaryUpgrades[id];
        upgrade.currentLvl = lvl;
        // Adds one level whatever lvl is, so lvl must be one above the old level: from 3 to 4 with
        // coefficient 0.5, the perk gains 0.5.
        upgrade.AppendCurrentLvlPowerPerkWithoutInitialValue();
        _projectDatasContainer.UpgradesModel.Set(id, lvl);
    }

    /// <summary>Takes every level from the save again, as is needed after the save was wiped.</summary>
    public void Reload() =>
        UpgradesList.ForEach(upgrade =>
            upgrade.MoveToLevel(_projectDatasContainer.UpgradesModel.GetByID(upgrade.ID).l)
        );

    /// <summary>
    /// Hands over all the levels reached, so a second call would feed them again; Reload passes on
    /// only the difference.
    /// </summary>
    public void AppendPerksEffectFoCommonPerksEffects() =>
        UpgradesList.ForEach(upgrade => upgrade.AppendPowerPerkAfterInitializing());

    private async Task Initialize()
    {
        var catalogue = await BalanceUpgrades.GetInstanceAsync();
        foreach (var upgrade in catalogue.GetListUpgrades())
        {
            upgrade.currentLvl = _projectDatasContainer.UpgradesModel.GetByID(upgrade.ID).l;
            UpgradesList.Add(upgrade);
            // On a repeated ID the list keeps both entries, the dictionary the first.
            _dictionaryUpgrades.TryAdd(upgrade.ID, upgrade);
        }

        catalogue.Release();
        AppendPerksEffectFoCommonPerksEffects();
    }
}
