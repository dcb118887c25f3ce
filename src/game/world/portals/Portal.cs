/*
 * A player who enters the trigger is halted at once, but Leave runs only when the fade has ended,
 * so the items go and the scene changes behind a dark screen. Switching the trigger off first lets
 * one entry start one journey.
 */
namespace Brinefall.Game.World;

/// <summary>Takes a player who walks in to another scene, less the items that may not leave this one.</summary>
public sealed class Portal : Component, ITriggerEnter
{
    internal PortalSetup _setup = null!;
    internal Collider _triggerCollider = null!;

    public Node PortalCentre { get; internal set; } = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (!_triggerCollider.Enabled || !other.Node.TryGet<Player>(out var player))
            return;
        _triggerCollider.Enabled = false;
        Travel.Halt(player);
        Services.Signals.Fire(new UsePortal());
        Services
            .Get<AnalyticService>()
            .SendChangeScene(_setup.TargetScene.ToString(), Services.Data.InGameTime.GetTimeInGame());
        Services.Get<UIFader>().FadeIn(_setup.FadeInDuration, Leave);
    }

    private void Leave()
    {
        // Comes before the load, so that no tween is still moving nodes of the scene being left.
        Tweens.KillAll();
        _setup.removingObjectsBySceneTransfer.ForEach(Services.Inventory.Clear);
        new SceneLoader().LoadScene((int)_setup.TargetScene);
    }
}
