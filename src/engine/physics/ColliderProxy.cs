using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brinefall.Engine;

/// <summary>A collider as the physics knows it, from being switched on until being switched off.</summary>
internal sealed class ColliderProxy(PhysicsWorld world, Collider collider, int id)
{
    private Vector3? _firstCenter;
    private bool _hasMoved;
    private bool _isCarried;

    public Collider Collider { get; } = collider;

    /// <summary>Counts up in the order of switching on, which is the order of every report.</summary>
    public int Id { get; } = id;

    public List<ShapeProxy> Shapes { get; } = [];

    /// <summary>Those it overlaps, where one of the two is a trigger.</summary>
    public List<ColliderProxy> Overlapping { get; } = [];

    public Rigidbody? Body { get; private set; }

    public int Layer { get; private set; }

    public bool IsTrigger { get; private set; }

    public bool HasListeners { get; private set; }

    public bool IsMobile => _isCarried || _hasMoved;

    /// <summary>A solid that belongs to the place, and so shapes the paths.</summary>
    public bool IsScenery => !IsTrigger && !_isCarried;

    public bool IsRemoved { get; private set; }

    public bool IsStale { get; private set; }

    public bool AwaitsTriggerScan { get; set; }

    public void MarkStale()
    {
        if (IsStale)
            return;
        IsStale = true;
        world.Stale.Add(this);
    }

    public void Remove()
    {
        IsRemoved = true;
        ReportScenery();
        Trim(0);
        Body?.Solids.Remove(this);
        world.Triggers.Forget(this);
    }

    public void Refresh(List<Convex> scratch)
    {
        IsStale = false;
        ReportScenery();
        RefreshRole();

        scratch.Clear();
        Collider.CollectShapes(scratch);
        var count = 0;
        foreach (var shape in scratch)
        {
            if (shape.IsEmpty || !float.IsFinite(shape.Center.LengthSquared() + shape.Half.LengthSquared()))
                continue;
            if (count == Shapes.Count)
                Shapes.Add(new ShapeProxy(this, count));
            Shapes[count++].Place(shape, world.Tree);
        }

        Trim(count);
        if (count > 0)
            _hasMoved |= (_firstCenter ??= Shapes[0].Shape.Center) != Shapes[0].Shape.Center;
        ReportScenery();
        world.Triggers.Rescan(this);
    }

    private void RefreshRole()
    {
        var body = Collider.Body;
        if (body != Body || IsTrigger != Collider.IsTrigger)
            Body?.Solids.Remove(this);
        (Body, Layer, IsTrigger) = (body, Collider.Node.Layer, Collider.IsTrigger);
        if (body is not null && !IsTrigger && !body.Solids.Contains(this))
            body.Solids.Add(this);
        HasListeners = Collider.HasListeners;
        _isCarried = body is not null || Collider.Node.GetInParents<NavAgent>() is not null;
    }

    private void Trim(int count)
    {
        for (var i = count; i < Shapes.Count; i++)
            world.Tree.RemoveProxy(Shapes[i]);
        Shapes.RemoveRange(count, Shapes.Count - count);
    }

    private void ReportScenery()
    {
        if (!IsScenery)
            return;
        foreach (var shape in Shapes)
            world.Grid.Invalidate(shape.Bounds);
    }
}

/// <summary>One convex piece of a collider, as a leaf of the tree.</summary>
internal sealed class ShapeProxy(ColliderProxy owner, int index) : IDynamicTreeProxy
{
    // A leaf is this much larger than a shape that moves, so that most moves leave the tree alone.
    private const float Slack = 1;

    private bool _isInTree;

    public ColliderProxy Owner { get; } = owner;

    public long Order { get; } = ((long)owner.Id << 32) + index;

    public Convex Shape { get; private set; }

    public Bounds Bounds { get; private set; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; private set; }

    public void Place(in Convex shape, DynamicTree tree)
    {
        (Shape, Bounds) = (shape, shape.Bounds);
        if (!_isInTree)
        {
            _isInTree = true;
            WorldBoundingBox = new JBoundingBox(Bounds.Min, Bounds.Max);
            tree.AddProxy(this, active: false);
            return;
        }

        var leaf = new Bounds(WorldBoundingBox.Min, WorldBoundingBox.Max);
        if (leaf.Including(Bounds) == leaf)
            return;
        WorldBoundingBox = new JBoundingBox(Bounds.Min - new Vector3(Slack), Bounds.Max + new Vector3(Slack));
        tree.Update(this);
    }
}
