namespace Brinefall.Framework;

using Arguments = System.Collections.Generic.IEnumerable<object>;
using Types = System.Collections.Generic.IReadOnlyList<System.Type>;

/// <summary>
/// Makes nodes and copies of templates. Poses are world poses; with a parent alone, a template's pose is taken as local
/// to it. Extra arguments are for implementations that inject them.
/// </summary>
public interface IFactoryGameObjects
{
    const string DefaultName = "Empty GameObject";

    /// <param name="components">Component classes to add; <see cref="UiNode"/> among them makes the node one.</param>
    Node InstantiateEmpty(string name, Vector3 position, Quaternion rotation, Node? parent, Types? components = null);

    Node InstantiateEmpty(string name = DefaultName, Node? parent = null, Types? components = null) =>
        InstantiateEmpty(name, Vector3.Zero, Quaternion.Identity, parent, components);

    Node InstantiateEmpty(Vector3 position, Quaternion rotation, Node? parent, Types? components = null) =>
        InstantiateEmpty(DefaultName, position, rotation, parent, components);

    Node InstantiateEmpty(Node? parent, Types? components = null) => InstantiateEmpty(DefaultName, parent, components);

    Node InstantiateEmpty(string name, Types components) => InstantiateEmpty(name, null, components);

    Node InstantiateEmpty(Types components) => InstantiateEmpty(DefaultName, null, components);

    /// <summary>The copy is always made, but returned only if the template was given as a node.</summary>
    Node? InstantiatePrefab(SceneObject prefab, Node? parent = null);

    Node? InstantiatePrefab(SceneObject prefab, Vector3 position, Quaternion rotation, Node? parent);

    T Instantiate<T>(T prefab, Node? parent = null, Arguments? extraArgs = null)
        where T : Component;

    T Instantiate<T>(T prefab, Vector3 position, Quaternion rotation, Node? parent, Arguments? extraArgs = null)
        where T : Component;

    T Instantiate<T>(T prefab, Arguments extraArgs)
        where T : Component => Instantiate(prefab, null, extraArgs);

    T InstantiateAndAddNewComponent<T>(string name = DefaultName, Node? parent = null, Arguments? extraArgs = null)
        where T : Component;

    T InstantiateAndAddNewComponent<T>(Node? parent, Arguments? extraArgs = null)
        where T : Component => InstantiateAndAddNewComponent<T>(DefaultName, parent, extraArgs);

    T InstantiateAndAddNewComponent<T>(string name, Arguments extraArgs)
        where T : Component => InstantiateAndAddNewComponent<T>(name, null, extraArgs);

    T InstantiateAndAddNewComponent<T>(Arguments extraArgs)
        where T : Component => InstantiateAndAddNewComponent<T>(DefaultName, null, extraArgs);

    T AddComponent<T>(Node gameObject, Arguments? extraArgs = null)
        where T : Component;
}
