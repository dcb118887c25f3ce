/*
 * Drives a two-state switch. Setup stores one action per state and shows the starting one; OnStart
 * then routes the value changes of _toggle to OnToggleClick, which runs the action for the new
 * state and redraws. SetActiveToggleView changes only the picture, so calling it runs no action.
 */
namespace Brinefall.Game.Ui;

/// <summary>A switch whose knob slides and whose background lights up.</summary>
public sealed class SettingsToggleBtn : Component
{
    internal float _animationSpeed = 0.5f;
    internal float _offsetHandArea = 47;
    internal UiToggle _toggle = null!;
    internal UiNode _objHandRect = null!;
    internal UiImage _bg = null!;
    internal UiImage _imgIcon = null!;
    internal Sprite _iconOn = null!;
    internal Sprite _iconOff = null!;
    private Action? _toggleActionOn;
    private Action? _toggleActionOff;

    public void Setup(bool isToggleOn, Action toggleOnAction, Action toggleOffAction)
    {
        // Set silently, so that showing the starting state does not count as a click.
        _toggle.SetIsOnSilently(isToggleOn);
        (_toggleActionOn, _toggleActionOff) = (toggleOnAction, toggleOffAction);
        SetActiveToggleView(isToggleOn);
    }

    public void SetActiveToggleView(bool isOn)
    {
        _bg.KillTweens();
        _objHandRect.KillTweens();
        _imgIcon.Sprite = isOn ? _iconOn : _iconOff;
        _bg.TweenColor(isOn ? Color.White : Color.Clear, _animationSpeed);
        // The knob takes half the time of the colour: 0.25 against 0.5 with the defaults.
        _objHandRect.TweenLocalMoveX(isOn ? _offsetHandArea : -_offsetHandArea, _animationSpeed / 2);
    }

    public void OnToggleClick(bool isOn)
    {
        Journal.Info($"OnToggleClick {isOn}");
        (isOn ? _toggleActionOn : _toggleActionOff)?.Invoke();
        SetActiveToggleView(isOn);
    }

    protected override void OnStart() => _toggle.ValueChanged += OnToggleClick;
}
