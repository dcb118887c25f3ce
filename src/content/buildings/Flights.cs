namespace Brinefall.Content;

/// <summary>The ways in which pieces fly between the player and a building.</summary>
internal static class Flights
{
    private const float Seconds = 0.45f;

    /// <summary>A high arc from one local point to another, though each flight names its own two ends.</summary>
    public static StorageAnimation Arc(this Node node, Vector3 from, Vector3 to, float height = 6)
    {
        var arc = node.AddChild("Arc", from);
        return arc.Add(
            new StorageAnimation
            {
                _startPoint = arc,
                _p1 = arc.AddChild("Rise", Vector3.Up * height),
                _p2 = arc.AddChild("Fall", to - from + Vector3.Up * height),
                _followToTargetAnimation = arc.Follower(),
            }
        );
    }

    public static ObjectFollowToTargetAnimation Follower(this Node node) =>
        node.Add(
            new ObjectFollowToTargetAnimation
            {
                _animationParameters = new(
                    Seconds,
                    IsNeedSetRandomRotationBySpawn: true,
                    IsNeedRandomizeRotationOnAxis: new(true, true, true)
                ),
            }
        );

    /// <summary>A tumbling jump from the player to a local point.</summary>
    public static BuildingSiteAnimation Toss(this Node node, Vector3 to)
    {
        var target = node.AddChild("Toss", to);
        target.Add(
            new ObjectFlyingAnimation
            {
                _animationParameters = new(
                    JumpDuration: Seconds,
                    RotationSpeed: 360,
                    IsNeedRandomizeJumpPower: true,
                    MinJumpPower: 2.5f,
                    MaxJumpPower: 4.5f,
                    IsNeedRandomizeRotationBySpawning: true,
                    IsNeedRandomizeAxisX: true,
                    IsNeedRandomizeAxisZ: true
                ),
            }
        );
        return target.Add(new BuildingSiteAnimation { _resourcePartTargetPoint = target });
    }
}
