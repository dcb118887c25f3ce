/*
 * Keeps a graphic's shape as a list of draws in the node's own space and emits it with the world
 * matrix, colour, clip and layer applied. Subclasses fill the list in BuildShape and pass settings
 * that affect it through SetShape, which marks it stale. The next Emit that draws something
 * rebuilds it. Movement leaves the kept shape alone and only invalidates the draw list.
 */
namespace Brinefall.Engine;

/// <summary>Something visible in a node's rectangle; a node has one at most. Its shape is kept until it changes.</summary>
public abstract class UiGraphic : UiComponent
{
    private static readonly Action Redraw = UiDrawList.Invalidate;

    private readonly List<UiDraw> _shape = [];
    private bool _shapeIsStale = true;
    private Color _tint = Color.White;

    public Color Color
    {
        get;
        set => SetVisible(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool CatchesPointer { get; set; }

    /// <summary>A control's feedback, on top of <see cref="Color"/>.</summary>
    internal void Tint(Color tint) => SetVisible(ref _tint, tint);

    internal virtual bool Catches(Vector2 localPoint) => Box.Rect.Contains(localPoint);

    internal void Emit(List<UiDraw> list, float alpha, Rect? clip)
    {
        var color = Color * _tint;
        color = color.WithAlpha(color.A * alpha);
        ref readonly var matrix = ref Node.WorldMatrix;
        // Catches a node scaled to zero in both x and y.
        var isFlattened = Vector3.TransformNormal(new Vector3(1, 1, 0), matrix) == Vector3.Zero;
        // Leaves before the rebuild, so a hidden graphic does not pay for its shape until it
        // shows.
        if (color.A <= 0 || isFlattened)
            return;
        if (_shapeIsStale)
        {
            _shape.Clear();
            BuildShape(_shape);
            _shapeIsStale = false;
        }

        foreach (var local in _shape)
        {
            var draw = local;
            draw.Transform(matrix);
            // A run with its own colour takes only the alpha from the graphic: 0.5 in its tag
            // under a graphic at 0.5 shows at 0.25.
            draw.Color = draw.KeepsHue ? draw.Color.WithAlpha(draw.Color.A * color.A) : color;
            draw.OutlineColor = draw.OutlineColor.WithAlpha(draw.OutlineColor.A * color.A);
            (draw.Clip, draw.Layer) = (clip, Node.Layer);
            list.Add(draw);
        }
    }

    protected override void OnCreate()
    {
        Box.Moved += Redraw;
        Box.Resized += Reshape;
    }

    protected override void OnEnable() => Reshape();

    protected override void OnDestroy()
    {
        Box.Moved -= Redraw;
        Box.Resized -= Reshape;
    }

    /// <summary>Lists the quads and runs in the node's own space.</summary>
    private protected abstract void BuildShape(List<UiDraw> shape);

    private protected virtual void Reshape()
    {
        _shapeIsStale = true;
        // While inactive, the graphic is only marked stale. OnEnable calls this again, and the
        // draw list is invalidated then.
        if (IsActiveAndEnabled)
            UiDrawList.Invalidate();
    }

    private protected void SetShape<T>(ref T setting, T value)
    {
        if (SetVisible(ref setting, value))
            Reshape();
    }
}
