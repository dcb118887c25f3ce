namespace Brinefall.Content;

/// <summary>Things that are there to be looked at and walked round.</summary>
internal static class Scenery
{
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
