namespace Brinefall.Tools;

/// <summary>The engine in a real window, on a simulated clock and a folder of its own, for a tool to drive frame by frame.</summary>
internal sealed class Studio : IDisposable
{
    public const float FrameTime = 1f / 60;

    private const float FadeSeconds = 1.5f;
    private const float Patience = 10;

    private readonly DirectoryInfo _folder;
    private readonly bool _writesInBackground;

    /// <inheritdoc cref="GameWindow(ValueTuple{int, int}?, bool?)"/>
    /// <param name="writesInBackground">Whether saves are written on a thread of their own, as the game has them.</param>
    public Studio((int Width, int Height) size, bool? fullQuality = null, bool writesInBackground = false)
    {
        _writesInBackground = writesInBackground;
        Window = new GameWindow(size, fullQuality);
        _folder = Directory.CreateTempSubdirectory("brinefall-studio-");
        Restart();
    }

    public GameWindow Window { get; }

    /// <summary>How many errors have been logged; each is also printed.</summary>
    public int Errors { get; private set; }

    public static void Run(float seconds)
    {
        for (var frame = 0; frame < MathF.Ceiling(seconds / FrameTime); frame++)
            App.Step(FrameTime);
    }

    /// <summary>Runs the game until it has started, then goes to the scene and waits for the fade.</summary>
    public static void Visit(SceneName scene)
    {
        RunUntil(() => Scenes.Active.BuildIndex > (int)SceneName.Loader, "The game did not start.");
        if (Scenes.Active.BuildIndex != (int)scene)
        {
            Run(FadeSeconds);
            new SceneLoader().LoadScene((int)scene);
            RunUntil(() => Scenes.Active.BuildIndex == (int)scene, $"{scene} did not load.");
        }

        Run(FadeSeconds);
    }

    /// <summary>Starts the engine afresh, with an empty scene.</summary>
    public void Restart()
    {
        EndWrites();
        App.Start(
            new AppOptions
            {
                DataFolder = _folder.FullName,
                Seed = 1,
                SimulatedUtc = new DateTime(2030, 1, 1),
                WritesInBackground = _writesInBackground,
                Log = Report,
            }
        );
        Window.Attach();
    }

    /// <summary>Starts the game afresh, on a copy of the progress in that folder if one is given. It then needs frames.</summary>
    public void StartGame(string? progress = null)
    {
        if (progress is not null)
            CopyProgress(progress);
        Restart();

        // Progress comes from other simulated runs, whose clocks must not lie in this one's future.
        Clock.Advance(TimeSpan.FromDays(progress is null ? 0 : 365));
        GameContent.Install();
        Scenes.Load((int)SceneName.Loader);
    }

    public void Screenshot(string path) => Png.Save(Window.Capture(), path);

    public void Dispose()
    {
        EndWrites();
        App.Halt();
        Window.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>A save written in the background is let finish, as the game does as it closes, before the folder is used again.</summary>
    private void EndWrites()
    {
        if (_writesInBackground)
            App.Quit();
    }

    private static void RunUntil(Func<bool> done, string complaint)
    {
        for (var waited = 0f; !done(); waited += FrameTime)
        {
            if (waited > Patience)
                throw new StartupException(complaint);
            App.Step(FrameTime);
        }
    }

    private void CopyProgress(string from)
    {
        if (!Directory.Exists(from))
            throw new StartupException($"There is no folder {from}.");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(_folder.FullName, Path.GetRelativePath(from, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }

    private void Report(LogEntry entry)
    {
        if (entry.Severity != Severity.Error || IntendedErrors.Contains(entry))
            return;
        Errors++;
        Console.Error.WriteLine(entry);
    }
}
