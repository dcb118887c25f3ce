namespace Brinefall.Tools;

/// <summary>What the layout checks do alike to a game that runs without its window.</summary>
internal static class Headless
{
    /// <summary>Plays on for that long, or until it is done.</summary>
    public static void Run(Playthrough game, float seconds, Func<bool>? done = null)
    {
        for (var waited = 0f; waited < seconds && done?.Invoke() != true; waited += Studio.FrameTime)
            game.Step();
    }

    /// <summary>Goes to the place, if it is not there already, and lets it settle; whether it is there.</summary>
    public static bool Visit(Playthrough game, SceneName scene, float settleSeconds)
    {
        if (Scenes.Active.BuildIndex != (int)scene)
        {
            new SceneLoader().LoadScene((int)scene);
            Run(game, 10, () => Scenes.Active.BuildIndex == (int)scene);
        }

        Run(game, settleSeconds);
        return Scenes.Active.BuildIndex == (int)scene;
    }

    /// <summary>Lays the screen out at that size, closing whatever dialog came up meanwhile.</summary>
    public static void Resize(Playthrough game, (int Width, int Height) size, float settleSeconds)
    {
        Screen.Resize(size.Width, size.Height);
        Run(game, settleSeconds);
        if (Services.Dialogs.HasActiveDialog)
        {
            Services.Dialogs.CloseAllDialogs();
            Run(game, settleSeconds);
        }
    }

    public static string Describe(Vector2 move) => $"({move.X:0}, {move.Y:0})";

    public static string Describe(Rect rect) => $"({rect.Min.X:0}, {rect.Min.Y:0})-({rect.Max.X:0}, {rect.Max.Y:0})";

    public static void CopyProgress(string from, string to)
    {
        if (!Directory.Exists(from))
            throw new StartupException($"There is no folder {from}.");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }
}
