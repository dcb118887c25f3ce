namespace Brinefall.Game.Players;

/// <summary>Digs. The shovel stays in hand until the player leaves the hole or takes the ladder.</summary>
public sealed class FloorInteractState : InteractionState
{
    private const float BlendShare = 0.075f;

    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        Player.PlayerAnimation.SetStrawberryAnimation();
        Player.PlayerAnimation.CrossFadeClipByName(AnimationParametersNames.ShovelAnimation, BlendShare);
        Player.EquipmentHandler.SetShovelActive(true);
    }

    public override void Update() => Player.CurrentInteractable?.Interact(Player);
}
