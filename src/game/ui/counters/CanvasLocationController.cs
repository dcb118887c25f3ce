/*
 * Initializes the listed counters first, then the resources panel, which builds its own rows;
 * nothing starts until Initialize is called.
 */
namespace Brinefall.Game.Ui;

/// <summary>Starts the counters of a scene's HUD.</summary>
public sealed class CanvasLocationController : Component
{
    internal ResourcesPanel _resourcesPanel = null!;
    internal List<UICounter> _uiCounters = [];

    public void Initialize()
    {
        foreach (var counter in _uiCounters)
            counter.Initialize();
        _resourcesPanel.Initialize();
    }
}
