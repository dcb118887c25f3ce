/*
 * Passes clicks and toggle changes on as enum values, and animates a pressed node. In OnStart a
 * component first makes sure its configuration has a control, then subscribes the configuration to
 * the control and itself to the configuration. From then on a click runs from the control through
 * the configuration, which adds the action, to the component's own event. ScalingButton stands
 * apart from this chain and changes only the scale.
 */
namespace Brinefall.Framework.Windows;

/// <summary>Sinks under the pointer and springs back. It is an effect beside a button, and clicks nothing.</summary>
public sealed class ScalingButton : Component, IPointerDown, IPointerUp
{
    private const float DownSeconds = 0.04f;
    private const float UpSeconds = 0.08f;
    private const float SettleSeconds = 0.06f;

    public float normalScale = 1;
    public float downScale = 0.96f;
    public float upScale = 1.04f;

    private Tween? _scaleTween;

    public void OnPointerDown(PointerEvent e) => ScaleTo(downScale, DownSeconds);

    /// <summary>
    /// With the default scales the node overshoots to 1.04 in 0.08 s, then settles at 1 in 0.06 s.
    /// </summary>
    public void OnPointerUp(PointerEvent e) =>
        ScaleTo(upScale, UpSeconds).OnComplete(() => ScaleTo(normalScale, SettleSeconds));

    protected override void OnDestroy() => _scaleTween?.Kill();

    private Tween ScaleTo(float scale, float seconds)
    {
        // One tween at a time: an earlier one would pull the same scale towards another value.
        _scaleTween?.Kill();
        return _scaleTween = Node.TweenScale(scale, seconds).WithEase(Ease.InOutCubic);
    }
}

/// <summary>A button, and the action it stands for.</summary>
public sealed class ButtonConfiguration<T>
    where T : struct, Enum
{
    public UiButton button = null!;
    public T action;

    public event Action<T>? OnClickButton;

    /// <summary>
    /// A button that is already set is kept. ObserveButton needs one, so this has to come first.
    /// </summary>
    public void ValidateButton(Node root) => button ??= root.Require<UiButton>();

    public void SimulateClick()
    {
        Log.Info($"Invoke editor simulation action: {action}");
        // Takes the path of a real click from here on, so listeners cannot tell the two apart.
        ButtonClick();
    }

    internal void ObserveButton() => button.Clicked += ButtonClick;

    private void ButtonClick() => OnClickButton?.Invoke(action);
}

/// <summary>Reports a button's clicks as its action.</summary>
public abstract class BaseButton<T> : Component
    where T : struct, Enum
{
    public ButtonConfiguration<T> configuration = new();

    public event Action<T>? OnClickButton;

    protected override void OnStart()
    {
        ForceValidate();
        configuration.ObserveButton();
        configuration.OnClickButton += ClickButton;
    }

    protected void ForceValidate() => configuration.ValidateButton(Node);

    protected void SimulateClick() => configuration.SimulateClick();

    private void ClickButton(T action) => OnClickButton?.Invoke(action);
}

/// <summary>A toggle, and the action it stands for.</summary>
internal sealed class ToggleConfiguration<T>
    where T : struct, Enum
{
    internal UiToggle _toggle = null!;
    internal T _action;

    public event Action<T, bool>? OnClickToggle;

    public void ValidateToggle(Node root) => _toggle ??= root.Require<UiToggle>();

    public void ObserveToggle() => _toggle.ValueChanged += ToggleClick;

    private void ToggleClick(bool value) => OnClickToggle?.Invoke(_action, value);
}

/// <summary>Reports a toggle's changes together with its action.</summary>
public abstract class BaseToggle<T> : Component
    where T : struct, Enum
{
    internal ToggleConfiguration<T> _configuration = new();

    public event Action<T, bool>? OnClickToggle;

    protected override void OnStart()
    {
        _configuration.ValidateToggle(Node);
        _configuration.ObserveToggle();
        // The lambda reads the event at each change, so handlers added after OnStart are heard
        // too.
        _configuration.OnClickToggle += (action, value) => OnClickToggle?.Invoke(action, value);
    }
}
