/*
 * Reacts to the detector's PlayerExit by resetting the player's animation before hiding the
 * shovel; the subscription is held only while the component is enabled, so exits at other times
 * change nothing.
 */
namespace Brinefall.Game.Resources;

/// <summary>Puts the shovel away when the player leaves the hole.</summary>
public sealed class PlayerHoleExitObserver : Component
{
    internal PlayerDetector _playerDetector = null!;

    protected override void OnEnable() => _playerDetector.PlayerExit += PutShovelAway;

    protected override void OnDisable() => _playerDetector.PlayerExit -= PutShovelAway;

    private void PutShovelAway()
    {
        var player = Services.Get<Player>();
        player.PlayerAnimation.SetDefaultAnimation();
        player.EquipmentHandler.SetShovelActive(false);
    }
}
