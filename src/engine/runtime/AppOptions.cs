namespace Brinefall.Engine;

/// <summary>What the host (the window, a tool or a test) tells the engine about a run.</summary>
public sealed record AppOptions
{
    /// <summary>Where progress and stored settings are kept.</summary>
    public string DataFolder { get; init; } = "";

    public string Identifier { get; init; } = "app";

    public int Seed { get; init; }

    /// <summary>When set, the wall clock starts here and moves only with the frames.</summary>
    public DateTime? SimulatedUtc { get; init; }

    public bool DeveloperMode { get; init; }

    /// <summary>
    /// Progress files are written on a thread of their own, so that no frame waits for the disk. Tools and tests leave
    /// it off, so that a save is on the disk when the frame that made it ends.
    /// </summary>
    public bool WritesInBackground { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public int RefreshRate { get; init; } = 60;

    public int MemoryMegabytes { get; init; } = 8192;

    /// <summary>The two-letter code of the system's language.</summary>
    public string SystemLanguage { get; init; } = "en";

    public Action<LogEntry> Log { get; init; } = entry => Console.Error.WriteLine(entry);

    /// <summary>Shows a web address in the system's browser.</summary>
    public Action<string> OpenUrl { get; init; } = _ => { };
}
