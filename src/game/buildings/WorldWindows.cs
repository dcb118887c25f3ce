namespace Brinefall.Game.Buildings;

/// <summary>Puts a building's windows and labels on the scene's world canvas.</summary>
internal static class WorldWindows
{
    /// <summary>Squarely faces the camera that follows the player.</summary>
    public const float DefaultTilt = 52;

    /// <summary>Copies the template to a world position; the copy goes when its owner does.</summary>
    public static T Open<T>(Component owner, T template, Vector3 position, float tilt)
        where T : Component
    {
        var canvas = ServiceLocator.For(owner).Get<UniversalCanvasesContainer>().UniversalWorldCanvas;
        var window = template.Instantiate(position, Quaternion.Euler(tilt, 0, 0), canvas.Node);
        owner.WhenDestroyed(() => window.Node.Destroy());
        return window;
    }
}
