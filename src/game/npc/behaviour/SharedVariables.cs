/*
 * Gives values of the game's own types a class each, so that a behaviour tree can hold them as
 * typed variables. The base class takes its own subclass as a type argument, which lets a single
 * From method build and return the concrete variable type instead of the base. The sealed classes
 * add nothing but the pair of types, so a new kind of variable needs just one more declaration of
 * the same shape.
 */
namespace Brinefall.Game.Npc;

/// <summary>A tree variable of one of the game's types.</summary>
public abstract class SharedValue<TSelf, TValue> : TreeVariable<TValue>
    where TSelf : SharedValue<TSelf, TValue>, new()
{
    /// <summary>
    /// Needs the parameterless constructor that the new() constraint demands, so a subclass must
    /// keep one.
    /// </summary>
    public static TSelf From(TValue value) => new() { Value = value };
}

public sealed class SharedGameActionsContainer : SharedValue<SharedGameActionsContainer, GameActionContainer>;

public sealed class SharedGameConditionsContainer : SharedValue<SharedGameConditionsContainer, GameConditionsContainer>;

public sealed class SharedEnemyMovement : SharedValue<SharedEnemyMovement, IMovement>;

public sealed class SharedAttackPointCalculatorLinker
    : SharedValue<SharedAttackPointCalculatorLinker, AttackPointCalculatorLinker>;

public sealed class SharedDamageableLinker : SharedValue<SharedDamageableLinker, DamageableLinker>;

public sealed class SharedDyingLinker : SharedValue<SharedDyingLinker, DyingLinker>;

/// <summary>
/// Holds a DyingLinker and not a flag, yet remains a different type from SharedDyingLinker.
/// </summary>
public sealed class SharedIsDying : SharedValue<SharedIsDying, DyingLinker>;

public sealed class SharedPatrolPoint : SharedValue<SharedPatrolPoint, PatrolPointData>;

public sealed class SharedPatrolPointList : SharedValue<SharedPatrolPointList, List<PatrolPointData>>;

public sealed class SharedPursuerSettings : SharedValue<SharedPursuerSettings, PursuerSettings>;

public sealed class SharedContainerComponent : SharedValue<SharedContainerComponent, ComponentContainer>;

public sealed class SharedPursuerAbilityCaster : SharedValue<SharedPursuerAbilityCaster, PursuerAbilityCaster>;

public sealed class SharedAttackProvider : SharedValue<SharedAttackProvider, AttackProvider>;

public sealed class SharedPlayer : SharedValue<SharedPlayer, Player>;

public sealed class SharedAnimator : SharedValue<SharedAnimator, Animator>;
