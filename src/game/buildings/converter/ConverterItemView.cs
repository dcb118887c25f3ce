/*
 * Writes a sprite and a text and switches the whole node on or off; a null sprite leaves the icon
 * already shown.
 */
namespace Brinefall.Game.Buildings;

/// <summary>An item's icon with an amount.</summary>
public sealed class ConverterItemView : Component
{
    internal UiImage _icon = null!;
    internal UiText _amount = null!;

    public void SetIcon(Sprite? sprite) => _icon.Sprite = sprite ?? _icon.Sprite;

    public void SetAmount(string amount) => _amount.Text = amount;

    public void Enable() => Node.SetActive(true);

    public void Disable() => Node.SetActive(false);
}
