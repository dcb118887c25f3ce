namespace Brinefall.Game.Utils;

/// <summary>Throws a piece out of a chest, an enemy or a bonus onto a free spot of the ground.</summary>
public sealed class ObjectDropOnGroundAnimation
{
    private const float RotateInFlightDuration = 0.8f;
    private const float JumpDuration = 0.5f;
    private const int Samples = 15;
    private const float AngleStep = 10;

    private readonly InCirclePointFinderByRaycast _inCirclePointFinder = new();

    /// <summary>Done a frame after the piece was launched. With no free spot, the piece lands on the player.</summary>
    public Task DropObject(
        ResourcePart resourcePart,
        double cost,
        Node player,
        Node spawnPoint,
        float spawnRadius,
        float deadRadius,
        List<ResourcePart>? spawnedResources = null,
        bool isRewardResourcePart = false,
        bool isNeedDespawn = true,
        bool isOnlyView = false
    )
    {
        var origin = spawnPoint.Position;
        var part = Pool.Spawn(resourcePart, origin, Quaternion.Euler(0, Rng.Range(0f, 360f), 0));
        part.Init(cost, isNeedDespawn, canApplyPerk: false, isRewardResourcePart, isOnlyView);

        var spot = _inCirclePointFinder.FindFreePointInCircle(origin, spawnRadius, deadRadius, Samples, AngleStep);
        var landing =
            spot == origin ? player.Position : spot with { Y = player.Position.Y + part.Setup.TargetPositionY };
        var animation = part.PartAnimation;
        animation.PlayScaleAnimation(Vector3.Zero, animation.DefaultScale);
        animation.PlayRotateInFlightAnimation(RotateInFlightDuration);
        animation.PlayJumpOnGroundAnimation(landing, part.Setup.JumpPower, 0, JumpDuration, Ease.Linear, null);

        spawnedResources?.Add(part);
        return Delay.Frame();
    }
}
