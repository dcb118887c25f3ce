namespace Brinefall.Game.World;

/// <summary>Pops up a marker on one side of a wall.</summary>
public sealed class DestroyableWallInteractionZoneView : Component
{
    internal DestroyableWall _destroyableWall = null!;
    internal ObjectScaleAnimation _objectScaleAnimation = null!;

    /// <summary>The marker behind the wall under 0, and the one before it under 180.</summary>
    internal Dictionary<float, Node> _spawnPoints = [];

    private readonly AngleCalculator _angleCalculator = new();

    public void Initialize()
    {
        foreach (var marker in _spawnPoints.Values)
            marker.SetActive(false);
    }

    public void EnableFrontZone(Vector3 point)
    {
        var marker = _spawnPoints[_angleCalculator.GetClosestAngle(_destroyableWall.Node, point)];
        marker.SetActive(true);
        _objectScaleAnimation.PlayToTargetScaleFromZero(marker);
    }
}
