/*
 * Drops a tutorial chest with the given rewards near the player, looking up both the spawner and
 * the player through Services at each call.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Pays the rewards of tasks and quests.</summary>
public static class RewardChest
{
    private const float SpawnRadius = 10;
    private const float DeadRadius = 5;
    private const float DropHeight = 10;

    public static void DropNearPlayer(List<TaskReward> rewards) =>
        Services
            .Get<ChestSpawner>()
            .Spawn(ChestType.TutorChest, Services.Get<Player>(), rewards, SpawnRadius, DeadRadius, DropHeight);
}
