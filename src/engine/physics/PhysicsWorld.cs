using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brinefall.Engine;

/// <summary>All live colliders and bodies, and the step that moves them and reports what they meet.</summary>
internal sealed class PhysicsWorld
{
    private readonly int[] _layersMet = [.. Enumerable.Repeat(~0, Layers.Count)];
    private readonly List<IDynamicTreeProxy> _leaves = [];
    private readonly List<ShapeProxy> _found = [];
    private readonly List<Convex> _scratch = [];
    private readonly BodySolver _solver;
    private int _lastId;

    public PhysicsWorld()
    {
        _solver = new BodySolver(this);
        Triggers = new TriggerTracker(this);
        Grid = new NavGrid(this);
        App.Every(FramePhase.BeforeFixedUpdate, () => Bodies.ForEach(static body => body.BeginStep()));
        App.Every(FramePhase.Physics, Step);
        App.Every(FramePhase.Input, () => Bodies.ForEach(static body => body.Present(Time.FixedBlend)));
    }

    // The tree is only searched; it keeps no pairs of its own.
    public DynamicTree Tree { get; } = new(static (_, _) => false);

    public TriggerTracker Triggers { get; }

    public NavGrid Grid { get; }

    public List<ColliderProxy> Stale { get; } = [];

    /// <summary>Those that are not kinematic.</summary>
    public List<Rigidbody> Bodies { get; } = [];

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public ColliderProxy Add(Collider collider)
    {
        var proxy = new ColliderProxy(this, collider, ++_lastId);
        proxy.MarkStale();
        return proxy;
    }

    public void SetLayersMeet(int a, int b, bool meet)
    {
        _layersMet[a] = meet ? _layersMet[a] | (1 << b) : _layersMet[a] & ~(1 << b);
        _layersMet[b] = meet ? _layersMet[b] | (1 << a) : _layersMet[b] & ~(1 << a);
    }

    public bool CanMeet(ColliderProxy a, ColliderProxy b) =>
        a != b && (a.Body is null || a.Body != b.Body) && (_layersMet[a.Layer] & (1 << b.Layer)) != 0;

    /// <summary>Catches up with the colliders that changed since the last look.</summary>
    public void Sync()
    {
        foreach (var proxy in Stale)
        {
            if (!proxy.IsRemoved)
                proxy.Refresh(_scratch);
        }

        Stale.Clear();
    }

    /// <summary>The shapes whose bounds meet these, oldest first, in a list that the next search reuses.</summary>
    public List<ShapeProxy> Near(Bounds bounds)
    {
        _leaves.Clear();
        _found.Clear();
        Tree.Query(_leaves, new JBoundingBox(bounds.Min, bounds.Max));
        foreach (var leaf in _leaves)
        {
            if (leaf is ShapeProxy shape && shape.Bounds.Intersects(bounds))
                _found.Add(shape);
        }

        _found.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return _found;
    }

    private void Step()
    {
        foreach (var body in Bodies)
            body.AdoptNodePose(duringStep: true);
        Sync();
        foreach (var body in Bodies)
            _solver.Advance(body);
        Sync();
        _solver.ReportContacts();
        Triggers.Step();
    }
}
