namespace Brinefall.Game;

/// <summary>Takes the player who steps into it to the far isles.</summary>
public sealed class ToSecondMainLoader : Component
{
    internal PlayerDetector _playerDetector = null!;

    protected override void OnStart() => _playerDetector.PlayerEntered += Depart;

    private void Depart(Player player)
    {
        _playerDetector.PlayerEntered -= Depart;
        Travel.To(SceneName.Main_2, player);
    }
}
