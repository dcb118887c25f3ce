namespace Brinefall.Game;

public sealed record VisualKeys(string Value);

public sealed record SaveKeys(string Value);

/// <summary>The icon of each timed bonus.</summary>
public sealed class BonusViewFactorySetup : LoadableSetup<BonusViewFactorySetup>, IFactory<Sprite, string>
{
    internal Dictionary<VisualKeys, Sprite> _bonusesIcon = [];

    public Sprite? GetFactoryValue(string factoryType) => _bonusesIcon.GetValueOrDefault(new VisualKeys(factoryType));
}

/// <summary>What the hero wears while each timed bonus runs.</summary>
public sealed class BonusVisualFactorySetup : LoadableSetup<BonusVisualFactorySetup>, IFactory<Node, string>
{
    internal Dictionary<string, Node> _bonusVisualContainer = [];

    public Node? GetFactoryValue(string factoryType) => _bonusVisualContainer.GetValueOrDefault(factoryType);
}
