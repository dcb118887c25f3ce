namespace Brinefall.Engine;

/// <summary>Marks a private field as part of what a template hands on to its copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a visible field as run-time state, which a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>Makes live copies of templates, or of live nodes.</summary>
public static class Templates
{
    /// <summary>Copies the tree under <paramref name="parent"/>, or into the active scene, keeping its local pose.</summary>
    public static T Instantiate<T>(this T template, Node? parent = null)
        where T : SceneObject => Place(template.Copy(), parent, null);

    /// <summary>Copies the tree to a world pose.</summary>
    public static T Instantiate<T>(this T template, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : SceneObject => Place(template.Copy(), parent, (position, rotation));

    /// <summary>A detached deep copy, in which references into the tree lead into the copy.</summary>
    public static T Copy<T>(this T template)
        where T : SceneObject => new Cloner(NodeOf(template)).CopyOf(template);

    internal static Node NodeOf(SceneObject value) => value as Node ?? ((Component)value).Node;

    /// <summary>Poses the node before it wakes, so that its first callbacks see where it is.</summary>
    internal static T Place<T>(T value, Node? parent, (Vector3 Position, Quaternion Rotation)? pose)
        where T : SceneObject
    {
        var node = NodeOf(value);
        var active = node.ActiveSelf;
        node.SetActive(false);
        if (parent is null)
            Scenes.Active.Add(node);
        else
            parent.AddChild(node);
        if (pose is { } world)
            (node.Position, node.Rotation) = world;
        node.SetActive(active);
        return value;
    }
}
