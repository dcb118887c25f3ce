namespace Brinefall.Game.Utils;

/// <summary>A component that does one thing when its button is clicked.</summary>
public abstract class Button : Component
{
    internal UiButton _button = null!;

    protected override void OnEnable() => _button.Clicked += OnButtonClick;

    protected override void OnDisable() => _button.Clicked -= OnButtonClick;

    protected abstract void OnButtonClick();
}
