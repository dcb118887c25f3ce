using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brinefall.Engine;

/// <summary>How two shapes lie: the gap (negative where they overlap), and the point and normal on the second.</summary>
internal readonly record struct Separation(float Gap, Vector3 Point, Vector3 Normal);

/// <summary>
/// A convex shape in the world: a core, which is a box or a triangle, padded by a radius. A sphere's core is a box of
/// no size and a capsule's a box of no width, so curved surfaces are exact.
/// </summary>
internal readonly record struct Convex(Vector3 Center, Quaternion Rotation, Vector3 Half, float Radius)
    : ISupportMappable
{
    private const float Touching = 1e-4f;
    private const int MostSweepSteps = 24;

    /// <summary>A triangle's corners, relative to the centre; null for a box.</summary>
    private Vector3[]? Corners { get; init; }

    public bool IsEmpty => Radius < Touching && Half.LengthSquared() < Touching * Touching;

    /// <summary>The radius of the largest ball that fits inside.</summary>
    public float Thickness => Radius + MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z));

    public Bounds Bounds => Bounds.Around(Center, 2 * (Reach(Rotation) + new Vector3(Radius)));

    private bool IsBall => Half == Vector3.Zero;

    public static Convex Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, default, radius);

    public static Convex Box(Node node, Vector3 center, Vector3 size) =>
        new(node.TransformPoint(center), node.Rotation, Vector3.Abs(size * node.WorldScale) / 2, 0);

    public static Convex Capsule(Node node, Vector3 center, float radius, float height, Axis axis)
    {
        var (scale, along) = (Vector3.Abs(node.WorldScale), (int)axis);
        radius *= MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        var half = Vector3.Zero.WithElement(along, MathF.Max(0, height * scale[along] / 2 - radius));
        return new Convex(node.TransformPoint(center), node.Rotation, half, radius);
    }

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var box = new Bounds(a, a).Including(b).Including(c);
        return new Convex(box.Center, Quaternion.Identity, box.Extents, 0)
        {
            Corners = [a - box.Center, b - box.Center, c - box.Center],
        };
    }

    public Convex MovedBy(Vector3 offset) => this with { Center = Center + offset };

    public bool Overlaps(in Convex other) => !CoresApart(other, out var apart) || apart.Gap <= 0;

    public Separation SeparationFrom(in Convex other)
    {
        if (CoresApart(other, out var apart))
            return apart;
        var near = other.CroppedTo(this);
        var (rotation, position) = near.PoseSeenFrom(this);
        var (mine, theirs) = (new Padded(this), new Padded(near));
        return NarrowPhase.MprEpa(mine, theirs, rotation, position, out _, out var point, out var normal, out var depth)
            ? new Separation(-depth, Center + Rotation.Rotate(point), -Rotation.Rotate(normal))
            : new Separation(0, Center, (Center - near.Center).Normalized);
    }

    /// <summary>Where this first touches the other, moving along a unit direction; the gap is the way travelled.</summary>
    public bool Sweep(Vector3 direction, float reach, in Convex other, out Separation hit)
    {
        if (IsEmpty && other.Corners is not null)
            return other.Pierce(new Ray(Center, direction), reach, out hit);
        if (!CoresApart(other, out hit) || hit.Gap <= 0)
            return false;

        // The plane at the nearest point has all of the other behind it, so it is safe to go that far.
        var travelled = 0f;
        for (var i = 0; i < MostSweepSteps; i++)
        {
            var closing = -Vector3.Dot(direction, hit.Normal);
            if (closing < Touching)
                return false;
            travelled += hit.Gap / closing;
            if (travelled > reach)
                return false;
            var moved = MovedBy(direction * travelled);
            if (!moved.CoresApart(other, out var next))
            {
                hit = IsEmpty ? hit with { Point = moved.Center } : hit;
                break;
            }

            hit = next;
            if (hit.Gap < Touching)
                break;
        }

        hit = hit with { Gap = travelled };
        return true;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        if (Corners is null)
        {
            result = Vector3.CopySign(Half, direction);
            return;
        }

        var best = Corners[0];
        foreach (var corner in Corners)
            best = Vector3.Dot(corner - best, direction) > 0 ? corner : best;
        result = best;
    }

    public void GetCenter(out JVector point) =>
        point = Corners is null ? Vector3.Zero : (Corners[0] + Corners[1] + Corners[2]) / 3;

    private bool CoresApart(in Convex other, out Separation separation)
    {
        Vector3 mine,
            theirs;
        separation = default;
        if (IsBall && other.Corners is null)
        {
            (mine, theirs) = (Center, other.NearestCorePoint(Center));
        }
        else if (other.IsBall && Corners is null)
        {
            (mine, theirs) = (NearestCorePoint(other.Center), other.Center);
        }
        else
        {
            var near = other.CroppedTo(this);
            var (rotation, position) = near.PoseSeenFrom(this);
            if (!NarrowPhase.Distance(this, near, rotation, position, out _, out var b, out var towards, out var gap))
                return false;
            var away = -Rotation.Rotate(towards);
            separation = new Separation(
                gap - Radius - other.Radius,
                Center + Rotation.Rotate(b) + away * other.Radius,
                away
            );
            return gap > Touching;
        }

        var distance = Vector3.Distance(mine, theirs);
        if (distance <= Touching)
            return false;
        var normal = (mine - theirs) / distance;
        separation = new Separation(distance - Radius - other.Radius, theirs + normal * other.Radius, normal);
        return true;
    }

    private Vector3 NearestCorePoint(Vector3 point) =>
        Center + Rotation.Rotate(Vector3.Clamp(ToLocal(point), -Half, Half));

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation).Rotate(point - Center);

    private (JQuaternion Rotation, JVector Position) PoseSeenFrom(in Convex viewer) =>
        (Quaternion.Conjugate(viewer.Rotation) * Rotation, viewer.ToLocal(Center));

    private Vector3 Reach(Quaternion rotation) =>
        new Bounds(-Half, Half).Transformed(Matrix4x4.CreateFromQuaternion(rotation)).Max;

    // Single precision cannot find a small gap to a floor hundreds of units wide, so only the part nearby is used.
    private Convex CroppedTo(in Convex visitor)
    {
        if (Corners is not null)
            return this;
        var middle = ToLocal(visitor.Center);
        var reach = new Vector3(visitor.Half.Length() + visitor.Radius + 1);
        var min = Vector3.Clamp(Vector3.Min(middle, Half) - reach, -Half, Half);
        var max = Vector3.Clamp(Vector3.Max(middle, -Half) + reach, -Half, Half);
        return this with { Center = Center + Rotation.Rotate((min + max) / 2), Half = (max - min) / 2 };
    }

    private bool Pierce(Ray ray, float reach, out Separation hit)
    {
        hit = default;
        var (first, second) = (Corners![1] - Corners[0], Corners[2] - Corners[0]);
        var normal = Vector3.Cross(first, second);
        var facing = -Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-9f)
            return false;
        var offset = ray.Origin - Center - Corners[0];
        var across = Vector3.Cross(offset, ray.Direction);
        var (u, v) = (Vector3.Dot(second, across) / facing, -Vector3.Dot(first, across) / facing);
        var distance = Vector3.Dot(offset, normal) / facing;
        hit = new Separation(distance, ray.At(distance), normal.Normalized * MathF.Sign(facing));
        return u >= -Touching && v >= -Touching && u + v <= 1 + Touching && distance >= 0 && distance <= reach;
    }

    private readonly struct Padded(Convex core) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            core.SupportMap(direction, out result);
            result += JVector.NormalizeSafe(direction) * core.Radius;
        }

        public void GetCenter(out JVector point) => core.GetCenter(out point);
    }
}
