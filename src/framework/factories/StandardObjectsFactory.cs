/*
 * Creates nodes, components and template copies by calling the engine directly. New nodes all come
 * from InternalInstantiateBase, which adds them to the active scene, attaches components, then
 * sets parent and pose. Templates are copied by their own Instantiate.
 */
namespace Brinefall.Framework;

using Arguments = System.Collections.Generic.IEnumerable<object>;
using Types = System.Collections.Generic.IReadOnlyList<System.Type>;

/// <summary>Makes objects straight through the engine, and ignores extra arguments.</summary>
public sealed class StandardObjectsFactory : IFactoryGameObjects
{
    public Node InstantiateEmpty(string name, Vector3 position, Quaternion rotation, Node? parent, Types? components) =>
        InternalInstantiateBase(name, position, rotation, parent, components ?? []);

    /// <summary>
    /// A component template is copied too, but the cast then yields null.
    /// </summary>
    public Node? InstantiatePrefab(SceneObject prefab, Node? parent) => prefab.Instantiate(parent) as Node;

    public Node? InstantiatePrefab(SceneObject prefab, Vector3 position, Quaternion rotation, Node? parent) =>
        prefab.Instantiate(position, rotation, parent) as Node;

    public T Instantiate<T>(T prefab, Node? parent, Arguments? extraArgs)
        where T : Component => prefab.Instantiate(parent);

    public T Instantiate<T>(T prefab, Vector3 position, Quaternion rotation, Node? parent, Arguments? extraArgs)
        where T : Component => prefab.Instantiate(position, rotation, parent);

    /// <summary>
    /// The node lands at the world origin, even under a parent that is elsewhere.
    /// </summary>
    public T InstantiateAndAddNewComponent<T>(string name, Node? parent, Arguments? extraArgs)
        where T : Component =>
        InternalInstantiateBase(name, Vector3.Zero, Quaternion.Identity, parent, [typeof(T)]).Require<T>();

    /// <summary>
    /// T needs a public parameterless constructor, or creation throws.
    /// </summary>
    public T AddComponent<T>(Node gameObject, Arguments? extraArgs)
        where T : Component => gameObject.Add(Activator.CreateInstance<T>());

    private static Node InternalInstantiateBase(
        string name,
        Vector3 position,
        Quaternion rotation,
        Node? parent,
        Types components
    )
    {
        // The components come with the node, so they are made before it is placed.
        var node = Scenes.Active.Add(components.Contains(typeof(UiNode)) ? new UiNode(name) : new Node(name));
        // UiNode only chose the node's class above; it is not a component, so it is skipped here.
        foreach (var type in components.Where(type => type != typeof(UiNode)))
            node.Add((Component)Activator.CreateInstance(type)!);
        // The parent comes before the pose, because the position and rotation are world values and
        // must hold under that parent.
        node.SetParent(parent);
        (node.Position, node.Rotation) = (position, rotation);
        return node;
    }
}

/// <summary>Where object factories come from.</summary>
public static class FactoryInstaller
{
    public static IFactoryGameObjects Standart() => new StandardObjectsFactory();
}
