/*
 * Changes single components of vectors and of a node's local position. The vector methods return a
 * changed copy and leave their argument alone, so the result must be used; the node methods write
 * the position back.
 */
namespace Brinefall.Framework.Extensions;

/// <summary>Copies of a vector with one component changed.</summary>
public static class VectorExtensions
{
    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>
    /// Adding 2 to (1, 5, 0) gives (3, 5, 0).
    /// </summary>
    public static Vector3 AddX(this Vector3 v, float xDelta) => v.SetX(v.X + xDelta);

    public static Vector3 AddY(this Vector3 v, float yDelta) => v.SetY(v.Y + yDelta);

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector2 AddX(this Vector2 v, float xDelta) => v.SetX(v.X + xDelta);

    public static Vector2 AddY(this Vector2 v, float yDelta) => v.SetY(v.Y + yDelta);
}

/// <summary>Moves a node along one of its parent's axes.</summary>
public static class TransformExtensions
{
    /// <summary>
    /// Changes the node itself and returns it, so calls can be chained; the other two local
    /// coordinates stay as they are.
    /// </summary>
    public static Node SetLocalX(this Node node, float x) =>
        node.With(_ => node.LocalPosition = node.LocalPosition.SetX(x));

    public static Node SetLocalY(this Node node, float y) =>
        node.With(_ => node.LocalPosition = node.LocalPosition.SetY(y));
}
