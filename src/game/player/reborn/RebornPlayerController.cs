namespace Brinefall.Game.Players;

/// <summary>After a death, revives the player at the nearest spawn point, or asks in a dialog.</summary>
public sealed class RebornPlayerController : Component
{
    private const float WaitTimeAfterFadeInFinished = 1.5f;
    private const float FadeAnimationDuration = 1;

    /// <summary>A scene without spawn points uses the dialog anyway.</summary>
    internal bool _isRebornByDialog;

    /// <summary>Where the dialog's skip button leads.</summary>
    internal byte _targetSceneBuildIndex = 1;

    public void Init() =>
        Services.Signals.Subscribe<DeathStateCompleted>(death => OfferRevival(death.PlayerStateMachine)).AddTo(this);

    private void OfferRevival(PlayerStateMachine stateMachine)
    {
        if (_isRebornByDialog || !ServiceLocator.For(this).TryGetService<LocationController>(out var location))
        {
            var args = new RebornDialogArgs(stateMachine, Services.Get<UIFader>(), _targetSceneBuildIndex);
            Services.Dialogs.CallDialog(typeof(RebornDialog), args, SourceContext.PROJECT_CONTEXT);
            return;
        }

        Services.Signals.Fire(new FadeSignal(WaitTimeAfterFadeInFinished, FadeAnimationDuration, Revive, null));

        void Revive()
        {
            if (!stateMachine.Exists())
                return;
            stateMachine.Player.SetPosition(location.GetClosestSpawnPlayerPoint());
            stateMachine.SwitchState<RevivalState>();
        }
    }
}
