namespace Brinefall.Game.Utils.Screens;

/// <summary>Gives a scene's canvas more height on a screen that is taller than the one it was laid out for.</summary>
public sealed class CanvasResizer : Component
{
    private const float BaseCanvasWidth = 1080;
    private const float BaseCanvasHeight = 1920;
    private const float BaseScreenRatio = 1.77f;
    private const float WorldScale = 0.01f;

    protected override void OnCreate()
    {
        var stretch = MathF.Max(1, 1 / Screen.Aspect / BaseScreenRatio);
        Node.Require<UiScaler>().ReferenceResolution = new Vector2(BaseCanvasWidth, BaseCanvasHeight * stretch);
        Node.TweenScale(WorldScale, 0);
    }
}
