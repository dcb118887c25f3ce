namespace Brinefall.Game;

/// <summary>A price that grows by <paramref name="coefficient"/> with each level.</summary>
public sealed record UpgradePrice(ItemName item, double initialCost, float coefficient, long step = 0);

/// <summary>A perk that gains <paramref name="coefficient"/> with each level. The initial value is only displayed.</summary>
public sealed record PerkEffect(Perk perk, double initialValue, float coefficient, long step = 0);

/// <summary>One entry of the upgrade catalogue, with the level reached in it.</summary>
public sealed class Upgrade
{
    public UpgradeEntity ID;
    public string upgradeName = "";
    public string upgradeDescription = "";
    public EntityType entityType;
    public ItemName item;
    public Sprite upgradeSprite = null!;
    public int maxLvl;
    public List<UpgradePrice> upgradePrice = [];
    public List<PerkEffect> percEffect = [];
    public int currentLvl;

    private Perks? _perks;

    public ItemName DesiredItemToUnlockPerk { get; init; }

    public double GetPrice(int priceValueNumber) =>
        upgradePrice.ElementAtOrDefault(priceValueNumber) is { } price
            ? price.initialCost + price.coefficient * currentLvl
            : 0;

    public double GetPerkPower(int lvl, int percCount) =>
        percEffect.ElementAtOrDefault(percCount) is { } effect ? effect.initialValue + effect.coefficient * lvl : 0;

    public Perks GetDependencies() => _perks ??= Services.Get<Perks>();

    /// <summary>Feeds the perks with all the levels reached so far.</summary>
    public void AppendPowerPerkAfterInitializing()
    {
        if (currentLvl > 0)
            AppendLevels(currentLvl);
    }

    /// <summary>Feeds the perks with one level.</summary>
    public void AppendCurrentLvlPowerPerkWithoutInitialValue() => AppendLevels(1);

    /// <summary>Moves to any level, and the perks with it.</summary>
    public void MoveToLevel(int level)
    {
        if (level != currentLvl)
            AppendLevels(level - currentLvl);
        currentLvl = level;
    }

    private void AppendLevels(int levels)
    {
        foreach (var effect in percEffect)
            GetDependencies().AppendPerkEffect(effect.perk, effect.coefficient * levels);
    }
}

/// <summary>The upgrade catalogue.</summary>
public sealed class BalanceUpgrades : LoadableSetup<BalanceUpgrades>
{
    internal List<Upgrade> _upgrades = [];

    public List<Upgrade> GetListUpgrades() => _upgrades;
}
