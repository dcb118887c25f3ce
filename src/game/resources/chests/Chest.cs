namespace Brinefall.Game.Resources;

/// <summary>Opens, throws its reward about in pieces, and sends what the player leaves lying after them.</summary>
public abstract class Chest : Component
{
    internal ChestAnimation _animation = null!;
    internal Collider _collider = null!;
    private List<ResourcePart> _spawnedRewards = [];
    private Node? _rewardTarget;

    public ChestSetup Setup { get; internal set; } = null!;

    protected virtual IReadOnlyList<TaskReward> Rewards { get; private set; } = [];

    public virtual void Init(List<TaskReward>? rewards) => Rewards = rewards ?? [];

    public virtual void Open()
    {
        if (Setup is null)
        {
            Journal.Error("NullReferenceException ChestSetup");
            return;
        }

        // Credit the save now: whatever gave the chest is over, and a quit may cut the animation short.
        foreach (var reward in Rewards)
            Services.Inventory.IncreaseCountInModel(reward.GetRewardType(), reward.GetTotalReward());
        _spawnedRewards = [];
        _animation.Play(Setup, OnOpened, OnClosed);
    }

    public void SetRewardTarget(Node? target)
    {
        if (target is null)
            Journal.Error("rewardTarget = null!");
        else
            _rewardTarget = target;
    }

    public void RotateToTarget(Node target)
    {
        SetRewardTarget(target);
        Node.LocalRotation = Quaternion.LookRotation((target.Position - Node.Position).Flat);
    }

    public Vector3 GetColliderSize() => _collider.Bounds.Size;

    /// <summary>Opens for a player who has walked up to the chest.</summary>
    protected void OpenFor(Player player, PlayerDetector detector)
    {
        detector.Disable();
        SetRewardTarget(player.ItemCollector.CollectResourcePoint);
        Open();
    }

    protected virtual void OnOpened() => DropRewards().Forget();

    private static void OnAnimationFinished(ResourcePart part, Node target)
    {
        if (part.Setup.IsNeedPlayVFXWhenCollected)
            Services.Get<VFXFactory>().SpawnFactoryItem(part.Setup.VFXType, target);
        Services.Inventory.Add(part.Setup.ItemName, part.Cost, isNeedSaveInModel: false);
    }

    // Static and tied to the target, because the chest is gone before the last piece has left the ground.
    private static async Task Gather(List<ResourcePart> lying, Node target, float interval)
    {
        while (lying is [var piece, ..])
        {
            lying.RemoveAt(0);
            if (piece is CollectableUIItem icons)
            {
                icons.Collect();
            }
            else
            {
                piece.Take();
                piece.PartAnimation.PlayCollectAnimation(piece.Node, target, () => OnAnimationFinished(piece, target));
            }

            await Delay.Seconds(interval, target.Lifetime);
        }
    }

    private void OnClosed() => Gather(_spawnedRewards, RewardTarget(), _animation.DelayBetweenSpawningRewards).Forget();

    private Node RewardTarget() => _rewardTarget ??= Services.Get<Player>().ItemCollector.CollectResourcePoint;

    private async Task DropRewards()
    {
        foreach (var reward in Rewards)
            await DropReward(reward, new ObjectCostCalculator(), new ObjectDropOnGroundAnimation());
    }

    private async Task DropReward(TaskReward reward, ObjectCostCalculator shares, ObjectDropOnGroundAnimation thrower)
    {
        var template = Services.Get<ResourcePartFactory>().GetFactoryItem(reward.GetRewardType())!;
        var (count, total, lying) = ((int)reward.GetRewardCount(), reward.GetTotalReward(), _spawnedRewards);
        // Not past the chest's end: a throw that went on after a scene change left pieces lying in the next scene, and
        // the pack then held more than the reward that was saved.
        for (var i = 1; i <= count && !IsDestroyed; i++)
        {
            var worth =
                i < count
                    ? shares.CalculateCurrentObjectCost(count, total)
                    : shares.CalculateLastObjectCost(count, total);
            if (worth <= 0)
                continue;
            var thrown = thrower.DropObject(
                template,
                worth,
                RewardTarget(),
                _animation.RewardSpawnPoint,
                Setup.SpawnRewardsRadius,
                Setup.DeadRadius,
                lying,
                isRewardResourcePart: true,
                isNeedDespawn: false,
                isOnlyView: true
            );

            // A piece that the player picks up returns to the pool, and must not be gathered in its next life.
            lying[^1].Taken += piece => lying.Remove(piece);
            await thrown;
        }
    }
}

/// <summary>A chest that drops beside the player with a reward, and is opened at once.</summary>
public sealed class TutorChest : Chest;
