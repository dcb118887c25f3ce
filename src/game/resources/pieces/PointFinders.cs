namespace Brinefall.Game.Resources;

/// <summary>Finds a point in a ring that can be seen from its centre.</summary>
public sealed class InCirclePointFinderByRaycast
{
    private static readonly Vector3 OffTheGround = Vector3.Up * 0.25f;

    /// <summary>Gives the centre itself when every try is blocked.</summary>
    public Vector3 FindFreePointInCircle(
        Vector3 center,
        float mainRadius,
        float deadZoneRadius,
        int numSamples,
        float angleStep
    )
    {
        for (var i = 0; i < numSamples; i++)
        {
            var (sin, cos) = MathF.SinCos(Rng.Range(0, angleStep * MathF.PI));
            var x = cos * Rng.Range(deadZoneRadius, mainRadius);
            var z = sin * Rng.Range(deadZoneRadius, mainRadius);
            var point = center + new Vector3(x, 0, z);
            if (IsPointClear(point, center))
                return point;
        }

        return center;
    }

    /// <summary>Only solid things are in the way: reach zones and lying pieces are not.</summary>
    public bool IsPointClear(Vector3 point, Vector3 center) =>
        !Physics.Raycast(center + OffTheGround, point - center, out _, Vector3.Distance(center, point), triggers: false);
}

/// <summary>Finds a walkable point to flee to.</summary>
public sealed class FindFearPoint
{
    private const float Spread = 30 * Maths.DegToRad;
    private const float SampleRange = 50;

    /// <summary>Looks within 30° of the direction, and gives the centre itself when there is nowhere to go.</summary>
    public Vector3 FindFreeFearPoint(
        Vector3 center,
        Vector3 firstDirection,
        float mainRadius,
        float deadZoneRadius,
        int numSamples,
        float angleStep = 0
    )
    {
        var heading = MathF.Atan2(firstDirection.X, firstDirection.Z);
        for (var i = 0; i < numSamples; i++)
        {
            var (sin, cos) = MathF.SinCos(heading + Rng.Range(-Spread, Spread));
            var x = sin * Rng.Range(deadZoneRadius, mainRadius);
            var z = cos * Rng.Range(deadZoneRadius, mainRadius);
            if (Navigation.Sample(center + new Vector3(x, 0, z), SampleRange, out var walkable))
                return walkable;
        }

        return center;
    }
}
