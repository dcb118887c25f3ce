namespace Brinefall.Game.Players;

/// <summary>Brings the player back to life and goes straight on to idle.</summary>
public sealed class RevivalState : IState
{
    public void Enter(PlayerStateMachine stateMachine)
    {
        var player = stateMachine.Player;
        player.PlayerAnimation.SetBool(AnimationParametersNames.IsDying, false);
        player.Enable();
        player.PlayerMovement.Enable();
        player.PlayerAnimation.Enable();
        player.Get<PlayerActiveBonusesHandler>().Enable();
        stateMachine.SwitchState<IdleState>();
    }
}
