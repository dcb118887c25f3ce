/*
 * Keeps the root nodes of one scene and brings them to life or tears them down as a group. Add
 * hands each root to MakeRootOf. Activate then sets IsLive and has the roots refresh their
 * activity; Unload clears the flag, refreshes again, and only then destroys them.
 */
namespace Brinefall.Engine;

/// <summary>A set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex) => (Name, BuildIndex) = (name, buildIndex);

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>False while the scene is being built, and again once its unloading has begun.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    public Node Add(string name, Vector3 position = default) => Add(new Node(name) { LocalPosition = position });

    public T Add<T>(T root)
        where T : Node
    {
        root.MakeRootOf(this);
        return root;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList.Where(root => includeInactive || root.ActiveSelf))
            root.CollectComponents(found, includeInactive);
        return found;
    }

    internal Scene Activate()
    {
        IsLive = true;
        Node.RefreshActivity([.. RootList]);
        return this;
    }

    internal void Unload()
    {
        IsLive = false;
        Node.RefreshActivity([.. RootList]);
        // Relies on DestroyNow taking the root out of RootList; a foreach would fail as the list
        // shrinks.
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
    }
}
