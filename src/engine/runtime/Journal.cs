/*
 * Turns messages and exceptions into entries and passes each to the host's Log option first, then
 * to the subscribers of Logged. Subscribers live in a service of the run, so a reset of App drops
 * them and they must subscribe again after Start.
 */
namespace Brinefall.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(Severity Severity, string Message)
{
    public override string ToString() => $"{Severity}: {Message}";
}

/// <summary>The engine's log. Where the lines go is up to the host.</summary>
public static class Journal
{
    public static event Action<LogEntry>? Logged
    {
        add => App.Service<Listeners>().Logged += value;
        remove => App.Service<Listeners>().Logged -= value;
    }

    public static void Info(string message) => Write(Severity.Info, message);

    public static void Warning(string message) => Write(Severity.Warning, message);

    public static void Error(string message) => Write(Severity.Error, message);

    public static void Exception(Exception exception, SceneObject? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");

    /// <summary>Runs a callback that must not take the frame down with it.</summary>
    public static void Guard(Action? callback, SceneObject? source = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            // The exception ends here as an Error entry, so a caller that loops over callbacks, as
            // App does in each phase, goes on to the next.
            Exception(exception, source);
        }
    }

    private static void Write(Severity severity, string message)
    {
        var entry = new LogEntry(severity, message);
        App.Options.Log(entry);
        App.Service<Listeners>().Logged?.Invoke(entry);
    }

    private sealed class Listeners
    {
        /// <summary>
        /// A field and not an event, since C# lets only the declaring type raise an event, and
        /// Write stands outside it.
        /// </summary>
        public Action<LogEntry>? Logged;
    }
}
