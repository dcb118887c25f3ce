namespace Brinefall.Engine;

/// <summary>
/// An object of the world: a pose in a hierarchy, with components. A new node is detached, and nothing on it runs
/// until it is put into a live scene; a tree that stays detached is a template.
/// </summary>
public partial class Node(string name) : SceneObject
{
    [ThreadStatic]
    private static Stack<List<Component>>? _spareChanges;

    private readonly List<Node> _children = [];

    [Authored]
    private bool _activeSelf = true;

    [Authored]
    private int _layer;
    private bool _dying;

    public Node()
        : this("Node") { }

    /// <summary>Raised when <see cref="Layer"/> changes.</summary>
    public event Action? LayerChanged;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            LayerChanged?.Invoke();
        }
    }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public IReadOnlyList<Node> Children => _children;

    /// <summary>Null while detached.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether this and all its ancestors are active, in a live scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; a value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.OnChildrenChanged();
        }
    }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>An empty live node, under <paramref name="parent"/> or at the root of the active scene.</summary>
    public static Node Create(string name, Node? parent = null) =>
        parent is null ? Scenes.Active.Add(new Node(name)) : parent.AddChild(name);

    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition });

    /// <summary>Adopts <paramref name="child"/>, keeping its local pose, and returns it.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>With no parent, the node becomes a root of the scene it is in.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || _dying)
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Relink(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        OnParentChanged();
        RefreshActivity();
    }

    /// <summary>Makes this a root that scene changes leave alone, children included.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Scenes.Persistent.Add(this);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The first node of that name at any depth below this one.</summary>
    public Node? FindChild(string name) => Tree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it, parents first.</summary>
    public List<Node> Tree()
    {
        List<Node> nodes = [];
        Visit(nodes);
        return nodes;
    }

    public sealed override void DestroyNow()
    {
        if (_dying)
            return;
        _dying = true;
        RefreshActivity();
        while (_components.Find(static component => !component.IsDying) is { } component)
            component.DestroyNow();
        while (_children.Find(static child => !child._dying) is { } child)
            child.DestroyNow();

        // The parent stays readable, but no longer lists this node.
        Siblings?.Remove(this);
        Parent?.OnChildrenChanged();
        MarkDestroyed();
    }

    public override string ToString() => Path;

    internal void MakeRootOf(Scene scene)
    {
        Relink(null, scene);
        OnParentChanged();
        RefreshActivity();
    }

    /// <summary>Updates the activity of these trees first, and only then tells their components, by priority.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<Node> roots)
    {
        // Each spawn and despawn comes here, so the list is kept; a refresh may switch other nodes, which take another.
        var changed = (_spareChanges ??= []).TryPop(out var spare) ? spare : [];
        try
        {
            foreach (var root in roots)
                root.CollectActivityChanges(changed);
            RefreshByPriority(changed);
        }
        finally
        {
            changed.Clear();
            _spareChanges.Push(changed);
        }
    }

    /// <summary>Lowest priority first, and those of one priority in the order found: a pass for each priority.</summary>
    private static void RefreshByPriority(List<Component> changed)
    {
        for (long least = long.MinValue; ; )
        {
            long? priority = null;
            foreach (var component in changed)
            {
                if (component.Priority >= least && (priority is null || component.Priority < priority))
                    priority = component.Priority;
            }

            if (priority is not { } current)
                return;
            for (var i = 0; i < changed.Count; i++)
            {
                if (changed[i].Priority == current)
                    changed[i].Refresh();
            }

            least = current + 1;
        }
    }

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    private protected virtual void OnChildrenChanged() { }

    private protected virtual void OnParentChanged() { }

    private void RefreshActivity() => RefreshActivity(this);

    private void CollectActivityChanges(List<Component> changed)
    {
        var active = _activeSelf && !_dying && (Parent?.ActiveInHierarchy ?? Scene is { IsLive: true });
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        changed.AddRange(_components);
        foreach (var child in _children)
            child.CollectActivityChanges(changed);
    }

    private void Relink(Node? parent, Scene? scene)
    {
        var previous = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        MoveToScene(scene);
        Siblings?.Add(this);
        InvalidateWorld();
        previous?.OnChildrenChanged();
        parent?.OnChildrenChanged();
    }

    private void MoveToScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in _children)
            child.MoveToScene(scene);
    }

    private void Visit(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in _children)
            child.Visit(nodes);
    }
}
