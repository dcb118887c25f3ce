namespace Brinefall.Tools;

/// <summary>The engine in a real window, on a simulated clock and a folder of its own, for a tool to drive frame by frame.</summary>
internal sealed class Studio : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly DirectoryInfo _folder;

    /// <inheritdoc cref="GameWindow(ValueTuple{int, int}?, bool?)"/>
    public Studio((int Width, int Height) size, bool? fullQuality = null)
    {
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

    /// <summary>Starts the engine afresh, with an empty scene.</summary>
    public void Restart()
    {
        App.Start(new AppOptions { DataFolder = _folder.FullName, Seed = 1, SimulatedUtc = new DateTime(2030, 1, 1), Log = Report });
        Window.Attach();
    }

    public void Screenshot(string path) => Png.Save(Window.Capture(), path);

    public void Dispose()
    {
        App.Halt();
        Window.Dispose();
        _folder.Delete(recursive: true);
    }

    private void Report(LogEntry entry)
    {
        if (entry.Severity != Severity.Error)
            return;
        Errors++;
        Console.Error.WriteLine(entry);
    }
}
