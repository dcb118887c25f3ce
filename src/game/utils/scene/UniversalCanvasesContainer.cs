namespace Brinefall.Game.Utils;

/// <summary>The scene's two shared canvases, on which features put their windows.</summary>
public sealed class UniversalCanvasesContainer : Component
{
    internal Canvas _universalOverlayCanvas = null!;
    internal Canvas _universalWorldCanvas = null!;

    public Canvas UniversalOverlayCanvas => _universalOverlayCanvas;

    public Canvas UniversalWorldCanvas => _universalWorldCanvas;
}
