namespace Brinefall.Game.Buildings;

/// <summary>Puts windows and labels on the scene's world canvas.</summary>
internal static class WorldWindows
{
    /// <summary>Squarely faces the camera that follows the player.</summary>
    public const float DefaultTilt = 52;

    extension(Component component)
    {
        /// <summary>The node of the world canvas of the component's scene.</summary>
        public Node WorldCanvas =>
            ServiceLocator.For(component).Get<UniversalCanvasesContainer>().UniversalWorldCanvas.Node;
    }

    /// <summary>Copies the template to a world position; the copy goes when its owner does.</summary>
    public static T Open<T>(Component owner, T template, Vector3 position, float tilt)
        where T : Component
    {
        var window = template.Instantiate(position, Quaternion.Euler(tilt, 0, 0), owner.WorldCanvas);
        owner.WhenDestroyed(() => window.Node.Destroy());
        return window;
    }

    /// <summary>The same for an upgrade window, which starts scaled away.</summary>
    public static T OpenHidden<T>(Component owner, T template, Node anchor, float tilt = DefaultTilt)
        where T : UpgradeHandWindowUI
    {
        var window = Open(owner, template, anchor.Position, tilt);
        window.HideAtOnce();
        return window;
    }
}
