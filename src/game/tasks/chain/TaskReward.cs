namespace Brinefall.Game.Tasks;

/// <summary>One line of a reward: an amount of an item, and how many pieces it is dropped in.</summary>
public sealed class TaskReward
{
    public const int MinValue = 1;
    public const int MaxRewardCount = 15;

    public ItemName _rewardType;
    public int _rewardCount = MinValue;
    public int _totalReward;

    public TaskReward() { }

    public TaskReward(ItemName rewardType, int rewardCount, int totalReward) =>
        (_rewardType, _rewardCount, _totalReward) = (rewardType, rewardCount, totalReward);

    public ItemName GetRewardType() => _rewardType;

    public int GetTotalReward() => _totalReward;

    /// <summary>Never more pieces than units.</summary>
    public double GetRewardCount() => Math.Min(_rewardCount, _totalReward);
}
