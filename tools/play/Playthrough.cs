using System.Globalization;

namespace Brinefall.Tools;

/// <summary>Something went wrong that a player would have noticed.</summary>
internal sealed class PlayFailure(string message) : Exception(message);

/// <summary>
/// The whole game on a simulated clock, over any number of restarts. A logged error ends it, but for a refused save,
/// which ends it only once the saves have failed for a minute of play. The clock goes on from where the last run in the
/// same folder left it, as a player's clock would.
/// </summary>
internal sealed class Playthrough : IDisposable
{
    /// <summary>Where a folder's simulated clock is noted, beside its progress.</summary>
    public const string ClockNote = "simulated-clock.txt";

    // Often enough that a killed run loses a moment only, as the real clock would go on.
    private static readonly TimeSpan NoteEvery = TimeSpan.FromSeconds(5);

    // Long enough for a save that the disk refused to succeed at a later try.
    private const double LongestFailing = 60;

    private static readonly DateTime FirstDay = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly DirectoryInfo? _scratch;
    private readonly string _folder;
    private readonly Action? _launched;
    private readonly bool _isDeveloper;
    private readonly bool _echoes;
    private int _seed;
    private LogEntry? _error;
    private LogEntry? _refusal;
    private (double Since, string Why)? _failing;
    private double _breakAt = double.PositiveInfinity;
    private DateTime _notedAt;

    /// <param name="seed">Each launch takes the next one.</param>
    /// <param name="folder">Where progress is kept; with none it is a new game, and thrown away at the end.</param>
    /// <param name="launched">Runs at every launch, before the content is installed.</param>
    /// <param name="later">How long after the usual moment the clock starts: the folder's last moment, or a first day.</param>
    /// <param name="isDeveloper">As with --dev: the developer's dialog and overlay are there.</param>
    /// <param name="echoes">Every line of the log goes to standard error too, as with the window's --dev.</param>
    public Playthrough(
        int seed,
        string? folder = null,
        Action? launched = null,
        TimeSpan later = default,
        bool isDeveloper = false,
        bool echoes = false
    )
    {
        (_seed, _launched, _isDeveloper, _echoes) = (seed, launched, isDeveloper, echoes);
        _folder = folder ?? (_scratch = Directory.CreateTempSubdirectory("brinefall-play-")).FullName;
        Launch(LastMoment(_folder) + later);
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
        WatchSaves();
        Stepped?.Invoke();
        if (Clock.UtcNow - _notedAt >= NoteEvery || Clock.UtcNow < _notedAt)
            NoteClock();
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

    /// <summary>Ends the game as a kill would, with no chance to save, and starts it again.</summary>
    public void Crash(TimeSpan closedFor = default)
    {
        var later = Clock.UtcNow + closedFor;
        App.Halt();
        Launch(later);
    }

    public void Dispose()
    {
        NoteClock();
        App.Quit();
        _scratch?.Delete(recursive: true);
    }

    /// <summary>
    /// The simulated moment at which the last run in the folder ended. Without a note, the time of its newest file, as a
    /// real window leaves it, but never before the first day, on which simulated runs have always begun.
    /// </summary>
    public static DateTime LastMoment(string folder)
    {
        var note = Path.Combine(folder, ClockNote);
        if (
            File.Exists(note)
            && DateTime.TryParse(
                File.ReadAllText(note),
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var noted
            )
        )
            return noted;
        var models = new DataTool(folder).ModelDirectoriesPath;
        return Directory.Exists(models) && Directory.EnumerateFiles(models).Any()
            ? new[] { FirstDay, Directory.EnumerateFiles(models).Max(File.GetLastWriteTimeUtc) }.Max()
            : FirstDay;
    }

    private void NoteClock()
    {
        _notedAt = Clock.UtcNow;
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, ClockNote), _notedAt.ToString("O", CultureInfo.InvariantCulture));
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
        NoteClock();
        _launched?.Invoke();
        GameContent.Install();
        Scenes.Load((int)SceneName.Loader);
    }

    private void Note(LogEntry entry)
    {
        if (_echoes)
            Console.Error.WriteLine(entry);
        if (entry.Severity != Severity.Error || IntendedErrors.Contains(entry))
            return;
        if (IntendedErrors.IsRefusal(entry))
            _refusal = entry;
        else
            _error ??= entry;
    }

    // A refusal is harmless while the saves recover from it.
    private void WatchSaves()
    {
        if (_refusal is { } refusal)
        {
            _failing ??= (Elapsed, refusal.Message);
            _refusal = null;
        }
        else if (_failing is not null && ProgressNotices.LastSaveSucceeded != false)
        {
            _failing = null;
        }

        if (_failing is { } failing && Elapsed - failing.Since > LongestFailing)
            throw new PlayFailure($"The saves have failed for {LongestFailing} s of play: {failing.Why}");
    }

    private sealed class TimeIsUp : Exception;
}
