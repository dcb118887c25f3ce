namespace Brinefall.Game.Ui;

/// <summary>A configured bonus. Every use gets a copy of its own.</summary>
public sealed class BonusInfoSetup : Asset
{
    internal IBonus _bonus = null!;

    public string DeliverySaveKey { get; init; } = "";

    public Sprite? DeliverymanBonusIcon { get; init; }

    public IBonus GetBonus() => (IBonus)_bonus.Clone();
}

/// <summary>The setup of every timed bonus, by the key that it is saved under.</summary>
public sealed class BonusInfoFactorySetup : LoadableSetup<BonusInfoFactorySetup>, IFactory<BonusInfoSetup, string>
{
    internal Dictionary<SaveKeys, BonusInfoSetup> _bonusInfoSetups = [];

    public BonusInfoSetup? GetFactoryValue(string factoryType) =>
        _bonusInfoSetups.GetValueOrDefault(new SaveKeys(factoryType));
}

/// <summary>One timed bonus, handed out as it is.</summary>
public sealed class TimeBonusInfoSetup : Asset
{
    internal ITimeBonus _bonus = null!;

    public ITimeBonus GetBonus() => _bonus;
}
