namespace Brinefall.Game;

/// <summary>Takes the player who steps into it to the far isles.</summary>
public sealed class ToSecondMainLoader : Component
{
    private const float FadeSeconds = 0.5f;

    internal PlayerDetector _playerDetector = null!;

    protected override void OnStart() => _playerDetector.PlayerEntered += Depart;

    private void Depart(Player player)
    {
        _playerDetector.PlayerEntered -= Depart;
        player.ComponentContainer.GetComponent<PlayerMovement>().Disable();
        player.ComponentContainer.GetComponent<PlayerAnimation>().SetFloat();
        new SceneLoader().LoadSceneWithFade(FadeSeconds, SceneName.Main_2);
    }
}
