namespace Brinefall.Engine;

/// <summary>Raises <see cref="Clicked"/>, and shows that it is hovered over, pressed or out of use.</summary>
public sealed class UiButton : UiControl, IPointerDown, IPointerUp, IPointerClick, IPointerHover
{
    private static readonly Look Resting = new(Color.White, 1);
    private static readonly Look Hovered = new(new Color(1.08f, 1.08f, 1.08f), 1.04f);
    private static readonly Look Pressed = new(new Color(0.86f, 0.86f, 0.9f), 0.95f);
    private static readonly Look Unusable = new(new Color(0.66f, 0.66f, 0.72f, 0.75f), 1);

    private bool _isHovered;
    private bool _isPressed;
    private double _deafUntil;

    public event Action? Clicked;

    /// <summary>What is tinted: the image on the button's own node unless another is given.</summary>
    public UiImage? Image
    {
        get => field ?? Node?.Get<UiImage>();
        set;
    }

    /// <summary>A child that grows and sinks, which leaves the button's own scale to others.</summary>
    public UiNode? Face { get; set; }

    public bool Transition { get; set; } = true;

    /// <summary>Real seconds after a click in which another is ignored, so that a double click does not pay twice.</summary>
    public float RepeatDelay { get; set; }

    /// <summary>Acts as a click does.</summary>
    public void Click()
    {
        if (!IsInteractable || Time.UnscaledNow < _deafUntil)
            return;
        _deafUntil = Time.UnscaledNow + RepeatDelay;
        Clicked?.Invoke();
    }

    public void RemoveAllListeners() => Clicked = null;

    void IPointerDown.OnPointerDown(PointerEvent pointer) => Show(_isHovered, pressed: true);

    void IPointerUp.OnPointerUp(PointerEvent pointer) => Show(_isHovered, pressed: false);

    void IPointerHover.OnPointerHover(bool over) => Show(over, _isPressed);

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Click();

    protected override void OnEnable() => Show(hovered: false, pressed: false);

    private protected override void OnInteractableChanged() => Show(_isHovered, _isPressed);

    private void Show(bool hovered, bool pressed)
    {
        (_isHovered, _isPressed) = (hovered, pressed);
        if (!Transition)
            return;
        var look = hovered ? Hovered : Resting;
        if (pressed)
            look = Pressed;
        if (!Interactable)
            look = Unusable;
        Image?.Tint(look.Tint);
        Face?.LocalScale = new Vector3(look.Scale);
    }

    private readonly record struct Look(Color Tint, float Scale);
}
