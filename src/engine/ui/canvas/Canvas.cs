namespace Brinefall.Engine;

public enum CanvasMode
{
    Overlay,
    Camera,
    World,
}

/// <summary>The root of a piece of UI, on the screen or in the world.</summary>
public sealed class Canvas : UiComponent
{
    public CanvasMode Mode
    {
        get;
        set
        {
            if (SetVisible(ref field, value))
                FitToScreen();
        }
    }

    /// <summary>The enabled canvases, on the screen and in the world, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Canvas> All => App.Service<UiStage>().Canvases;

    /// <summary>The camera that a world canvas is pointed at through; the main one if there is none.</summary>
    public Camera? Camera { get; set; }

    public string SortingLayer
    {
        get;
        set => SetVisible(ref field, value);
    } = "";

    public int SortingOrder
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>Draws a nested canvas by its own order, and not where it stands among its siblings.</summary>
    public bool OverrideSorting
    {
        get;
        set => SetVisible(ref field, value);
    }

    public bool TakesPointer { get; set; } = true;

    /// <summary>Pixels per unit of a screen canvas.</summary>
    public float ScaleFactor => Outermost.Node.Get<UiScaler>() is { Enabled: true } scaler ? scaler.Factor : 1;

    public bool IsInWorld => Outermost.Mode == CanvasMode.World;

    internal bool IsSortedByItself => OverrideSorting || Outer is null;

    internal Camera? ViewCamera => Outermost.Camera.Exists() ? Outermost.Camera : Camera.Main;

    private Canvas? Outer => Node.Parent?.GetInParents<Canvas>();

    private Canvas Outermost => Outer?.Outermost ?? this;

    internal void FitToScreen()
    {
        if (Mode == CanvasMode.World || !IsActiveAndEnabled || Outer is not null)
            return;
        var factor = ScaleFactor;
        Box.Size = Screen.Size / factor;
        Box.Position = new Vector3(Screen.Size * Box.Pivot, 0);
        Box.Rotation = Quaternion.Identity;
        Box.WorldScale = new Vector3(factor);
    }

    protected override void OnEnable()
    {
        App.Service<UiStage>().Add(this);
        FitToScreen();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        App.Service<UiStage>().Remove(this);
        base.OnDisable();
    }
}
