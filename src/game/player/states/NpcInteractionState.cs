namespace Brinefall.Game.Players;

/// <summary>Greets a character on arrival, and again on every frame of walking past.</summary>
public sealed class NpcInteractionState : InteractionState
{
    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        Player.CurrentInteractable?.Interact(Player);
    }

    public override void Update()
    {
        if (IsPlayerStopped())
            return;
        Player.CurrentInteractable?.StopInteract();
        Reconsider();
    }
}
