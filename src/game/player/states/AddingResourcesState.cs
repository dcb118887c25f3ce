namespace Brinefall.Game.Players;

/// <summary>Pays into, or trades with, the current interactable for as long as the player stands still.</summary>
public sealed class AddingResourcesState : InteractionState
{
    private IInteractable? _target;

    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        _target = Player.CurrentInteractable;
        _target?.Interact(Player);
    }

    public override void Update()
    {
        if (!IsPlayerStopped())
            Reconsider();
    }

    // Also reached by death and by an enemy's arrival, after which nothing else would stop the payment.
    public override void Exit()
    {
        base.Exit();
        if (_target.Exists())
            StopPaying(_target);
        _target = null;
    }

    internal static void StopPaying(IInteractable target)
    {
        target.StopInteract();
        if (target is DestroyableWallInteractionZone zone)
            zone.SaveResourcesAfterChange();
    }
}
