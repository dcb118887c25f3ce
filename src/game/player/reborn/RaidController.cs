/*
 * Disables the player's movement and starts a fade with Depart as its callback, which then clears
 * the listed items and loads the target scene.
 */
namespace Brinefall.Game.Players;

/// <summary>Sends the player on a raid, without the items that must stay behind.</summary>
public sealed class RaidController : Component
{
    internal float _fadeInDuration = 0.5f;
    internal List<ItemName> _removingObjectsBySceneTransfer = [];
    internal byte _targetSceneBuildIndex;

    public void LaunchRaid()
    {
        var player = Services.Get<Player>();
        player.PlayerMovement.Disable();
        player.PlayerAnimation.SetFloat();
        Services.Get<UIFader>().FadeIn(_fadeInDuration, Depart);
    }

    private void Depart()
    {
        Tweens.KillAll();
        // Comes before the load, so that the items are already gone when it begins.
        _removingObjectsBySceneTransfer.ForEach(Services.Inventory.Clear);
        new SceneLoader().LoadScene(_targetSceneBuildIndex);
    }
}
