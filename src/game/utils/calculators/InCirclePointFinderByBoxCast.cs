namespace Brinefall.Game.Utils;

/// <summary>Finds a spot in a ring to which a box can be slid from the centre without touching anything.</summary>
public sealed class InCirclePointFinderByBoxCast
{
    /// <summary>The centre itself, if every sample is blocked.</summary>
    /// <param name="angleStep">The arc searched, in half turns.</param>
    public Vector3 FindFreePointInCircle(
        Vector3 center,
        float mainRadius,
        float deadZoneRadius,
        Vector3 boxSize,
        int numSamples,
        float angleStep
    )
    {
        for (var i = 0; i < numSamples; i++)
        {
            var (sin, cos) = MathF.SinCos(Rng.Range(0, angleStep * MathF.PI));
            var offset = new Vector3(
                cos * Rng.Range(deadZoneRadius, mainRadius),
                0,
                sin * Rng.Range(deadZoneRadius, mainRadius)
            );
            if (IsPointClear(center + offset, center, boxSize))
                return center + offset;
        }

        return center;
    }

    public bool IsPointClear(Vector3 point, Vector3 centre, Vector3 boxSize) =>
        !Physics.CastBox(
            centre,
            boxSize / 2,
            Quaternion.Identity,
            point - centre,
            out _,
            Vector3.Distance(centre, point),
            LayerMask.All
        );
}
