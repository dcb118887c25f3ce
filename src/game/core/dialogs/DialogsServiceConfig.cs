namespace Brinefall.Game;

/// <summary>The dialog canvas, and where the dialogs' templates are found.</summary>
public sealed class DialogsServiceConfig : ServiceConfigBase
{
    public string LayerName = "";
    public CanvasMode RenderMode = CanvasMode.Camera;
    public int DialogSortingOrder;
    public int ReferenceResolutionX = 720;
    public int ReferenceResolutionY = 1280;
    public float BaseScreenRatio = 1.7777778f;
    public string DefaultResources = "Dialogs/";

    public static string GetLayerName() => "Dialog";
}
