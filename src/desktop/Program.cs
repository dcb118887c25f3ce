/*
 * Starts the game, runs its frame loop and shuts it down in order. Main checks the surroundings
 * and parses the arguments, then prints the usage or calls Play, which sets up the lock, signal
 * handlers, window, app and first scene and stays in RunFrames until the window closes or a signal
 * arrives. EndAfterSaving and the loop share only _sinceAskedToEnd, which one sets and the other
 * polls. Failures thrown as StartupException become Main's exit code.
 */
using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Brinefall.Content;
using Brinefall.Game;

namespace Brinefall.Desktop;

/// <summary>The game in its window.</summary>
internal static class Program
{
    private const int SecondsToSave = 3;

    /// <summary>
    /// Null until the first signal. It is volatile because the handlers run on another thread than
    /// the loop that polls it.
    /// </summary>
    private static volatile Stopwatch? _sinceAskedToEnd;

    private static int Main(string[] arguments)
    {
        // Before anything else is loaded: with too few file handles, a start fails far from the cause.
        if (Surroundings.Prepare() is { } refusal)
            return StartupException.Report(refusal);
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.ShowHelp)
                Console.WriteLine(LaunchOptions.Usage);
            else
                Play(options);
            return 0;
        }
        catch (StartupException failure)
        {
            return StartupException.Report(failure.Message);
        }
    }

    private static void Play(LaunchOptions options)
    {
        // Taken first and so disposed last: the folder stays locked until App.Quit has run and the
        // window and sound are disposed.
        using var folderLock = TakeFolder(options.DataFolder);
        CompileAhead(options.DataFolder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndAfterSaving);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndAfterSaving);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndAfterSaving);
        using var window = new GameWindow(options.Size, mayShrink: true);
        App.Start(Describe(options));
        window.Attach();
        using var sound = SoundOutput.TryOpen();
        GameContent.Install();
        Scenes.Load(0);
        try
        {
            RunFrames(window);
        }
        finally
        {
            // Runs even when a frame throws, and before the declarations above dispose the sound,
            // the window and the lock.
            App.Quit();
            if (ProgressNotices.LastFarewell is { } farewell)
                Console.Error.WriteLine(farewell);
        }
    }

    private static DataFolderLock TakeFolder(string folder)
    {
        try
        {
            return DataFolderLock.Take(folder);
        }
        catch (DataFolderException failure)
        {
            // Main catches only StartupException, so the failure has to become one to be reported.
            throw new StartupException(failure.Message);
        }
    }

    /// <summary>
    /// Has spare cores compile what the last launch needed, before this one asks for it, and teach the JSON library
    /// the progress files while the window opens.
    /// </summary>
    internal static void CompileAhead(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("startup.profile");
        Task.Run(DataTool.LearnModels);
    }

    private static void RunFrames(GameWindow window)
    {
        var previous = Stopwatch.GetTimestamp();
        while (!GameWindow.IsClosing && _sinceAskedToEnd is null)
        {
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(previous, now);
            // Moved on before the pause check, so that paused time is dropped: after ten paused
            // seconds, the next step gets only the time since the last idle pass.
            previous = now;
            window.ReadInput();
            if (App.IsPaused)
            {
                window.Idle();
                continue;
            }

            App.Step((float)elapsed.TotalSeconds);
            window.KeepPace();
            window.Draw();
        }
    }

    /// <summary>Signals often come in pairs, so only a much later one ends a game that no longer answers.</summary>
    private static void EndAfterSaving(PosixSignalContext signal)
    {
        _sinceAskedToEnd ??= Stopwatch.StartNew();
        // Cancelling holds back the system's default action, so that the loop can end and App.Quit
        // can run. The first signal and another 1 second later are cancelled; one that comes after
        // 4 seconds is not, and ends the process.
        signal.Cancel = _sinceAskedToEnd.Elapsed.TotalSeconds < SecondsToSave;
    }

    /// <summary>
    /// The shift by 20 turns bytes into mebibytes: 8,589,934,592 gives 8192.
    /// </summary>
    private static AppOptions Describe(LaunchOptions options) =>
        new()
        {
            DataFolder = Path.GetFullPath(options.DataFolder),
            Identifier = "brinefall",
            Seed = Random.Shared.Next(),
            DeveloperMode = options.DeveloperMode,
            WritesInBackground = true,
            RefreshRate = GameWindow.RefreshRate,
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            SystemLanguage = SystemLanguage.Read(),
            Log = entry =>
            {
                if (options.DeveloperMode || entry.Severity == Severity.Error)
                    Console.Error.WriteLine(entry);
            },
            OpenUrl = OpenWebPage,
        };

    private static void OpenWebPage(string address)
    {
        // Other schemes are ignored, since the shell would open them with whatever program is
        // registered for them.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http")
            Journal.Guard(() =>
                Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose()
            );
    }
}
