/*
 * Holds the string keys under which owners store values in a behaviour tree and tree tasks look
 * them up. Both sides must use the same text, and the compiler checks only the constant's name,
 * not whether a tree has such a variable.
 */
namespace Brinefall.Game.Npc;

/// <summary>The names by which an enemy and its tree share values.</summary>
public static class BehaviorVariables
{
    /// <summary>
    /// AmbientNPC does not use this key: it passes the literal "_movement" for its own tree.
    /// </summary>
    public const string _enemyMovement = "_enemyMovement";
    public const string _target = "_target";
    public const string _enemy = "_enemy";
    public const string _direction = "_direction";
    /// <summary>
    /// The spelling is part of the key, so any tree or owner that writes the text out must match it
    /// letter for letter.
    /// </summary>
    public const string _tragetDamageableLinker = "_tragetDamageableLinker";
    public const string _rotationDirection = "_rotationDirection";
    public const string _deathGameActions = "_deathGameActions";
    /// <summary>
    /// If run through GameSteps.Perform, the key must hold a GameActionContainer. One failing
    /// action among running ones makes the whole step fail.
    /// </summary>
    public const string _attackGameActions = "_attackGameActions";
    public const string _deathGameConditionContainer = "_deathGameConditionContainer";
    /// <summary>
    /// If tested through GameSteps.Holds, the key must hold a GameConditionsContainer. An empty
    /// container passes, as only a failed condition blocks it.
    /// </summary>
    public const string _canAttackGameConditionsContainer = "_canAttackGameConditionsContainer";
    public const string _attackPointCalculatorLinker = "_attackPointCalculatorLinker";
    public const string _canSeeGameConditionsContainer = "_canSeeGameConditionsContainer";
    public const string _needBackToSpawnPoint = "_needBackToSpawnPoint";
    public const string _spawnPoint = "_spawnPoint";
    public const string _canUseAbilityConditionsContainer = "_canUseAbilityConditionsContainer";
    public const string _startUseAbilityGameActions = "_startUseAbilityGameActions";
    public const string _takeDamageGameActions = "_takeDamageGameActions";
    public const string _afkTime = "_afkTime";
    public const string _currentPatrolPoint = "_currentPatrolPoint";
    public const string _patrolPoints = "_patrolPoints";
    public const string _enemyAnimator = "_enemyAnimator";
    public const string _abilityProcessCastingGameActions = "_abilityProcessCastingGameActions";
    public const string _abilityProcessingGameConditions = "_abilityProcessingGameConditions";
    public const string _afkActionsContainer = "_afkActionsContainer";
    public const string _initialPosition = "_initialPosition";
}

/// <summary>The names by which a cannon and its tree share values.</summary>
public static class CannonVariables
{
    public const string _rotateToTargetActions = "_rotateToTargetActions";
    public const string _canAttackConditions = "_canAttackConditions";
    public const string _preAttackActions = "_preAttackActions";
    public const string _attackActions = "_attackActions";
}
