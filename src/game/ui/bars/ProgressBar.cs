namespace Brinefall.Game.Ui;

/// <summary>The loading screen's bar, whose fill slides in from the side.</summary>
public sealed class ProgressBar : Component
{
    internal Node _fillingTransform = null!;

    /// <summary>How far the fill travels between empty and full.</summary>
    internal float _fillingOffside;
    private float _defaultPositionX;

    public void Initialize() => _defaultPositionX = _fillingTransform.LocalPosition.X;

    public void SetValue(float value) =>
        _fillingTransform.LocalPosition = new(_defaultPositionX + _fillingOffside * value, 0, 0);

    public void SetMaxValue() => SetValue(1);
}
