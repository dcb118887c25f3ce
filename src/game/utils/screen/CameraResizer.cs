namespace Brinefall.Game.Utils;

/// <summary>Sizes an orthographic camera so that a tall screen shows the same width as any other.</summary>
public sealed class CameraResizer : Component
{
    private const float TallRatio = 1.4f;
    private const float SmallestSize = 6;

    internal float _baseWidth = 7;

    protected override void OnCreate()
    {
        var ratio = 1 / Screen.Aspect;
        if (ratio <= TallRatio)
            return;
        var size = _baseWidth / 2 * ratio;
        Node.Require<Camera>().OrthographicSize = size < SmallestSize ? _baseWidth : size;
    }
}
