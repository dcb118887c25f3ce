/*
 * Switches movement, animation and the collider off on entry and on again on exit. It implements
 * IState directly, so it subscribes to neither arrivals nor death, and leaving it is up to whoever
 * switches the machine.
 */
namespace Brinefall.Game.Players;

/// <summary>Holds the player still and without a collider while a ladder does the moving.</summary>
public sealed class LadderState : IState
{
    private Player _player = null!;

    public void Enter(PlayerStateMachine stateMachine)
    {
        _player = stateMachine.Player;
        _player.PlayerAnimation.SetDefaultAnimation();
        _player.PlayerAnimation.SetBool(AnimationParametersNames.IsClimbing, true);
        _player.EquipmentHandler.SetShovelActive(false);
        _player.PlayerMovement.Disable();
        _player.PlayerAnimation.Disable();
        _player.SetColliderActive(false);
    }

    /// <summary>
    /// The shovel put away on entry is not brought back here.
    /// </summary>
    public void Exit()
    {
        _player.PlayerAnimation.SetBool(AnimationParametersNames.IsClimbing, false);
        _player.PlayerMovement.Enable();
        _player.PlayerAnimation.Enable();
        _player.SetColliderActive(true);
    }
}
