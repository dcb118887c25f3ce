namespace Brinefall.Engine;

/// <summary>Points of a rectangle as fractions of its size, for anchors, pivots and alignment.</summary>
public static class Anchors
{
    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Vector2 Min => new(Left, Bottom);

    public Vector2 Max => new(Right, Top);

    public Vector2 Total => Min + Max;

    public static Insets All(float distance) => new(distance, distance, distance, distance);

    public static Insets Symmetric(float x, float y) => new(x, y, x, y);

    public Rect Shrink(Rect rect) => new(rect.Min + Min, rect.Max - Max);
}
