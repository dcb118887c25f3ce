namespace Brinefall.Tools;

/// <summary>Errors that the game writes on purpose; they tell of no fault, so no command fails on them.</summary>
internal static class IntendedErrors
{
    private static readonly string[] Texts = [UpgradeElement.HiddenOpeningSignal];

    public static bool Contains(LogEntry entry) => Texts.Any(entry.Message.Contains);
}
