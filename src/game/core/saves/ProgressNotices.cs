namespace Brinefall.Game;

/// <summary>
/// What the player must hear about the progress: a damaged file, a save that fails and why. One line at a time, kept
/// until the screen can show it; and whether the last save succeeded, for the moment the game closes.
/// </summary>
public static class ProgressNotices
{
    private static State Now => App.Service<State>();

    /// <summary>A new line to show.</summary>
    public static event Action<string>? Posted
    {
        add => Now.Posted += value;
        remove => Now.Posted -= value;
    }

    /// <summary>The last line posted, which a screen that opens later shows too.</summary>
    public static string? Latest => Now.Latest;

    /// <summary>Null until the first save; then whether the last one was written whole.</summary>
    public static bool? LastSaveSucceeded => Now.LastSaveSucceeded;

    /// <summary>Said when the game closes.</summary>
    public static string Farewell => Now.Farewell;

    /// <summary>The farewell of the run that ended last, for a host to say once the run is over.</summary>
    public static string? LastFarewell { get; private set; }

    public static void Post(string line)
    {
        Journal.Warning(line);
        Now.Latest = line;
        Now.Posted?.Invoke(line);
    }

    /// <summary>Tells the player once when saves start failing, again when the reason changes, and when they work again.</summary>
    public static void SaveFailed(string reason)
    {
        var known = Now.LastSaveSucceeded == false && Now.Failure == reason;
        (Now.LastSaveSucceeded, Now.Failure) = (false, reason);
        if (!known)
            Post($"The game could not be saved: {reason}. It keeps trying.");
    }

    public static void SaveSucceeded()
    {
        var wasFailing = Now.LastSaveSucceeded == false;
        (Now.LastSaveSucceeded, Now.Failure) = (true, null);
        if (wasFailing)
            Post("The game is saved again.");
    }

    private sealed class State : IDisposable
    {
        public Action<string>? Posted;
        public string? Latest;
        public bool? LastSaveSucceeded;
        public string? Failure;

        public string Farewell =>
            LastSaveSucceeded switch
            {
                null => "No progress needed saving.",
                true => "The progress was saved.",
                false => $"The last save failed ({Failure}): what was done since the last good save is lost.",
            };

        // The run ends with its services: what it last knew of its saves must outlive it.
        public void Dispose() => LastFarewell = Farewell;
    }
}
