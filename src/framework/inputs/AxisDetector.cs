namespace Brinefall.Framework.Inputs;

/// <summary>A drag along one axis.</summary>
public interface IAxisDetector
{
    /// <summary>From -1 to 1; the ends lie half the area's extent from where the drag began.</summary>
    float Axis { get; }

    /// <summary>Twice as sensitive as <see cref="Axis"/>, in the same range.</summary>
    float AxisNormalized { get; }

    bool HasAxisInput { get; }
}

/// <summary>Follows the drags that a handler reports, along one direction of the screen.</summary>
public abstract class AxisDetector : IAxisDetector, IDisposable
{
    private readonly InputEventHandler _eventHandler;
    private readonly UiNode _lerpArea;
    private readonly Vector2 _direction;
    private Vector2 _start;
    private Vector2 _end;

    protected AxisDetector(InputEventHandler eventHandler, UiNode lerpArea, Vector2 direction)
    {
        (_eventHandler, _lerpArea, _direction) = (eventHandler, lerpArea, direction);
        eventHandler.PointerDown += OnPointerDown;
        eventHandler.PointerDrag += OnDrag;
        eventHandler.PointerUp += OnPointerUp;
    }

    public float Axis => Limit > 0 ? Math.Clamp(Vector2.Dot(_end - _start, _direction) / Limit, -1, 1) : 0;

    public float AxisNormalized => Math.Clamp(Axis * 2, -1, 1);

    public bool HasAxisInput => Vector2.DistanceSquared(_start, _end) >= 1e-10f;

    private float Limit => Vector2.Dot(_lerpArea.Size, _direction) / 2;

    public void Dispose()
    {
        _eventHandler.PointerDown -= OnPointerDown;
        _eventHandler.PointerDrag -= OnDrag;
        _eventHandler.PointerUp -= OnPointerUp;
    }

    private void OnPointerDown(PointerEvent e)
    {
        UiPointer.Selected = _eventHandler.Node;
        _start = _end = e.Position;
    }

    private void OnDrag(PointerEvent e) => _end = e.Position;

    private void OnPointerUp(PointerEvent e)
    {
        UiPointer.Selected = null;
        _start = _end = RestingPoint(e.Position);
    }

    /// <summary>Where the drag's two ends are put when the pointer is lifted at this position.</summary>
    protected abstract Vector2 RestingPoint(Vector2 liftedAt);
}

/// <summary>A drag to the right or the left.</summary>
public sealed class HorizontalDetector(InputEventHandler eventHandler, UiNode lerpArea)
    : AxisDetector(eventHandler, lerpArea, Vector2.UnitX)
{
    protected override Vector2 RestingPoint(Vector2 liftedAt) => Vector2.Zero;
}

/// <summary>A drag up or down.</summary>
public sealed class VerticalDetector(InputEventHandler eventHandler, UiNode lerpArea)
    : AxisDetector(eventHandler, lerpArea, Vector2.UnitY)
{
    protected override Vector2 RestingPoint(Vector2 liftedAt) => liftedAt;
}
