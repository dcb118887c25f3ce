namespace Brinefall.Game.Players;

/// <summary>Plays the death, and then hands the player over to whoever revives.</summary>
public sealed class DeathState : IState
{
    private const float FadeAnimationDuration = 1;

    private Player _player = null!;

    public void Enter(PlayerStateMachine stateMachine)
    {
        _player = stateMachine.Player;
        Die(stateMachine).Forget();
    }

    public void Exit()
    {
        _player.PlayerAnimation.SetBool(AnimationParametersNames.IsDying, false);
        _player.PlayerAnimation.SetFloat();
    }

    // Runs to its end even if the player is revived meanwhile; only the end of the scene cancels it.
    private async Task Die(PlayerStateMachine stateMachine)
    {
        var animation = _player.PlayerAnimation;
        _player.PlayerMovement.Disable();
        animation.SetBool(AnimationParametersNames.IsDying, true);
        animation.Disable();
        _player.Get<PlayerActiveBonusesHandler>().Disable();

        await Delay.Seconds(animation.GetAnimationLength(AnimationParametersNames.Die), _player.Lifetime);
        Services.Signals.Fire(new DeathStateCompleted { PlayerStateMachine = stateMachine });

        await Delay.Seconds(FadeAnimationDuration, _player.Lifetime);
        _player.PlayerMovement.DisableRigidbodyKinematic();
        _player.Deactivate();
    }
}
