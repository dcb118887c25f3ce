/*
 * Fills a turret's behaviour tree with the actions and conditions it runs, under the names in
 * CannonVariables. Turning, shooting and the check for a target are done by the registered
 * objects, and the tree decides when each has its turn.
 */
namespace Brinefall.Game.Npc;

/// <summary>A turret that shoots homing balls at the nearest unit within its reach.</summary>
public sealed class Cannon : Component
{
    internal DamageableSelector _damageableSelector = null!;
    internal BehaviourTree _behaviorTree = null!;
    internal RotateToDamageableTarget _rotateToDamageableTarget = null!;
    internal SelectedDamageableTargetIsNotNullCondition _selectedDamageableTargetIsNotNullCondition = null!;
    internal CannonAttackGameAction _cannonAttackGameAction = null!;

    protected override void OnStart()
    {
        _behaviorTree.RegisterActions(CannonVariables._rotateToTargetActions, _rotateToDamageableTarget);
        // Registers the name with an empty list, so nothing happens between turning and firing.
        _behaviorTree.RegisterActions(CannonVariables._preAttackActions);
        _behaviorTree.RegisterActions(CannonVariables._attackActions, _cannonAttackGameAction);
        _behaviorTree.RegisterConditions(
            CannonVariables._canAttackConditions,
            _selectedDamageableTargetIsNotNullCondition
        );
    }
}
