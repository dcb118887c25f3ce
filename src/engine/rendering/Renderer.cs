namespace Brinefall.Engine;

/// <summary>For a component that wants to know when a renderer on its node enters or leaves the main camera's view.</summary>
public interface IVisibilityListener
{
    void OnBecameVisible() { }

    void OnBecameInvisible() { }
}

/// <summary>Something that the camera draws while it is enabled.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;
    private Action? _onMoved;
    private Bounds _bounds;
    private bool _boundsAreStale = true;

    private protected Renderer() => Materials = [DefaultMaterial];

    /// <summary>The first draws the shape; each further one draws it again on top.</summary>
    public List<Material> Materials { get; set; }

    /// <summary>The first material, which other renderers may share.</summary>
    public Material Material
    {
        get => Materials.Count > 0 ? Materials[0] : DefaultMaterial;
        set
        {
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    /// <summary>The first material, replaced by a private copy if it is not one yet. Change this one.</summary>
    public Material OwnMaterial => _ownMaterial == Material ? _ownMaterial : Material = _ownMaterial = Material.Copy();

    /// <summary>Among see-through things, a higher order is drawn later, whatever its distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>In world space; also answered for a template.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsAreStale || !IsActiveAndEnabled || ShapeHasChanged)
                (_bounds, _boundsAreStale) = (MeasureBounds(), false);
            return _bounds;
        }
    }

    /// <summary>Whether the main camera sees these bounds now.</summary>
    public bool IsVisible => IsActiveAndEnabled && Camera.Main is { } camera && camera.Sees(this);

    /// <summary>Grows whenever the node moves or the shape is changed.</summary>
    public int Revision { get; private set; }

    /// <summary>Whatever the host wants to remember about this renderer between frames.</summary>
    [field: Transient]
    public object? HostData { get; set; }

    [field: Transient]
    internal int Slot { get; set; }

    protected override int CreationPriority => EnginePriority;

    private protected virtual Material DefaultMaterial => Material.DefaultUnlit;

    private protected virtual bool ShapeHasChanged => true;

    protected override void OnEnable()
    {
        Node.Moved += _onMoved ??= Invalidate;
        Invalidate();
        App.Service<RenderWorld>().Add(this);
    }

    protected override void OnDisable()
    {
        Node.Moved -= _onMoved;
        App.Service<RenderWorld>().Remove(this);
    }

    private protected abstract Bounds MeasureBounds();

    private protected void Invalidate()
    {
        _boundsAreStale = true;
        Revision++;
    }
}
