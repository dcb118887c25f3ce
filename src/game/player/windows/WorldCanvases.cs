namespace Brinefall.Game.Players;

/// <summary>Finds where windows that float in the world belong.</summary>
public static class WorldCanvases
{
    extension(Component component)
    {
        /// <summary>The node of the world canvas of the component's scene.</summary>
        public Node WorldCanvas =>
            ServiceLocator.For(component).Get<UniversalCanvasesContainer>().UniversalWorldCanvas.Node;
    }
}
