namespace Brinefall.Game.Resources;

/// <summary>A chest that a quest places and fills, and that opens when the player walks up to it.</summary>
public sealed class QuestChest : Chest
{
    internal PlayerDetector _playerDetector = null!;

    /// <summary>The lid is open, and the rewards are about to fly.</summary>
    public event Action? Opened;

    public override void Init(List<TaskReward>? rewards)
    {
        base.Init(rewards);
        _playerDetector.PlayerEntered -= OnPlayerEntered;
        _playerDetector.PlayerEntered += OnPlayerEntered;
    }

    public void ShowRewards()
    {
        foreach (var reward in Rewards)
        {
            Journal.Warning(
                $"{reward.GetRewardType()}, views: {reward.GetRewardCount()}, totalReward {reward.GetTotalReward()}"
            );
        }
    }

    protected override void OnDisable() => _playerDetector.PlayerEntered -= OnPlayerEntered;

    protected override void OnOpened()
    {
        Opened?.Invoke();
        base.OnOpened();
    }

    private void OnPlayerEntered(Player player) => OpenFor(player, _playerDetector);
}
