namespace Brinefall.Game.Resources;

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
