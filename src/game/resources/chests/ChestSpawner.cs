/*
 * Finds a free point around the player's feet that suits the size of the template's collider, and
 * spawns a pooled chest above it. The chest is then filled, turned to the player and opened.
 */
namespace Brinefall.Game.Resources;

/// <summary>Drops a chest with a reward on free ground beside the player.</summary>
public sealed class ChestSpawner
{
    private const int Samples = 15;
    private const float AngleStep = 10;

    private readonly InCirclePointFinderByBoxCast _pointFinder = new();
    private ChestFactory? _chestFactory;

    public Chest Spawn(
        ChestType chestType,
        Player player,
        List<TaskReward> rewards,
        float spawnRadius = 10,
        float deadRadius = 5,
        float spawnPositionY = 10
    )
    {
        var template = (_chestFactory ??= ChestFactory.GetInstance()).GetFactoryValue(chestType);
        var (feet, size) = (player.Node.Position, template.GetColliderSize());
        var point = _pointFinder.FindFreePointInCircle(feet, spawnRadius, deadRadius, size, Samples, AngleStep);

        var chest = Pool.Spawn(template, point with { Y = feet.Y + spawnPositionY }, Quaternion.Identity);
        // The rewards must be in before Open, which credits them to the save at once.
        chest.Init(rewards);
        chest.RotateToTarget(player.ItemCollector.CollectResourcePoint);
        chest.Open();
        return chest;
    }
}
