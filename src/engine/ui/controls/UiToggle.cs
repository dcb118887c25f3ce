/*
 * Holds an on/off state that a click or code can change, shows it through Mark, and raises
 * ValueChanged when it changes through IsOn.
 */
namespace Brinefall.Engine;

/// <summary>A switch that each click turns over.</summary>
public sealed class UiToggle : UiControl, IPointerClick
{
    [Authored]
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Mark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnSilently(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnSilently(bool isOn)
    {
        _isOn = isOn;
        Mark?.SetActive(isOn);
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    /// <summary>
    /// Brings Mark into line with the stored state, without raising the event.
    /// </summary>
    protected override void OnEnable() => SetIsOnSilently(_isOn);
}
