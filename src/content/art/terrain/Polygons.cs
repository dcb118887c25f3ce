/*
 * Clips, cuts up and measures outlines, and draws the curves that paths follow. Everything rests
 * on Side, which is negative to the right of a line, and so inside a clockwise outline. Clip and
 * Without slice with KeepRightOf, one line at a time, and Triangulate turns an outline into loose
 * triangles, three points each. Outlines that run the other way round would be kept and cut on the
 * wrong side.
 */
namespace Brinefall.Content;

/// <summary>Plane geometry for outlines that run clockwise.</summary>
internal static class Polygons
{
    /// <summary>
    /// Compared both with squared lengths and with Side, which is twice the area of a triangle.
    /// </summary>
    private const float Tiny = 1e-5f;

    /// <summary>Negative for a clockwise outline.</summary>
    public static float Area(IReadOnlyList<Vector2> points) =>
        points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum() / 2;

    /// <summary>From a point to a line segment.</summary>
    public static float DistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // The lower bound keeps a segment of no length from dividing by zero: the share becomes 0
        // and the result is the distance to that point. Round clearings are such segments.
        var share = Maths.Clamp01(Vector2.Dot(point - from, along) / MathF.Max(along.LengthSquared(), Tiny));
        return Vector2.DistanceSquared(point, from + along * share);
    }

    /// <summary>The part of an outline that lies within a triangle.</summary>
    public static List<Vector2> Clip(IReadOnlyList<Vector2> outline, Vector2 a, Vector2 b, Vector2 c) =>
        KeepRightOf(KeepRightOf(KeepRightOf(outline, a, b), b, c), c, a);

    /// <summary>What is left of the triangles around a rectangle.</summary>
    public static List<Vector2> Without(List<Vector2> triangles, Rect opening)
    {
        // Clockwise, so that the inside is to the right of each side.
        Vector2[] rim =
        [
            opening.Min,
            new(opening.Min.X, opening.Max.Y),
            opening.Max,
            new(opening.Max.X, opening.Min.Y),
        ];
        List<Vector2> kept = [];
        foreach (IReadOnlyList<Vector2> triangle in triangles.Chunk(3))
        {
            // Each side in turn slices off what lies beyond it; what remains at the end was inside.
            var rest = triangle;
            for (var side = 0; side < rim.Length; side++)
            {
                var (from, to) = (rim[side], rim[(side + 1) % rim.Length]);
                // The same side taken backwards keeps the part outside. KeepRightOf returns a new
                // list, so Triangulate can use it up without touching rest.
                Triangulate(KeepRightOf(rest, to, from), kept);
                rest = KeepRightOf(rest, from, to);
            }
        }

        return kept;
    }

    /// <summary>Cuts ears off the outline, using it up, and adds them to the list.</summary>
    public static void Triangulate(List<Vector2> outline, List<Vector2> triangles)
    {
        for (var i = 0; outline.Count >= 3 && i < outline.Count; i++)
        {
            var (a, b, c) = (
                outline[(i + outline.Count - 1) % outline.Count],
                outline[i],
                outline[(i + 1) % outline.Count]
            );
            var turn = Side(a, b, c);
            // An ear is a corner that turns right and has no other point of the outline within it.
            var isEar = turn < -Tiny && !outline.Exists(point => IsWithin(point, a, b, c));
            if (isEar)
                triangles.AddRange(a, b, c);
            // Corners that are nearly straight go too, but without a triangle, as they cover no
            // area and would hold up the search.
            if (isEar || MathF.Abs(turn) <= Tiny)
            {
                outline.RemoveAt(i);
                // Starts over, since the removal may have made an ear of a corner passed before.
                // The loop ends when fewer than three points are left or a full round removes
                // nothing.
                i = -1;
            }
        }
    }

    /// <summary>A smooth curve through the points, as short straight pieces.</summary>
    public static List<Vector2> Curve(IReadOnlyList<Vector2> points, float step)
    {
        List<Vector2> curve = [];
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            var length = Vector2.Distance(from, to);
            // The pull at a point runs parallel to the line between its two neighbours, both on
            // arriving and on leaving, so the pieces join without a kink.
            var leave = from + Vector2.Normalize(to - points[Math.Max(i - 1, 0)]) * (length / 4);
            var arrive = to - Vector2.Normalize(points[Math.Min(i + 2, points.Count - 1)] - from) * (length / 4);
            var pieces = (int)MathF.Ceiling(length / step);
            // Stops short of the end, which the next stretch adds as its start. A length of 4 with
            // a step of 1.6 gives three pieces, at 0, 1/3 and 2/3.
            for (var piece = 0; piece < pieces; piece++)
            {
                var (t, rest) = ((float)piece / pieces, 1 - (float)piece / pieces);
                curve.Add(
                    from * (rest * rest * rest)
                        + leave * (3 * rest * rest * t)
                        + arrive * (3 * rest * t * t)
                        + to * (t * t * t)
                );
            }
        }

        curve.Add(points[^1]);
        return curve;
    }

    /// <summary>The point of the ground plane at that height.</summary>
    public static Vector3 AtHeight(this Vector2 point, float y) => new(point.X, y, point.Y);

    private static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);

    /// <summary>
    /// Points equal to a corner are let through, so that an outline touching itself there can still
    /// be cut. Points on an edge count as within.
    /// </summary>
    private static bool IsWithin(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        point != a
        && point != b
        && point != c
        && Side(a, b, point) <= Tiny
        && Side(b, c, point) <= Tiny
        && Side(c, a, point) <= Tiny;

    private static List<Vector2> KeepRightOf(IReadOnlyList<Vector2> outline, Vector2 from, Vector2 to)
    {
        List<Vector2> kept = [];
        for (var i = 0; i < outline.Count; i++)
        {
            var (point, next) = (outline[i], outline[(i + 1) % outline.Count]);
            var (side, nextSide) = (Side(from, to, point), Side(from, to, next));
            if (side <= 0)
                kept.Add(point);
            // Adds the crossing where the edge changes sides: sides of 1 and -3 cross at a quarter
            // of the way. A point exactly on the line gives 0, and is kept above without being
            // added twice.
            if (side * nextSide < 0)
                kept.Add(Vector2.Lerp(point, next, side / (side - nextSide)));
        }

        return kept;
    }
}
