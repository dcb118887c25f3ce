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
        _behaviorTree.Set(CannonVariables._rotateToTargetActions, new GameActionContainer([_rotateToDamageableTarget]));
        _behaviorTree.Set(CannonVariables._preAttackActions, new GameActionContainer([]));
        _behaviorTree.Set(CannonVariables._attackActions, new GameActionContainer([_cannonAttackGameAction]));
        _behaviorTree.Set(
            CannonVariables._canAttackConditions,
            new GameConditionsContainer([_selectedDamageableTargetIsNotNullCondition]));
    }
}
