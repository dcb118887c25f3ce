namespace Brinefall.Tools;

/// <summary>Something went wrong that a player would have noticed.</summary>
internal sealed class PlayFailure(string message) : Exception(message);

/// <summary>The whole game on a simulated clock, over any number of restarts. A logged error ends it.</summary>
internal sealed class Playthrough : IDisposable
{
    private readonly DirectoryInfo? _scratch;
    private readonly string _folder;
    private readonly Action? _launched;
    private readonly bool _isDeveloper;
    private int _seed;
    private LogEntry? _error;
    private double _breakAt = double.PositiveInfinity;

    /// <param name="seed">Each launch takes the next one.</param>
    /// <param name="folder">Where progress is kept; with none it is a new game, and thrown away at the end.</param>
    /// <param name="launched">Runs at every launch, before the content is installed.</param>
    /// <param name="later">How long after the usual moment the clock starts.</param>
    /// <param name="isDeveloper">As with --dev: the developer's dialog and overlay are there.</param>
    public Playthrough(
        int seed,
        string? folder = null,
        Action? launched = null,
        TimeSpan later = default,
        bool isDeveloper = false
    )
    {
        (_seed, _launched, _isDeveloper) = (seed, launched, isDeveloper);
        _folder = folder ?? (_scratch = Directory.CreateTempSubdirectory("brinefall-play-")).FullName;
        Launch(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc) + later);
    }

    public event Action? Stepped;

    /// <summary>Seconds played, over all launches.</summary>
    public double Elapsed { get; private set; }

    public string Timestamp => $"{(int)Elapsed / 60, 3}:{(int)Elapsed % 60:00}";

    public void Step()
    {
        App.Step(Studio.FrameTime);
        Elapsed += Studio.FrameTime;
        if (_error is { } error)
            throw new PlayFailure(error.Message);
        Stepped?.Invoke();
        if (Elapsed >= _breakAt)
            throw new TimeIsUp();
    }

    /// <summary>Repeats the turn until done. False if the seconds ran out first, which may be in mid-turn.</summary>
    public bool Repeat(Action turn, double seconds, Func<bool>? done = null)
    {
        _breakAt = Elapsed + seconds;
        try
        {
            while (done?.Invoke() != true)
                turn();
            return true;
        }
        catch (TimeIsUp)
        {
            return false;
        }
        finally
        {
            _breakAt = double.PositiveInfinity;
        }
    }

    /// <summary>Closes the window and starts the game again.</summary>
    public void Restart(TimeSpan closedFor = default)
    {
        var later = Clock.UtcNow + closedFor;
        App.Quit();
        Launch(later);
    }

    public void Dispose()
    {
        App.Quit();
        _scratch?.Delete(recursive: true);
    }

    private void Launch(DateTime utc)
    {
        App.Start(
            new AppOptions
            {
                DataFolder = Path.GetFullPath(_folder),
                Seed = _seed++,
                SimulatedUtc = utc,
                DeveloperMode = _isDeveloper,
                Log = Note,
            }
        );
        _launched?.Invoke();
        GameContent.Install();
        Scenes.Load((int)SceneName.Loader);
    }

    private void Note(LogEntry entry)
    {
        if (entry.Severity == Severity.Error && !IntendedErrors.Contains(entry))
            _error ??= entry;
    }

    private sealed class TimeIsUp : Exception;
}
