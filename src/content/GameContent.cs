namespace Brinefall.Content;

/// <summary>Hands the engine everything the game is made of: scenes, setups, templates and texts.</summary>
public static class GameContent
{
    /// <summary>Call once after <see cref="App.Start"/>, then load scene 0.</summary>
    public static void Install() { }
}
