namespace Brinefall.Tools;

/// <summary>
/// What the HUD still covers as he walks up to something, or a panel that still stands in line with its counters,
/// and why each cannot move; the ways check prints these and does not fail on them.
/// </summary>
internal static class SightRemainders
{
    private const string DownTheScreen =
        "on his way in from where he arrives he walks down the screen to it, and 16 to 20 m before it it stands in a "
        + "bottom corner, where the buttons are, even with the shot's aim swung below him; a few strides on it stands "
        + "clear, and the bottom corners keep the buttons that the thumbs reach";

    private const string OutputCount =
        "a workshop's count of what waits at its output, an icon and a number on a grey plate much as a counter's, "
        + "stands over the output a row or two under the column from some spots; the panels keep a counter's height "
        + "clear of the rows, and a clearance of three rows for pills is not built: tried, it did not move the "
        + "collector's price";

    private const string UnderWideColumn =
        "on the 720-high wide screen the column of counters reaches down to the middle, and a workshop's small panel at "
        + "the screen's right stands a row and a half under it from one spot; the panels' keeper keeps every panel a "
        + "counter's height clear of the rows, and a clearance of three rows for pills is not built";

    private const string CollectorPrice =
        "the collector's price on the outfit ground stands two rows under the column from where he stands at the pad; "
        + "keeping pills three rows clear of the column, tried, did not move it, and why the keeper leaves it there is "
        + "not found yet";

    /// <summary>How a fault begins (its place, and the size where it is only one), what it names, and why it remains.</summary>
    private static readonly (string Place, string What, string Why)[] Table =
    [
        ("City_Preview ", "World/Way to Main_2/Gate to Main_2, 20 m before it on his way in", DownTheScreen),
        ("City_Preview ", "World/Frozen NPC_Woodworker, 16 m before it on his way in", DownTheScreen),
        ("Prison ", "World/Isle Pa1/Pa1/Environment/Gate to City_Preview, 16 m before it on his way in", DownTheScreen),
        ("Prison ", "World/Isle Pa1/Pa1/Environment/Gate to City_Preview, 20 m before it on his way in", DownTheScreen),
        ("EnemiesFight ", "World/proving foe 4/Mushroom, 16 m before it on his way in", DownTheScreen),
        ("EnemiesFight ", "World/proving foe 4/Mushroom, 20 m before it on his way in", DownTheScreen),
        ("City_Preview ", "HUD/World canvas/Output label stands in line", OutputCount),
        ("City_Preview 1280x720:", "HUD/World canvas/Window stands in line", UnderWideColumn),
        ("ResourceMiningStickmanInClothes ", "World/Collector/Pad/Price stands in line", CollectorPrice),
    ];

    /// <summary>Why the fault remains, if it is one that does.</summary>
    public static string? Why(string fault) =>
        Table
            .Where(each => fault.StartsWith(each.Place, StringComparison.Ordinal) && fault.Contains(each.What))
            .Select(each => each.Why)
            .FirstOrDefault();
}
