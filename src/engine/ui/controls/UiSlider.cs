namespace Brinefall.Engine;

/// <summary>A value between two limits, shown by a fill and a handle that span their parents from left to right.</summary>
public sealed class UiSlider : UiControl, IPointerDown, IPointerDrag
{
    [Authored]
    private float _value;

    /// <summary>Also raised when code sets the value or a limit moves it.</summary>
    public event Action<float>? ValueChanged;

    public UiNode? Fill { get; set; }

    public UiNode? Handle { get; set; }

    public float MinValue
    {
        get;
        set => SetRule(ref field, value);
    }

    public float MaxValue
    {
        get;
        set => SetRule(ref field, value);
    } = 1;

    public bool WholeNumbers
    {
        get;
        set => SetRule(ref field, value);
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueSilently(value);
            if (!_value.Equals(before))
                ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>From 0 to 1. Where the limits meet above zero, the one value left is all there is: 1.</summary>
    public float NormalizedValue
    {
        get => MinValue == MaxValue && MaxValue > 0 ? 1 : Maths.InverseLerp(MinValue, MaxValue, _value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    /// <remarks>Not a number counts as the lowest value, so that the slider always holds one it can show.</remarks>
    public void SetValueSilently(float value)
    {
        value = float.IsNaN(value) ? MinValue : value;
        _value = MathF.Max(MinValue, MathF.Min(MaxValue, WholeNumbers ? MathF.Round(value) : value));
        var share = NormalizedValue;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer) => MoveTo(pointer.Position);

    void IPointerDrag.OnPointerDrag(PointerEvent pointer) => MoveTo(pointer.Position);

    protected override void OnEnable() => SetValueSilently(_value);

    // A limit that is not a finite number would make every value unreadable, and the handle unplaceable.
    private void SetRule(ref float limit, float value)
    {
        limit = float.IsNaN(value) ? limit : Math.Clamp(value, float.MinValue, float.MaxValue);
        Value = _value;
    }

    private void SetRule(ref bool setting, bool value)
    {
        setting = value;
        Value = _value;
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var track = (Handle ?? Fill)?.Parent as UiNode ?? Box;
        if (IsInteractable && UiPointer.LocalPoint(track, screenPoint) is { } point)
            NormalizedValue = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, point.X);
    }
}
