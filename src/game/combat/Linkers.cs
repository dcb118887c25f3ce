namespace Brinefall.Game.Combat;

/// <summary>Points at something that can be damaged, from the node where it is to be found.</summary>
public sealed class DamageableLinker : Component
{
    public IDamageable Value { get; set; } = null!;
}

/// <summary>Points at something that can die.</summary>
public sealed class DyingLinker : Component
{
    public IDying Value { get; set; } = null!;
}

/// <summary>Carries an enemy's way of closing in into its tree.</summary>
public sealed class AttackPointCalculatorLinker
{
    public AttackPointCalculatorLinker() { }

    public AttackPointCalculatorLinker(IAttackPointCalculator value) => Value = value;

    public IAttackPointCalculator Value { get; set; } = null!;
}
