/*
 * Spawns pooled pieces at the spawn point and sends each one jumping to its own landing place.
 * DropResourceParts sets up a piece, FindLanding picks a visible point in the ring around this
 * node, and DropResourcePart starts the scale, spin and jump together. The target node gives the
 * landing height, and also the landing place when no free point is found.
 */
namespace Brinefall.Game.Resources;

/// <summary>Throws pieces from a resource to free ground around it.</summary>
public sealed class ResourceDropOnGroundAnimation : Component
{
    private const int Samples = 15;
    /// <summary>
    /// The finder multiplies this by pi, so angles run from 0 to 10 pi, five full turns, and every
    /// direction can come up.
    /// </summary>
    private const float AngleStep = 10;

    internal Node _spawnPoint = null!;
    internal float _spawnRadius = 8;

    /// <summary>How far above the hitter's feet the pieces come to rest.</summary>
    internal float _targetPartPositionY = 0.25f;
    internal ResourceDropOnGroundAnimationParameters _animationParameters;
    private readonly InCirclePointFinderByRaycast _pointFinder = new();

    /// <summary>
    /// The cost is the worth of each piece and is not shared out: a count of 2 at a cost of 3 drops
    /// 6 in all. A count of 0 drops nothing.
    /// </summary>
    public void DropResourceParts(
        ResourcePart template,
        Node player,
        float deadRadius,
        int resourcePartSpawnCount,
        double resourcePartCost,
        bool isNeedDespawn,
        bool isRewardResourcePart,
        Action<ResourcePart>? animationFinished = null,
        Action<ResourcePart>? animationStarted = null
    )
    {
        for (var i = 0; i < resourcePartSpawnCount; i++)
        {
            var piece = Pool.Spawn(template, _spawnPoint.Position, Quaternion.Identity);
            // Runs before Init, so a listener here cannot rely on the cost or flags of this throw.
            animationStarted?.Invoke(piece);
            piece.Init(resourcePartCost, isNeedDespawn, canApplyPerk: true, isRewardResourcePart, isOnlyView: false);
            // Only a target with a Player has a collector to pass on; another node still guides
            // the landing.
            if (player.TryGet<Player>(out var hero))
                piece.ThrownFor(hero.ItemCollector);
            DropResourcePart(
                piece.PartAnimation,
                FindLanding(player, deadRadius),
                () => animationFinished?.Invoke(piece)
            );
        }
    }

    private Vector3 FindLanding(Node player, float deadRadius)
    {
        var point = _pointFinder.FindFreePointInCircle(Node.Position, _spawnRadius, deadRadius, Samples, AngleStep);
        // The finder returns the centre itself when all its tries are blocked, and the piece then
        // goes to the target's exact position. Otherwise only the height changes: a target at Y =
        // 2 with the default offset gives 2.25.
        return (point - Node.Position).IsNearZero
            ? player.Position
            : point with
            {
                Y = player.Position.Y + _targetPartPositionY,
            };
    }

    private void DropResourcePart(ResourcePartAnimation piece, Vector3 landing, Action landed)
    {
        var jump = _animationParameters;
        var power = jump.IsNeedRandomizeJumpPower ? Rng.Range(jump.MinJumpPower, jump.MaxJumpPower) : jump.JumpPower;
        piece.PlayScaleAnimation(Vector3.Zero, piece.DefaultScale);
        piece.PlayRotateInFlightAnimation(jump.RotateInFlightDuration);
        // Only the jump carries the landed callback, so the lengths of the scale and spin do not
        // affect when it is reported.
        piece.PlayJumpOnGroundAnimation(landing, power, jump.JumpCount, jump.JumpDuration, jump.JumpEase, landed);
    }
}

/// <summary>How a thrown piece jumps; a power is a height.</summary>
public record struct ResourceDropOnGroundAnimationParameters(
    Ease JumpEase,
    float JumpDuration,
    float RotateInFlightDuration,
    float JumpPower,
    bool IsNeedRandomizeJumpPower,
    float MinJumpPower,
    float MaxJumpPower,
    int JumpCount
);
