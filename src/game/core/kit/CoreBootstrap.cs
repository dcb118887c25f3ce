/*
 * Starts the kit from a single component that survives scene changes. OnCreate loads the config,
 * adds a child node for the dialogs, constructs Core with it and then gives that node its canvas,
 * scaler and resizer. After that two events maintain the canvas: a loaded scene reapplies the
 * configured render mode to the cached canvases, and the dialog service's RenderModeChanged
 * applies a new mode to the dialog canvas. Both go through SetupRenderMode.
 */
namespace Brinefall.Game;

public enum CustomCanvasType
{
    NONE,
    DIALOG_CANVAS,
    TUTORIAL_CANVAS,
}

public sealed record CachedCustomCanvas(Canvas Canvas, CustomCanvasType CustomCanvasType);

/// <summary>The first thing to run: builds <see cref="Core"/> and the dialog canvas, and outlives every scene.</summary>
public sealed class CoreBootstrap : Component
{
    /// <summary>A game started in another scene goes to the loader first.</summary>
    internal bool _loadFromInitialScene;

    private readonly List<CachedCustomCanvas> _customCanvases = [];
    private QuillfenCoreKitConfig _config = null!;
    private Core? _core;

    static CoreBootstrap() => App.OnReset(() => Instance = null);

    public static CoreBootstrap? Instance { get; private set; }

    /// <summary>
    /// Lower than the -12000 and -11000 of the service locator bootstrappers, so Core exists before
    /// they fill their containers.
    /// </summary>
    protected override int CreationPriority => -15000;

    private DialogsServiceConfig DialogSettings => _config._dialogsSettings;

    protected override void OnCreate()
    {
        // A scene that holds another bootstrap must not build a second Core; the duplicate leaves
        // before it subscribes to anything.
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        _config = Assets.Load<QuillfenCoreKitConfig>(QuillfenCoreKitConfig.AssetPath)!;
        var rectForDialogs = Node.AddChild(new UiNode("DialogCanvas"));
        Scenes.Loaded += UpdateCanvasesCamera;
        // Core raises PostInitialized inside its constructor, so a later subscription would miss
        // it.
        Core.PostInitialized += OnProjectContextPostInstall;
        _core = new Core(_config, Node, rectForDialogs);
        SetupDialogParent(rectForDialogs);
        _core.DialogService.RenderModeChanged += OnRenderModeChanged;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        _core?.DialogService.RenderModeChanged -= OnRenderModeChanged;
        Scenes.Loaded -= UpdateCanvasesCamera;
        Core.PostInitialized -= OnProjectContextPostInstall;
    }

    private void OnProjectContextPostInstall()
    {
        if (_loadFromInitialScene && Scenes.Active.BuildIndex != (int)SceneName.Loader)
            Scenes.Load((int)SceneName.Loader);
    }

    private void SetupDialogParent(UiNode rectForDialogs)
    {
        var settings = DialogSettings;
        var canvas = rectForDialogs.Add<Canvas>();
        SetupRenderMode(canvas, settings.RenderMode);
        var scaler = rectForDialogs.Add(new UiScaler { MatchHeight = 1 });
        rectForDialogs
            .Add<Kit.CanvasResizer>()
            .SetupResizer(
                scaler,
                settings.ReferenceResolutionY,
                settings.ReferenceResolutionX,
                settings.BaseScreenRatio
            );
        _customCanvases.Add(new CachedCustomCanvas(canvas, CustomCanvasType.DIALOG_CANVAS));
    }

    /// <summary>
    /// Camera.Main may be a different camera after a scene load, so the canvases are bound to it
    /// again.
    /// </summary>
    private void UpdateCanvasesCamera(Scene scene) =>
        _customCanvases.ForEach(cached => SetupRenderMode(cached.Canvas, DialogSettings.RenderMode));

    private void OnRenderModeChanged(CanvasMode mode)
    {
        if (_customCanvases.Find(cached => cached.CustomCanvasType == CustomCanvasType.DIALOG_CANVAS) is { } dialogs)
            SetupRenderMode(dialogs.Canvas, mode);
    }

    private void SetupRenderMode(Canvas canvas, CanvasMode mode)
    {
        // A value outside the enum leaves the canvas as it was.
        if (!Enum.IsDefined(mode))
            return;
        canvas.Mode = mode;
        canvas.SortingOrder = DialogSettings.DialogSortingOrder;
        // An overlay canvas is drawn without a camera, so the mode and sorting order are enough.
        if (mode == CanvasMode.Overlay)
            return;
        canvas.Camera = Camera.Main;
        canvas.SortingLayer = DialogsServiceConfig.GetLayerName();
    }
}
