/*
 * Searches the route afresh on each update and hands its reversed corners to the line renderer
 * beside it.
 */
namespace Brinefall.Game.Utils;

/// <summary>Draws the walking route between two nodes as a line, from its end to its start.</summary>
public sealed class PathCalculator : Component
{
    internal Node? startPoint = null;
    internal Node? endPoint = null;

    private readonly NavPath _path = new();

    /// <summary>A spline through the corners, with <paramref name="smoothness"/> points for each leg.</summary>
    public static Vector3[] SmoothPath(IReadOnlyList<Vector3> path, int smoothness)
    {
        if (path.Count < 2)
            return [.. path];
        // Smoothness must be at least 1, as it divides below. Three corners at smoothness 4 give 9
        // points: index 5 is a quarter along the second leg, and index 8 is leg 2, step 0, the
        // last corner itself.
        var points = new Vector3[smoothness * (path.Count - 1) + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var (leg, step) = Math.DivRem(i, smoothness);
            var t = (float)step / smoothness;
            points[i] = CatmullRomInterpolation(Corner(leg - 1), Corner(leg), Corner(leg + 1), Corner(leg + 2), t);
        }

        return points;

        // The curve needs a neighbour on either side, so the end corners stand in for those beyond
        // them.
        Vector3 Corner(int index) => path[Math.Clamp(index, 0, path.Count - 1)];
    }

    public static Vector3 CatmullRomInterpolation(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        // At t = 0 the weights leave p1 and at t = 1 they leave p2, so the curve passes through
        // the corners.
        return ((-t3 + 2 * t2 - t) * p0 + (3 * t3 - 5 * t2 + 2) * p1 + (-3 * t3 + 4 * t2 + t) * p2 + (t3 - t2) * p3)
            / 2;
    }

    protected override void OnUpdate()
    {
        var hasRoute =
            startPoint.Exists()
            && endPoint.Exists()
            && Navigation.FindPath(startPoint.Position, endPoint.Position, _path);
        // One point per leg keeps t at 0, so the line runs straight from corner to corner.
        var points = hasRoute ? SmoothPath([.. Enumerable.Reverse(_path.Corners)], 1) : [];
        var line = Node.Require<LineRenderer>();
        line.PointCount = points.Length > 1 ? points.Length : 0;
        for (var i = 0; i < line.PointCount; i++)
            line.SetPoint(i, points[i]);
    }
}
