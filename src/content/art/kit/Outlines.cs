/*
 * Makes and prepares the closed outlines that Shape.Prism and Shape.Facet turn into solids. Star,
 * Cog and SawBlade repeat a pattern of points around a circle, while Symmetric mirrors a half.
 * Both solids pass their outline through Anticlockwise first; Prism then has Triangulate cut its
 * flat faces, which depends on that order.
 */
namespace Brinefall.Content;

/// <summary>Flat outlines for prisms and facets.</summary>
public static class Outlines
{
    /// <summary>With one point straight up.</summary>
    public static (float X, float Y)[] Star(int points, float outer, float inner) =>
        Around(points, (0, outer), (0.5f, inner));

    /// <summary>
    /// Each tooth is centred on its step: the tip spans 0.34 of a step and the base 0.6, which
    /// leaves 0.4 between teeth.
    /// </summary>
    public static (float X, float Y)[] Cog(int teeth, float outer, float inner) =>
        Around(teeth, (-0.3f, inner), (-0.17f, outer), (0.17f, outer), (0.3f, inner));

    /// <summary>
    /// Going anticlockwise, the edge drops from tip to root within a tenth of a step, then climbs
    /// over the other nine tenths.
    /// </summary>
    public static (float X, float Y)[] SawBlade(int teeth, float outer, float inner) =>
        Around(teeth, (0, outer), (0.1f, inner));

    /// <summary>Completes the right half of an outline, listed from bottom to top, with its mirror image.</summary>
    public static (float X, float Y)[] Symmetric(params (float X, float Y)[] half) =>
        [.. half, .. Enumerable.Reverse(half).Where(point => point.X != 0).Select(point => (-point.X, point.Y))];

    internal static Vector3[] Anticlockwise((float X, float Y)[] outline)
    {
        Vector3[] points = [.. outline.Select(point => new Vector3(point.X, point.Y, 0))];
        // The sum is twice the signed area: 2 for an anticlockwise unit square, -2 for a clockwise
        // one, which gets reversed.
        if (points.Select((point, i) => Turn(default, point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Cuts an anticlockwise outline into triangles, one ear at a time.</summary>
    internal static IEnumerable<(Vector3, Vector3, Vector3)> Triangulate(Vector3[] outline)
    {
        List<Vector3> left = [.. outline];
        // A full round of misses ends the loop, so an outline with no ear left cannot hang it.
        for (int i = 0, misses = 0; left.Count >= 3 && misses < left.Count; i = (i + 1) % left.Count)
        {
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            bool IsInside(Vector3 p) =>
                p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0;
            // An ear needs a left turn and no other remaining point inside or on its triangle.
            if (Turn(a, b, c) <= 0 || left.Exists(IsInside))
            {
                misses++;
                continue;
            }

            yield return (a, b, c);
            left.RemoveAt(i);
            misses = 0;
        }
    }

    private static float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z;

    /// <summary>
    /// Steps are fractions of one repeat, measured anticlockwise from straight up, so a pattern
    /// must list them in rising order.
    /// </summary>
    private static (float X, float Y)[] Around(int count, params (float Step, float Radius)[] pattern) =>
        [
            .. from i in Enumerable.Range(0, count)
            from point in pattern
            let angle = MathF.Tau * (i + point.Step) / count
            select (-MathF.Sin(angle) * point.Radius, MathF.Cos(angle) * point.Radius),
        ];
}
