namespace Brinefall.Framework;

/// <summary>What the library knows about the application that it is part of.</summary>
public static class GameData
{
    public static string Identifier => App.Options.Identifier;
}
