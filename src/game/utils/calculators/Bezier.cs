/*
 * Weights the four points by the cubic Bernstein terms, which sum to 1, with t clamped to 0..1.
 */
namespace Brinefall.Game.Utils;

/// <summary>The curve along which pieces fly.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Maths.Clamp01(t);
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
