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
}
