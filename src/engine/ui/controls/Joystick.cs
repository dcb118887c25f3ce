namespace Brinefall.Engine;

/// <summary>A stick that appears where its area is pressed and follows the drag; the direction keys move it too.</summary>
public sealed class Joystick : UiComponent, IPointerDown, IPointerDrag, IPointerUp
{
    private const float DeadZone = 0.08f;

    private Vector2 _dragAxes;
    private bool _isHeld;
    private bool _isHidden;

    /// <summary>A child of the area; half its width is the stick's reach.</summary>
    public UiNode Ring { get; set; } = null!;

    /// <summary>A child of the ring.</summary>
    public UiNode Knob { get; set; } = null!;

    /// <summary>Never longer than 1.</summary>
    public Vector2 Axes => _isHeld ? _dragAxes : KeyAxes();

    public float Horizontal => Axes.X;

    public float Vertical => Axes.Y;

    /// <summary>Lets go of the stick until the next press.</summary>
    public void Release()
    {
        (_isHeld, _isHidden, _dragAxes) = (false, false, Vector2.Zero);
        Knob.AnchoredPosition = Vector2.Zero;
        Ring.SetActive(false);
    }

    public void Show()
    {
        _isHidden = false;
        Ring.SetActive(_isHeld);
    }

    /// <summary>Keeps the present press from steering, because it was meant for something else.</summary>
    public void Hide()
    {
        Release();
        _isHidden = Input.PointerHeld;
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer)
    {
        if (_isHidden || UiPointer.LocalPoint(Box, pointer.Position) is not { } point)
            return;
        _isHeld = true;
        Ring.LocalPosition = new Vector3(point, 0);
        Ring.SetActive(true);
    }

    void IPointerDrag.OnPointerDrag(PointerEvent pointer)
    {
        if (!_isHeld || UiPointer.LocalPoint(Ring, pointer.Position) is not { } point)
            return;
        var reach = Ring.Size.X / 2;
        var axes = point / MathF.Max(reach, point.Length());
        Knob.AnchoredPosition = axes * reach;
        _dragAxes = axes.Length() < DeadZone ? Vector2.Zero : axes;
    }

    void IPointerUp.OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnEnable() => Release();

    protected override void OnDisable() => Release();

    // A release outside the window may never be reported.
    protected override void OnAppFocus(bool focused) => Release();

    private Vector2 KeyAxes()
    {
        var keys = Input.KeyAxes;
        if (keys == Vector2.Zero || !IsActiveAndEnabled || UiInputField.IsAnyEditing || UiPointer.IsScreenCovered)
            return Vector2.Zero;
        return Vector2.Normalize(keys);
    }
}
