/*
 * Checks its save key on being enabled: a known key destroys the node, an unknown one makes it
 * wait for the player. The player's entry leads through OpenFor to Open, which records the key
 * before the base class credits the rewards.
 */
namespace Brinefall.Game.Resources;

/// <summary>A chest that stands in the world until the player has opened it once.</summary>
public sealed class GameChest : Chest
{
    internal PlayerDetector _playerDetector = null!;

    /// <summary>
    /// Taken from the setup, so a list passed to Init has no effect here.
    /// </summary>
    protected override IReadOnlyList<TaskReward> Rewards => Setup.Rewards;

    private bool WasOpened => Services.Data.ChestsModel.Contains(Setup.SaveKey);

    public override void Open()
    {
        if (WasOpened)
            Journal.Error($"{Node.Name} has already saved in ChestsModel!");
        else
            Services.Data.ChestsModel.Add(Setup.SaveKey);
        base.Open();
    }

    protected override void OnEnable()
    {
        if (WasOpened)
            Node.Destroy();
        else
            _playerDetector.PlayerEntered += OnPlayerEntered;
    }

    protected override void OnDisable() => _playerDetector.PlayerEntered -= OnPlayerEntered;

    private void OnPlayerEntered(Player player)
    {
        OpenFor(player, _playerDetector);
        Services.Signals.Fire(new OpenChestSignal { OpenedSetups = Setup });
    }
}
