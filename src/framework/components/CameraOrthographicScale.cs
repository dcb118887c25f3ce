namespace Brinefall.Framework.Components;

/// <summary>Sizes an orthographic camera so that a reference width, height or a blend of both stays in view.</summary>
public sealed class CameraOrthographicScale : Component
{
    /// <summary>The one on its own node, if none is given.</summary>
    internal Camera? cameraComponent;
    internal Vector2 defaultResolution = new(720, 1280);
    internal float widthOrHeight;
    internal float size = 4;
    internal bool autoUpdate = false;

    public float Size
    {
        get => size;
        set
        {
            size = value;
            UpdateScale();
        }
    }

    /// <summary>0 keeps the reference width in view, 1 the reference height.</summary>
    public float WidthOrHeight
    {
        get => widthOrHeight;
        set
        {
            widthOrHeight = Maths.Clamp01(value);
            UpdateScale();
        }
    }

    public void UpdateScale()
    {
        cameraComponent ??= Node.Require<Camera>();
        if (!cameraComponent.Orthographic)
        {
            Log.Warning("Can't update scale in non orthographic camera");
            return;
        }

        var fittingWidth = size * (defaultResolution.X / defaultResolution.Y) / cameraComponent.Aspect;
        cameraComponent.OrthographicSize = Maths.Lerp(fittingWidth, size, widthOrHeight);
    }

    protected override void OnUpdate()
    {
        if (autoUpdate)
            UpdateScale();
    }
}
