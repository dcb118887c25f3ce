namespace Brinefall.Game.Players;

/// <summary>Takes from a machine for as long as it is in reach.</summary>
public sealed class MachineInteractionState : InteractionState
{
    public override void Update() => Player.CurrentInteractable?.Interact(Player);
}
