namespace Brinefall.Game.Combat;

/// <summary>The parts of an enemy's body.</summary>
public sealed class EnemyComponents : FoeComponents
{
    public BehaviourTree BehaviorTree { get; internal set; } = null!;
    public EnemyMovement NpcMovement { get; internal set; } = null!;
    public Node WeaponParentLeftHand { get; internal set; } = null!;
    public Node WeaponParentRightHand { get; internal set; } = null!;
}

/// <summary>A place on a patrol, and the seconds spent there before moving on.</summary>
public readonly record struct PatrolPointData(float TimeToGetNextPoint, Node PatrolPoint)
{
    private const float GuardSeconds = 10;

    /// <summary>The whole patrol of an enemy that was given none.</summary>
    public static PatrolPointData Guarding(Node post) => new(GuardSeconds, post);
}

/// <summary>The attack that an enemy is making, kept where its death and its flight can find and stop it.</summary>
public sealed class AbilityUseData
{
    public Ability? CurrentAbility { get; set; }
}
