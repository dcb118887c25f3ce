namespace Brinefall.Tools;

/// <summary>
/// Errors that the game writes knowing what they mean, and goes on from. Those written on purpose tell of no fault; a
/// file system's refusal to save is told to the player and tried again, so it does harm only if it lasts.
/// </summary>
internal static class IntendedErrors
{
    private static readonly string[] Texts = [UpgradeElement.HiddenOpeningSignal];

    // The game logs the system's own message after these; a fault of the program would carry its stack.
    private static readonly string[] Refusals = ["Error saving data: ", "The settings could not be saved: "];

    public static bool Contains(LogEntry entry) => Texts.Any(entry.Message.Contains);

    /// <summary>A save that the file system refused, which the game tries again.</summary>
    public static bool IsRefusal(LogEntry entry) =>
        Array.Exists(Refusals, prefix => entry.Message.StartsWith(prefix, StringComparison.Ordinal))
        && !entry.Message.Contains("\n   at ", StringComparison.Ordinal);
}
