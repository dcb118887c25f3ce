namespace Brinefall.Game.Combat;

/// <summary>What enemies and pursuers have in common, which is all that abilities and health bars need.</summary>
public interface IFoe : IDamageable, IDying
{
    event Action<double>? ReceiveHealing;

    EnemyComponents EnemyComponents { get; }
}
