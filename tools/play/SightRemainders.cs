namespace Brinefall.Tools;

/// <summary>
/// What the HUD still covers as he walks up to something, and why each cannot move; the ways check prints these and
/// does not fail on them.
/// </summary>
internal static class SightRemainders
{
    private const string DownTheScreen =
        "on his way in from where he arrives he walks down the screen to it, and 16 to 20 m before it it stands in a "
        + "bottom corner, where the buttons are, even with the shot's aim swung below him; a few strides on it stands "
        + "clear, and the bottom corners keep the buttons that the thumbs reach";

    /// <summary>How a fault begins (its place, and the size where it is only one), what it names, and why it remains.</summary>
    private static readonly (string Place, string What, string Why)[] Table =
    [
        ("City_Preview ", "World/Way to Main_2/Gate to Main_2, 20 m before it on his way in", DownTheScreen),
        ("City_Preview ", "World/Frozen NPC_Woodworker, 16 m before it on his way in", DownTheScreen),
        ("Prison ", "World/Isle Pa1/Pa1/Environment/Gate to City_Preview, 16 m before it on his way in", DownTheScreen),
        ("Prison ", "World/Isle Pa1/Pa1/Environment/Gate to City_Preview, 20 m before it on his way in", DownTheScreen),
        ("EnemiesFight ", "World/proving foe 4/Mushroom, 16 m before it on his way in", DownTheScreen),
        ("EnemiesFight ", "World/proving foe 4/Mushroom, 20 m before it on his way in", DownTheScreen),
    ];

    /// <summary>Why the fault remains, if it is one that does.</summary>
    public static string? Why(string fault) =>
        Table
            .Where(each => fault.StartsWith(each.Place, StringComparison.Ordinal) && fault.Contains(each.What))
            .Select(each => each.Why)
            .FirstOrDefault();
}
