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
        !Physics.Raycast(
            center + OffTheGround,
            point - center,
            out _,
            Vector3.Distance(center, point),
            triggers: false
        );
}
