/*
 * Writes a count and its limit into one text field, and sets the icon only where the badge has
 * one.
 */
namespace Brinefall.Game.Players;

/// <summary>A "12/300" badge.</summary>
public sealed class CapacityView : Component
{
    internal UiImage? _icon;
    internal UiText _currentCapacity = null!;

    public void Initialize(Sprite? icon, double currentCapacity, double currentMaxCapacity)
    {
        _icon?.Sprite = icon;
        SetCapacity($"{currentCapacity}/{currentMaxCapacity}");
    }

    public void SetCapacity(string text) => _currentCapacity.Text = text;
}
