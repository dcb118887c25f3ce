namespace Brinefall.Game.Npc;

/// <summary>Tells characters that steer by direction which way leads round the obstacles.</summary>
public sealed class CalculatorNavMeshPath
{
    public const float MaxDistanceToCheckSamplePosition = 21;

    private readonly NavPath _path = new();

    /// <summary>Level, no longer than 1, and zero when there is no way or nowhere left to go.</summary>
    public Vector3 GetDirectionToNextPoint(Vector3 sourcePosition, Vector3 targetPosition)
    {
        var source = GetSamplePosition(sourcePosition);
        if (!Navigation.FindPath(source, GetSamplePosition(targetPosition), _path) || _path.Corners.Count < 2)
            return Vector3.Zero;
        return (_path.Corners[1] - source).Flat.ClampLength(1);
    }

    /// <summary>The nearest walkable place, or the position itself if none is near.</summary>
    public Vector3 GetSamplePosition(Vector3 sourcePosition)
    {
        Navigation.Sample(sourcePosition, MaxDistanceToCheckSamplePosition, out var nearest);
        return nearest;
    }
}
