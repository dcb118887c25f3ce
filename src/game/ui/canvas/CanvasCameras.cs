namespace Brinefall.Game.Ui;

/// <summary>Keeps a camera that draws a model for the UI in proportion with the canvas, while that settles.</summary>
public abstract class CanvasFittedCamera : Component
{
    private const int Fittings = 5;
    private const float FittingInterval = 0.25f;

    internal Camera _camera = null!;
    internal float _baseCameraOrthographicSize = 1.45f;

    protected IEnumerable<Wait> FitTo(Node rootCanvas)
    {
        for (var i = 0; i < Fittings; i++)
        {
            yield return Wait.Seconds(FittingInterval);
            _camera.OrthographicSize = _baseCameraOrthographicSize * rootCanvas.LocalScale.Y;
        }
    }

    protected override void OnDestroy() => _camera.Target = null;
}

/// <summary>Fits the camera on its own node, from the start.</summary>
public sealed class OrthographicCameraSizeScaler : CanvasFittedCamera
{
    /// <summary>The canvas above this node unless another is given.</summary>
    internal Node? _rootCanvas;

    protected override void OnCreate() => _camera = Node.Require<Camera>();

    protected override void OnStart()
    {
        if ((_rootCanvas ?? Node.GetInParents<Canvas>()?.Node) is { } canvas)
            StartRoutine(FitTo(canvas));
    }
}

/// <summary>A model with a camera of its own, for showing in the UI.</summary>
public sealed class RawImage3D : CanvasFittedCamera
{
    public Node AnimatedTransformForRotate { get; internal set; } = null!;

    public void Init(Node rootCanvas) => StartRoutine(FitTo(rootCanvas));
}

/// <summary>The models that can be shown in the UI, by item.</summary>
public sealed class RawImage3DFactorySetup : LoadableSetup<RawImage3DFactorySetup>, IFactory<RawImage3D?, ItemName>
{
    internal Dictionary<ItemName, RawImage3D> _rawImages = [];

    public RawImage3D? GetFactoryValue(ItemName key) => _rawImages.GetValueOrDefault(key);
}

/// <summary>Marks the place where a <see cref="RawImage3D"/> is put.</summary>
public sealed class RawImageSpawner : Component;
