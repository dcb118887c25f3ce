/*
 * Scales the canvas's reference height by how much taller the screen is than the base ratio, once
 * at setup and again whenever the active scene changes.
 */
namespace Brinefall.Game.Kit;

/// <summary>Gives the dialog canvas more height on screens that are taller than it was designed for.</summary>
public sealed class CanvasResizer : Component
{
    private UiScaler? _scaler;
    private float _baseCanvasHeight;
    private float _baseCanvasWidth;
    private float _baseScreenRatio;

    public void SetupResizer(UiScaler scaler, float baseCanvasHeight, float baseCanvasWidth, float baseScreenRatio)
    {
        (_scaler, _baseCanvasHeight, _baseCanvasWidth, _baseScreenRatio) = (
            scaler,
            baseCanvasHeight,
            baseCanvasWidth,
            baseScreenRatio
        );
        Scenes.ActiveChanged += ChangeSize;
        Resize();
    }

    protected override void OnDestroy() => Scenes.ActiveChanged -= ChangeSize;

    private void ChangeSize(Scene scene) => Resize();

    private void Resize()
    {
        if (!_scaler.Exists())
            return;
        // A 720 by 1600 screen has a ratio of 2.222, which over 1.7778 gives 1.25, so a height of
        // 1280 becomes 1600. A wider screen is held at 1 and keeps the base height.
        var tallness = MathF.Max(1, (float)Screen.Height / Screen.Width / _baseScreenRatio);
        _scaler.ReferenceResolution = new Vector2(_baseCanvasWidth, _baseCanvasHeight * tallness);
    }
}
