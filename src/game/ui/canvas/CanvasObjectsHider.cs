namespace Brinefall.Game.Ui;

/// <summary>Clears parts of the HUD away for a cut-scene.</summary>
public sealed class CanvasObjectsHider : Component
{
    internal List<Node> _cutSceneObjects = [];

    public void HideForCutScene() => _cutSceneObjects.ForEach(node => node.SetActive(false));
}
