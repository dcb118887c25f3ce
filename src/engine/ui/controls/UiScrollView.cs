namespace Brinefall.Engine;

/// <summary>Moves content that is larger than its parent, by drag or wheel. A <see cref="UiClip"/> hides the rest.</summary>
public sealed class UiScrollView : UiComponent, IPointerDown, IPointerDrag, IPointerUp, IPointerWheel
{
    private const float Friction = 7;
    private const float WheelStep = 160;
    private const float RestingSpeed = 5;

    private Vector2 _velocity;
    private bool _isHeld;

    public UiNode? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    private UiNode Viewport => Content?.Parent as UiNode ?? Box;

    public void ScrollToStart() => Jump(new Vector2(float.MaxValue, float.MinValue));

    /// <summary>Brings a node of the content as near to the middle as it can get.</summary>
    public void ScrollTo(UiNode node) =>
        Jump(
            Viewport.Rect.Center
                - Viewport.InverseTransformPoint(node.TransformPoint(new(node.Rect.Center, 0))).AsVector2()
        );

    void IPointerDown.OnPointerDown(PointerEvent pointer) => _velocity = Vector2.Zero;

    void IPointerUp.OnPointerUp(PointerEvent pointer) => _isHeld = false;

    void IPointerDrag.OnPointerDrag(PointerEvent pointer)
    {
        _isHeld = true;
        var step =
            UiPointer.LocalPoint(Viewport, pointer.Position)
            - UiPointer.LocalPoint(Viewport, pointer.Position - pointer.Delta);
        Move(step ?? default);
        _velocity = Vector2.Lerp(_velocity, (step ?? default) / MathF.Max(Time.UnscaledDelta, 0.01f), 0.5f);
    }

    // A glide covers its starting speed divided by the friction.
    void IPointerWheel.OnPointerWheel(PointerEvent pointer) =>
        _velocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Wheel * WheelStep * Friction;

    protected override void OnDisable() => (_isHeld, _velocity) = (false, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        // Even at rest, because the content may have shrunk.
        Move(_isHeld ? Vector2.Zero : _velocity * Time.UnscaledDelta);
        _velocity *= MathF.Exp(-Friction * Time.UnscaledDelta);
        if (_velocity.Length() < RestingSpeed)
            _velocity = Vector2.Zero;
    }

    private void Jump(Vector2 step)
    {
        _velocity = Vector2.Zero;
        Move(step);
    }

    private void Move(Vector2 step)
    {
        if (!Content.Exists())
            return;

        // Content smaller than the view stays at the top left.
        var (view, at) = (Viewport.Rect, Content.LocalPosition.AsVector2());
        var (toMin, toMax) = (view.Min - at - Content.Rect.Min, view.Max - at - Content.Rect.Max);
        var x = Horizontal ? MathF.Min(toMin.X, MathF.Max(toMax.X, step.X)) : 0;
        var y = Vertical ? MathF.Max(toMax.Y, MathF.Min(toMin.Y, step.Y)) : 0;
        if (MathF.Abs(x) + MathF.Abs(y) > 1e-3f)
            Content.AnchoredPosition += new Vector2(x, y);
    }
}
