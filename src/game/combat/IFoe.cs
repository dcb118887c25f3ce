namespace Brinefall.Game.Combat;

/// <summary>What enemies and pursuers have in common, which is all that abilities and health bars need.</summary>
public interface IFoe : IDamageable, IDying
{
    event Action<double>? ReceiveHealing;

    FoeComponents EnemyComponents { get; }
}

/// <summary>The parts that every foe's body has; a pursuer, who holds nothing and is never pushed, has no others.</summary>
public class FoeComponents
{
    public Animation Animation { get; internal set; } = null!;
    public EnemyHitbox Hitbox { get; internal set; } = null!;
}
