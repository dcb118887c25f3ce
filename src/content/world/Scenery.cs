namespace Brinefall.Content;

/// <summary>Things that are there to be looked at and walked round.</summary>
internal static class Scenery
{
    /// <summary>A model that faces the camera, with a solid post in it.</summary>
    public static Node Blocking(this Node parent, Mesh mesh, float x, float z, float radius, float size = 1, float yaw = 180)
    {
        var node = parent.AddChild(mesh.Name, new(x, 0, z));
        node.Show(mesh, default, yaw, size);
        node.Solid(radius);
        return node;
    }

    /// <summary>Brackets on the ground that open a little while the player uses the zone.</summary>
    public static void StandingMark(this Node parent, Component zone, Vector3 at, Vector2 size)
    {
        var node = parent.AddChild(new Node("Mark") { LocalPosition = at + Vector3.Up * 0.1f, LocalEulerAngles = new(90, 0, 0) });
        node.Add(new InteractionZoneAnimation
        {
            _interactionZoneBehaviour = zone,
            _spriteRenderer = node.Add(new SpriteRenderer { Sprite = UiSkin.Brackets, Size = size }),
            scaleNormal = size * 1.15f,
            scaleEnd = size,
            timeStart = 0.2f,
            timeEnd = 0.2f,
        });
    }
}
