namespace Brinefall.Engine;

/// <summary>A shape that follows its node: solid, or a trigger that only reports what overlaps it.</summary>
public abstract class Collider : Component
{
    [Authored]
    private bool _isTrigger;

    [Authored]
    private Vector3 _center;

    private readonly Action _changed;
    private ColliderProxy? _proxy;
    private Action<Collider>? _entered;
    private Action<Collider>? _stayed;
    private Action<Collider>? _exited;

    private protected Collider() => _changed = () => _proxy?.MarkStale();

    public event Action<Collider>? TriggerEntered
    {
        add => Change(ref _entered, _entered + value);
        remove => Change(ref _entered, _entered - value);
    }

    public event Action<Collider>? TriggerStayed
    {
        add => Change(ref _stayed, _stayed + value);
        remove => Change(ref _stayed, _stayed - value);
    }

    public event Action<Collider>? TriggerExited
    {
        add => Change(ref _exited, _exited + value);
        remove => Change(ref _exited, _exited - value);
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set => Change(ref _isTrigger, value);
    }

    public Vector3 Center
    {
        get => _center;
        set => Change(ref _center, value);
    }

    /// <summary>In the world, also while switched off.</summary>
    public Bounds Bounds => Shape.Bounds;

    public Rigidbody? Body => Node.GetInParents<Rigidbody>();

    /// <summary>The shape at the node's present pose; for a mesh, the box around it.</summary>
    internal abstract Convex Shape { get; }

    internal bool HasListeners =>
        (_entered ?? _stayed ?? _exited) is not null || Node.Get<ITriggerListener>() is not null;

    protected override int CreationPriority => EnginePriority;

    /// <summary>A point inside is its own closest.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var probe = Convex.Sphere(point, 0);
        return probe.Overlaps(Shape) ? point : probe.SeparationFrom(Shape).Point;
    }

    internal virtual void CollectShapes(List<Convex> shapes) => shapes.Add(Shape);

    internal void Report(TriggerPhase phase, Collider other)
    {
        var components = Node.Components;
        try
        {
            for (var i = 0; i < components.Count; i++)
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        (components[i] as ITriggerEnter)?.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        (components[i] as ITriggerStay)?.OnTriggerStay(other);
                        break;
                    case TriggerPhase.Exit:
                        (components[i] as ITriggerExit)?.OnTriggerExit(other);
                        break;
                }
            }

            var handlers = phase switch
            {
                TriggerPhase.Enter => _entered,
                TriggerPhase.Stay => _stayed,
                _ => _exited,
            };
            handlers?.Invoke(other);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, this);
        }
    }

    /// <summary>Makes the physics look at this collider again before the next step or query.</summary>
    internal void Invalidate() => _changed();

    protected override void OnEnable()
    {
        _proxy = App.Service<PhysicsWorld>().Add(this);
        Node.Moved += _changed;
        Node.LayerChanged += _changed;
    }

    protected override void OnDisable()
    {
        Node.Moved -= _changed;
        Node.LayerChanged -= _changed;
        _proxy?.Remove();
        _proxy = null;
    }

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }
}
