namespace Brinefall.Game;

/// <summary>
/// What the player must hear about the progress: a damaged file, a save that fails and why. One line at a time, kept
/// until the screen can show it; and whether the last save succeeded, for the moment the game closes. Each line is a
/// term, shown in the player's language and logged in the first; a value that is a term itself is translated too.
/// </summary>
public static class ProgressNotices
{
    public const string DamagedTerm = "notice_save_damaged";
    public const string AsideTerm = "notice_save_aside";
    public const string UnreadAsideTerm = "notice_save_unread_aside";
    public const string MissingTerm = "notice_save_missing";
    public const string UnopenedTerm = "notice_save_unopened";
    public const string RenewedTerm = "notice_save_renewed";
    public const string RenewedMissingTerm = "notice_save_renewed_missing";
    public const string MissingManyTerm = "notice_save_missing_many";
    public const string RenewedMissingManyTerm = "notice_save_renewed_missing_many";
    public const string UnlistedTerm = "notice_save_unlisted";
    public const string FolderUnreadTerm = "notice_save_folder_unread";
    public const string InTheWayTerm = "notice_save_in_the_way";
    public const string FolderInTheWayTerm = "notice_save_folder_in_the_way";
    public const string FolderGoneTerm = "notice_save_folder_gone";
    public const string SettingsAsideTerm = "notice_settings_aside";
    public const string FailedTerm = "notice_save_failed";
    public const string SavedAgainTerm = "notice_saved_again";

    private static State Now => App.Service<State>();

    /// <summary>A new line to show.</summary>
    public static event Action<string>? Posted
    {
        add => Now.Posted += value;
        remove => Now.Posted -= value;
    }

    /// <summary>The last line posted, in the language chosen now, which a screen that opens later shows too.</summary>
    public static string? Latest => Now.Latest is { } latest ? Say(latest.Term, latest.Values) : null;

    /// <summary>Null until the first save; then whether the last one was written whole.</summary>
    public static bool? LastSaveSucceeded => Now.LastSaveSucceeded;

    /// <summary>Said when the game closes.</summary>
    public static string Farewell => Now.Farewell;

    /// <summary>The farewell of the run that ended last, for a host to say once the run is over.</summary>
    public static string? LastFarewell { get; private set; }

    public static void Post(string term, params object?[] values)
    {
        Journal.Warning(Say(term, values, inFirstLanguage: true));
        Now.Latest = (term, values);
        Now.Posted?.Invoke(Say(term, values));
    }

    private static string Say(string term, object?[] values, bool inFirstLanguage = false)
    {
        var said = Array.ConvertAll(values, value => value is string text ? Word(text, inFirstLanguage) : value);
        return string.Format(Word(term, inFirstLanguage), said);
    }

    // A term's text, or the text itself where it is no term (a file's name, the system's own message).
    private static string Word(string text, bool inFirstLanguage) =>
        !Terms.Has(text) ? text
        : inFirstLanguage ? Terms.All[text][0]
        : Terms.Get(text);

    /// <summary>Tells the player once when saves start failing, again when the reason changes, and when they work again.</summary>
    public static void SaveFailed(string reason)
    {
        var known = Now.LastSaveSucceeded == false && Now.Failure == reason;

        // The farewell comes after the words are gone: it keeps the reason as it is said.
        (Now.LastSaveSucceeded, Now.Failure, Now.FailureSaid) = (false, reason, Word(reason, inFirstLanguage: true));
        if (!known)
            Post(FailedTerm, reason);
    }

    /// <summary>Nothing of this run will be saved, for the reason given (in the first language).</summary>
    public static void WillNotSave(string why) => Now.Unsaved = why;

    public static void SaveSucceeded()
    {
        var wasFailing = Now.LastSaveSucceeded == false;
        (Now.LastSaveSucceeded, Now.Failure) = (true, null);
        if (wasFailing)
            Post(SavedAgainTerm);
    }

    private sealed class State : IDisposable
    {
        public Action<string>? Posted;
        public (string Term, object?[] Values)? Latest;
        public bool? LastSaveSucceeded;
        public string? Failure;
        public string? FailureSaid;
        public string? Unsaved;

        public string Farewell =>
            LastSaveSucceeded switch
            {
                null when Unsaved is { } why => $"Nothing of this game was saved: {why}.",
                null => "No progress needed saving.",
                true => "The progress was saved.",
                false => $"The last save failed ({FailureSaid}): what was done since the last good save is lost.",
            };

        // The run ends with its services: what it last knew of its saves must outlive it.
        public void Dispose() => LastFarewell = Farewell;
    }
}
