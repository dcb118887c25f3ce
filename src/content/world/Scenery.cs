namespace Brinefall.Content;

/// <summary>Things that are there to be looked at and walked round.</summary>
internal static class Scenery
{
    private const float RailThickness = 0.5f;

    /// <summary>A model that faces the camera, with a solid post in it.</summary>
    public static Node Blocking(
        this Node parent,
        Mesh mesh,
        float x,
        float z,
        float radius,
        float size = 1,
        float yaw = 180
    )
    {
        var node = parent.AddChild(mesh.Name, new(x, 0, z));
        node.Show(mesh, default, yaw, size);
        node.Solid(radius);
        return node;
    }

    /// <summary>
    /// Closes a pad of that size in at either hand, and behind it with a rail or with <paramref name="backing"/>, and
    /// leaves it open towards the camera, which looks in. No way between two other things runs across it, for it leads
    /// nowhere, and one comes onto it only by stepping in. Its sides reach past the front of the pad's trigger, which
    /// lies a stride before the marks, so that one who walks by its mouth stays off it. <paramref name="back"/> is how
    /// far behind the pad's middle its back stands; with no backing and no rail, what stands there closes it.
    /// </summary>
    public static void Bay(
        this Node parent,
        Vector3 pad,
        float size,
        float back,
        Func<float, Mesh>? backing = null,
        bool rail = true
    )
    {
        const float BackingDepth = 1.6f;
        // Marks where the bay is, facing the way its pad faces, so that the checks can find it.
        parent.AddChild("Bay", pad);
        // So close beside the marks that one who stands against a rail is on the pad, his middle over their edge: with
        // room to stand beside the marks, one seen standing half on them against the rail was off the pad and waited.
        var half = size / 2 + Hero.Radius;
        var front = -(size / 2 - Hero.Radius + Spots.NearReach) - 0.3f;
        var length = back - front;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var at = pad + new Vector3(side * (half + RailThickness / 2), 0, (back + front) / 2);
            parent.Show(PropArt.Rail(length), at, 90);
            RailSolid(parent, at, new(0, 0, length / 2));
        }

        var width = 2 * (half + RailThickness);
        if (backing is not null)
        {
            var at = pad + new Vector3(0, 0, back + BackingDepth / 2);
            parent.Show(backing(width), at);
            RoundedSolid(parent, at, width, BackingDepth);
        }
        else if (rail)
        {
            var at = pad + new Vector3(0, 0, back + RailThickness / 2);
            parent.Show(PropArt.Rail(width), at);
            RailSolid(parent, at, new(width / 2, 0, 0));
        }
    }

    /// <summary>
    /// Solid as a block, its corners rounded as far as the logs' ends are from its corners, so that one who walks by the
    /// back of a bay and is a little in its way glances off its corner instead of standing against its side.
    /// </summary>
    private static void RoundedSolid(Node parent, Vector3 middle, float width, float depth)
    {
        const float Corner = 0.5f;
        parent.Solid(width - 2 * Corner, depth, middle);
        parent.Solid(width, depth - 2 * Corner, middle);
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
            parent.Solid(Corner, middle + new Vector3(x * (width / 2 - Corner), 0, z * (depth / 2 - Corner)));
    }

    /// <summary>Solid as a rail is drawn, round at its ends like its posts, so that one who walks into an end glances off it.</summary>
    private static void RailSolid(Node parent, Vector3 middle, Vector3 half)
    {
        var along = half.Length() - RailThickness / 2;
        var inner = half.Normalized * along;
        parent.Solid(
            MathF.Abs(inner.X) * 2 + (inner.X == 0 ? RailThickness : 0),
            MathF.Abs(inner.Z) * 2 + (inner.Z == 0 ? RailThickness : 0),
            middle
        );
        parent.Solid(RailThickness / 2, middle + inner);
        parent.Solid(RailThickness / 2, middle - inner);
    }

    /// <summary>A cluster of crystals, with shards that float and turn around it.</summary>
    public static void FloatingCrystals(this Node parent, Vector3 at, Color color)
    {
        const int Shards = 3;
        var cluster = parent.Blocking(Flora.Crystals(color), at.X, at.Z, radius: 1.4f, size: 1.5f);
        var shard = Flora.Tinted(
            "Floating shard",
            color.Pale(0.3f),
            s => s.Crystal(0.3f, 1.1f, color.Pale(0.3f)).Glow(0.7f).Turn(x: 14)
        );
        var places = Enumerable
            .Range(0, Shards)
            .Select(i => Quaternion.Euler(0, 60 + 360f * i / Shards, 0).Rotate(new(0, 2, 2.1f)));
        cluster.Add(
            new CrystalAnimation
            {
                _animatedTransforms = [.. places.Select(place => cluster.Show(shard, place))],
                _animationParameters = new()
                {
                    RandomAmplitude = new(0.6f, 1.2f),
                    IsNeedRotate = true,
                    IsNeedRotateOnAxis = new() { Y = true },
                },
            }
        );
    }

    /// <summary>Arrows on the ground that show a newcomer the way on.</summary>
    public static void WaySign(this Node parent, Vector3 at, float yaw)
    {
        var node = parent.AddChild(
            new Node("Way sign") { LocalPosition = at + Vector3.Up * 0.12f, LocalEulerAngles = new(90, yaw, 0) }
        );
        foreach (var along in (float[])[-2, 0, 2])
            node.AddChild("Arrow", Vector3.Up * along)
                .Add(new SpriteRenderer { Sprite = Glyphs.ArrowUp, Size = new(1.7f) });
        node.Add(new ConstantWaySignView { _enableByDefault = true, _waySignColor = Color.White.WithAlpha(0.75f) })
            .Validate();
    }

    /// <summary>Brackets on the ground that open a little while the player uses the zone.</summary>
    public static void StandingMark(this Node parent, Component zone, Vector3 at, Vector2 size)
    {
        var node = parent.AddChild(
            new Node("Mark") { LocalPosition = at + Vector3.Up * 0.1f, LocalEulerAngles = new(90, 0, 0) }
        );
        node.Add(
            new InteractionZoneAnimation
            {
                _interactionZoneBehaviour = zone,
                _spriteRenderer = node.Add(new SpriteRenderer { Sprite = UiSkin.Brackets, Size = size }),
                scaleNormal = size * 1.15f,
                scaleEnd = size,
                timeStart = 0.2f,
                timeEnd = 0.2f,
            }
        );
    }
}
