namespace Brinefall.Game.World;

/// <summary>What every way out of a scene does.</summary>
public static class Travel
{
    public const float FadeInAnimationDuration = 0.5f;

    /// <summary>Stops the player in his tracks, and his run with him.</summary>
    public static void Halt(Player player)
    {
        player.PlayerMovement.Disable();
        player.PlayerAnimation.SetFloat();
    }

    public static void To(SceneName scene, Player player, Action? faded = null)
    {
        Halt(player);
        new SceneLoader().LoadSceneWithFade(FadeInAnimationDuration, scene, faded);
    }
}
