/*
 * Answers spatial queries by building a convex shape and testing it against the colliders that
 * PhysicsWorld holds. Ray, sphere and box casts end in Cast, which sweeps the shape and keeps the
 * nearest hits in order through Insert; overlap queries end in Overlap, which fills one shared
 * list that the public methods copy out. Both paths call World.Sync first, so that changed
 * colliders are found where they are now, then let World.Near narrow the candidates by bounds
 * before the exact test.
 */
namespace Brinefall.Engine;

/// <summary>What a cast hit, where, and how far it had gone.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>
    /// Only for a real hit: after a miss the out value is default, its Collider is null and this
    /// throws.
    /// </summary>
    public Node Node => Collider.Node;
}

/// <summary>Casts and overlaps against the live colliders. A cast ignores those that it starts in.</summary>
public static class Physics
{
    private const float Endless = float.PositiveInfinity;
    /// <summary>
    /// Caps an endless cast, since a direction times infinity would put infinite or NaN values into
    /// the swept bounds.
    /// </summary>
    private const float LongestCast = 10_000;

    // A cast starts a little way back, so that one from the very surface into a solid still hits it.
    private const float RunUp = 0.002f;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    private static PhysicsWorld World => App.Service<PhysicsWorld>();

    /// <summary>
    /// Casts and overlaps do not consult this; they go by their mask alone.
    /// </summary>
    public static void SetLayersMeet(int a, int b, bool meet) => World.SetLayersMeet(a, b, meet);

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out CastHit hit,
        float distance = Endless,
        LayerMask? mask = null,
        bool triggers = true
    ) => CastSphere(origin, 0, direction, out hit, distance, mask, triggers);

    public static bool Raycast(
        Ray ray,
        out CastHit hit,
        float distance = Endless,
        LayerMask? mask = null,
        bool triggers = true
    ) => Raycast(ray.Origin, ray.Direction, out hit, distance, mask, triggers);

    /// <summary>Fills <paramref name="hits"/> with the nearest, in order, and returns how many there are.</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        Span<CastHit> hits,
        float distance = Endless,
        LayerMask? mask = null,
        bool triggers = true
    ) => Cast(Convex.Sphere(origin, 0), direction, hits, distance, mask, triggers);

    public static bool CastSphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float distance = Endless,
        LayerMask? mask = null,
        bool triggers = true
    )
    {
        hit = default;
        // A span over the single out value makes Insert keep just the nearest hit.
        return Cast(Convex.Sphere(origin, radius), direction, new Span<CastHit>(ref hit), distance, mask, triggers) > 0;
    }

    public static bool CastBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Vector3 direction,
        out CastHit hit,
        float distance = Endless,
        LayerMask? mask = null,
        bool triggers = true
    )
    {
        hit = default;
        return Cast(Box(center, halfExtents, rotation), direction, new Span<CastHit>(ref hit), distance, mask, triggers)
            > 0;
    }

    public static List<Collider> OverlapSphere(
        Vector3 center,
        float radius,
        LayerMask? mask = null,
        bool triggers = true
    ) => [.. Overlap(Convex.Sphere(center, radius), mask, triggers)];

    public static int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider> found,
        LayerMask? mask = null,
        bool triggers = true
    ) => Fill(found, Overlap(Convex.Sphere(center, radius), mask, triggers));

    public static List<Collider> OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        LayerMask? mask = null,
        bool triggers = true
    ) => [.. Overlap(Box(center, halfExtents, rotation), mask, triggers)];

    public static int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Span<Collider> found,
        LayerMask? mask = null,
        bool triggers = true
    ) => Fill(found, Overlap(Box(center, halfExtents, rotation), mask, triggers));

    private static Convex Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(center, rotation, Vector3.Abs(halfExtents), 0);

    private static bool Passes(ColliderProxy proxy, LayerMask mask, bool triggers) =>
        mask.Contains(proxy.Layer) && (triggers || !proxy.IsTrigger);

    private static int Cast(
        Convex shape,
        Vector3 direction,
        Span<CastHit> hits,
        float distance,
        LayerMask? mask,
        bool triggers
    )
    {
        if (direction.IsNearZero || hits.IsEmpty)
            return 0;
        // Unit length makes the distance count in world units, whatever the length of the vector
        // passed in.
        direction = direction.Normalized;
        shape = shape.MovedBy(direction * -RunUp);
        distance = MathF.Min(distance, LongestCast) + RunUp;
        World.Sync();

        var count = 0;
        // The bounds at start and end together enclose the whole sweep. Near reuses its list, so
        // nothing in this loop may search again.
        foreach (var near in World.Near(shape.Bounds.Including(shape.MovedBy(direction * distance).Bounds)))
        {
            // Without a mask a cast takes LayerMask.Default, whereas an overlap takes
            // LayerMask.All.
            if (!Passes(near.Owner, mask ?? LayerMask.Default, triggers))
                continue;
            // Each shape is swept by itself, so a collider with several shapes can fill several
            // places. Taking the run-up off again turns a gap of 5.002 into 5, and a surface
            // within the run-up counts as 0.
            if (shape.Sweep(direction, distance, near.Shape, out var hit))
                count = Insert(
                    hits,
                    count,
                    new CastHit(near.Owner.Collider, hit.Point, hit.Normal, MathF.Max(0, hit.Gap - RunUp))
                );
        }

        return count;
    }

    /// <summary>
    /// Keeps the hits sorted by distance, equal ones in order of arrival, and drops the farthest
    /// when full. With room for three and 1, 4, 6 present, a 2 gets place 1, the 4 moves to place 2
    /// and the 6 is lost.
    /// </summary>
    private static int Insert(Span<CastHit> hits, int count, CastHit hit)
    {
        var place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        if (place == hits.Length)
            return count;
        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
        return count;
    }

    /// <summary>
    /// Returns the shared scratch list, which the next overlap query clears, so callers must copy
    /// it at once.
    /// </summary>
    private static List<Collider> Overlap(in Convex shape, LayerMask? mask, bool triggers)
    {
        var found = App.Service<Scratch>().Colliders;
        found.Clear();
        World.Sync();
        foreach (var near in World.Near(shape.Bounds))
        {
            // Looking at the last entry alone avoids duplicates as long as Near's order keeps one
            // collider's shapes side by side.
            var isListed = found.Count > 0 && found[^1] == near.Owner.Collider;
            if (!isListed && Passes(near.Owner, mask ?? LayerMask.All, triggers) && shape.Overlaps(near.Shape))
                found.Add(near.Owner.Collider);
        }

        return found;
    }

    /// <summary>
    /// Copies as many as fit; slots past the returned count keep their old content.
    /// </summary>
    private static int Fill(Span<Collider> target, List<Collider> found)
    {
        var count = Math.Min(target.Length, found.Count);
        for (var i = 0; i < count; i++)
            target[i] = found[i];
        return count;
    }

    private sealed class Scratch
    {
        public List<Collider> Colliders { get; } = [];
    }
}
