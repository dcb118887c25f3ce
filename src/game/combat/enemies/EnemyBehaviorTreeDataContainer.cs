/*
 * Builds the lists of actions and conditions that an enemy's behaviour tree works from, one getter
 * per list. The base class holds the shared steps and the default lists; each sealed subclass
 * replaces those in which its kind of enemy differs and adds one step of its own. Every call makes
 * a new container around the same step objects, so a step that stands in several lists is one
 * object with one state. The fields must be filled before a getter is called, because a container
 * takes the references they hold at that moment.
 */
namespace Brinefall.Game.Combat;

/// <summary>The steps of an enemy, and the lists in which its tree runs them.</summary>
public abstract class EnemyBehaviorTreeDataContainer : Component
{
    internal EnemyAttackGameAction _enemyAttackGameAction = null!;
    internal UseSpellGameAction _useSpellGameAction = null!;
    internal ResetImpactTriggerAction _resetImpactTriggerAction = null!;
    internal EnemyDieGameAction _enemyDieGameAction = null!;
    internal AnimationImpactGameAction _animationImpactGameAction = null!;
    /// <summary>
    /// Only the melee death list and the ranged hurt list use this step. The base lists leave it
    /// out, so a new kind of enemy is thrown back only if an override adds it.
    /// </summary>
    internal PushEnemyAwayFromTargetGameAction pushEnemyAwayFromTargetGameAction = null!;
    internal IsDeathCondition _isDeathCondition = null!;
    internal EnemyCanSeeFOVCondition _enemyCanSeeFOVCondition = null!;
    internal EnemyCanAttackCondition _enemyCanAttackCondition = null!;
    internal EnemyIsMaxChaseDistance _enemyIsMaxChaseDistance = null!;
    internal AbilityProcessingCondition _abilityProcessingCondition = null!;
    internal AbilityCasterCanUseAbilityCondition _abilityCasterCanUseAbilityCondition = null!;

    public virtual GameActionContainer GetAttackActionsContainer() => new([_enemyAttackGameAction]);

    /// <summary>
    /// An override replaces the whole list, so it must name the base steps again, as the melee one
    /// does, or they are lost.
    /// </summary>
    public virtual GameActionContainer GetStartUseAbilityActionsContainer() =>
        new([_useSpellGameAction, _resetImpactTriggerAction]);

    public virtual GameActionContainer GetProcessingUseAbilityActionsContainer() => new([_resetImpactTriggerAction]);

    public abstract GameActionContainer GetAfkGameActionsContainer();

    public virtual GameActionContainer GetDeathActionsContainer() => new([_enemyDieGameAction]);

    public abstract GameActionContainer GetTakeDamageGameActionsContainer();

    /// <summary>
    /// The condition getters are not virtual: the subclasses share these lists, and only the object
    /// put in the field can differ.
    /// </summary>
    public GameConditionsContainer GetIsDeathConditionsContainer() => new([_isDeathCondition]);

    public GameConditionsContainer GetCanSeeConditionsContainer() => new([_enemyCanSeeFOVCondition]);

    public GameConditionsContainer GetCanAttackConditionsContainer() => new([_enemyCanAttackCondition]);

    public GameConditionsContainer GetNeedToBackSpawnPointConditionsContainer() => new([_enemyIsMaxChaseDistance]);

    public GameConditionsContainer GetCanUseAbilityConditionsContainer() => new([_abilityCasterCanUseAbilityCondition]);

    public GameConditionsContainer GetAbilityProcessingConditionsContainer() => new([_abilityProcessingCondition]);
}

/// <summary>Stands its ground, sheds loot when hurt, and is thrown back by its death.</summary>
public sealed class MeleeEnemyBehaviorTreeDataContainer : EnemyBehaviorTreeDataContainer
{
    internal DropResourceGameAction _dropResourceGameAction = null!;

    public override GameActionContainer GetStartUseAbilityActionsContainer() =>
        new([_useSpellGameAction, _resetImpactTriggerAction, _dropResourceGameAction]);

    public override GameActionContainer GetProcessingUseAbilityActionsContainer() =>
        new([_resetImpactTriggerAction, _dropResourceGameAction]);

    public override GameActionContainer GetAfkGameActionsContainer() => new([]);

    public override GameActionContainer GetDeathActionsContainer() =>
        new([_enemyDieGameAction, pushEnemyAwayFromTargetGameAction, _dropResourceGameAction]);

    public override GameActionContainer GetTakeDamageGameActionsContainer() =>
        new([_animationImpactGameAction, _dropResourceGameAction]);
}

/// <summary>Changes its place between attacks, and is thrown back by every hit.</summary>
public sealed class RangeEnemyBehaviorTreeDataContainer : EnemyBehaviorTreeDataContainer
{
    internal MoveToRandomPosition _moveToRandomPosition = null!;

    public override GameActionContainer GetAfkGameActionsContainer() => new([_moveToRandomPosition]);

    /// <summary>
    /// The death list stays the base one, so this enemy is pushed when hurt but not by its death
    /// list.
    /// </summary>
    public override GameActionContainer GetTakeDamageGameActionsContainer() =>
        new([pushEnemyAwayFromTargetGameAction, _animationImpactGameAction]);
}

/// <summary>Flees instead of attacking or resting, and does not flinch.</summary>
public sealed class CatchEnemyBehaviorTreeDataContainer : EnemyBehaviorTreeDataContainer
{
    internal MoveEnemyTowardAttackPoint _moveEnemyTowardAttackPoint = null!;

    /// <summary>
    /// Attack and idle share one step object, so whatever it remembers carries over when the tree
    /// changes between them. The base attack step is in no list of this enemy.
    /// </summary>
    public override GameActionContainer GetAttackActionsContainer() => new([_moveEnemyTowardAttackPoint]);

    public override GameActionContainer GetAfkGameActionsContainer() => new([_moveEnemyTowardAttackPoint]);

    public override GameActionContainer GetTakeDamageGameActionsContainer() => new([]);
}
