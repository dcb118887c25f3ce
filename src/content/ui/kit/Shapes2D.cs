namespace Brinefall.Content;

/// <summary>Flat shapes as signed distances, negative inside, from which the UI's sprites are painted.</summary>
public static class Shapes2D
{
    public static float Circle(Vector2 p, float x, float y, float radius) => Vector2.Distance(p, new(x, y)) - radius;

    public static float Box(Vector2 p, float x, float y, float width, float height, float radius)
    {
        var beyond = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(width, height) / 2 + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
    }

    /// <summary>A round-ended stroke through points given as x, y, x, y and so on.</summary>
    public static float Stroke(Vector2 p, float width, params ReadOnlySpan<float> points)
    {
        var nearest = float.MaxValue;
        for (var i = 2; i < points.Length; i += 2)
            nearest = MathF.Min(
                nearest,
                ToSegment(p, new(points[i - 2], points[i - 1]), new(points[i], points[i + 1]))
            );
        return nearest - width / 2;
    }

    /// <summary>A filled polygon with corners given as x, y, x, y and so on.</summary>
    public static float Polygon(Vector2 p, params ReadOnlySpan<float> corners)
    {
        var (nearest, inside) = (float.MaxValue, false);
        var a = new Vector2(corners[^2], corners[^1]);
        for (var i = 0; i < corners.Length; i += 2)
        {
            var b = new Vector2(corners[i], corners[i + 1]);
            nearest = MathF.Min(nearest, ToSegment(p, a, b));
            if (a.Y > p.Y != b.Y > p.Y && p.X < float.Lerp(a.X, b.X, (p.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
            a = b;
        }

        return inside ? -nearest : nearest;
    }

    public static float Ring(float shape, float width) => MathF.Abs(shape) - width / 2;

    public static float Union(params ReadOnlySpan<float> shapes)
    {
        var nearest = float.MaxValue;
        foreach (var shape in shapes)
            nearest = MathF.Min(nearest, shape);
        return nearest;
    }

    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);

    /// <summary>Folds the plane round the origin, so that a shape drawn along +y appears that many times.</summary>
    public static Vector2 Around(Vector2 p, int times)
    {
        var sector = MathF.Tau / times;
        var (sin, cos) = MathF.SinCos(Maths.Repeat(MathF.Atan2(p.X, p.Y) + sector / 2, sector) - sector / 2);
        return new Vector2(sin, cos) * p.Length();
    }

    /// <summary>How much of a pixel lies inside, for a distance in pixels.</summary>
    public static float Coverage(float distance) => Maths.Clamp01(0.5f - distance / 1.5f);

    /// <summary>Fills a shape and draws an ink line round the outside of it.</summary>
    public static Color Outlined(float distance, Color fill, float line) =>
        Color.Lerp(UiColors.Ink, fill, Coverage(distance)).WithAlpha(Coverage(distance - line));

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.Distance(p, Vector2.Lerp(a, b, Maths.Clamp01(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared())));
}
