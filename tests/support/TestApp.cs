// The engine's state is process-wide, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Brinefall.Tests;

/// <summary>A headless engine on a data folder of its own, which fails the test on any error nobody expected.</summary>
public class TestApp : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly int _seed;
    private readonly bool _isDeveloper;
    private readonly List<LogEntry> _errors = [];

    /// <param name="isDeveloper">As with --dev: the developer's dialog and overlay are there.</param>
    public TestApp(int seed = 1, bool isDeveloper = false)
    {
        (_seed, _isDeveloper) = (seed, isDeveloper);
        StartAt(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("brinefall-test-").FullName;

    public List<LogEntry> Log { get; } = [];

    /// <summary>From the next start on, progress is written as the window writes it, on a thread of its own.</summary>
    public bool WritesInBackground { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            App.Step(FrameTime);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    public void RunUntil(Func<bool> done, float timeout = 30)
    {
        for (var waited = 0f; !done(); waited += FrameTime)
        {
            if (waited > timeout)
                Assert.Fail($"Still waiting after {timeout} s. {string.Join('\n', _errors)}");
            Step();
        }
    }

    /// <summary>Closes the program as a player would, and starts it again on the same folder.</summary>
    public virtual void Restart(TimeSpan closedFor = default)
    {
        var later = Clock.UtcNow + closedFor;
        App.Quit();
        StartAt(later);
    }

    /// <summary>Asserts that an error with this text was logged, and forgives it.</summary>
    public void ExpectError(string text) =>
        Assert.True(_errors.RemoveAll(entry => entry.Message.Contains(text)) > 0, $"No error says \"{text}\".");

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        App.Quit();
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors.Take(5)));
    }

    protected void StartAt(DateTime utc) =>
        App.Start(
            new AppOptions
            {
                DataFolder = DataFolder,
                Seed = _seed,
                SimulatedUtc = utc,
                DeveloperMode = _isDeveloper,
                WritesInBackground = WritesInBackground,
                Log = Record,
            }
        );

    private void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Severity == Severity.Error)
            _errors.Add(entry);
    }
}
