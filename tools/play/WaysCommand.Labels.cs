namespace Brinefall.Tools;

/// <summary>The panels over what he goes for, while he stands to use it and as he walks up to it.</summary>
internal sealed partial class WaysCommand
{
    /// <summary>
    /// How much of what he goes for the panels cover. While he stands to use it, a tree's own card stands over it as
    /// he works it, and only a pad must stay clear. As he walks up to it, from 5 to 20 m off, every panel counts,
    /// its own as much as another's: the store's price stood over the top half of its plot, and the wheel's and the
    /// smelter's windows over their inputs, so that one walking up saw no pad to make for.
    /// </summary>
    private static float UnderPlates(Target target, Rect rect, List<(Canvas Plate, Rect OnScreen)> plates)
    {
        if (!target.IsComing)
            return target.Pad is null ? 0 : Share(rect, plates.Select(each => each.OnScreen));
        return target.Coming > ComingDistances[^1] ? 0 : ShareSeen(rect, plates.Select(each => each.OnScreen));
    }

    /// <summary>
    /// How much of the part of the rectangle that is on the screen the others cover; what the screen's edges cut off
    /// is the HUD's and the camera's to answer for, not the panels'.
    /// </summary>
    private static float ShareSeen(Rect rect, IEnumerable<Rect> others) =>
        Raster(rect, others, point => IsOnScreen(point) ? null : false);

    /// <summary>Whether a fault is that of a panel over what he goes for, rather than the HUD's.</summary>
    private static bool IsUnderPanel(string fault) => fault.Contains(" under ") && !fault.Contains(" under the HUD");

    /// <summary>
    /// A panel by its path and where it stands in the world, for the windows of the workshops all hang on the world
    /// canvas under one name; with WAYS_EXPLAIN, where it is on the screen and how far it was moved there.
    /// </summary>
    private static string PanelName(PlateKeeper keeper, Canvas plate, Rect onScreen)
    {
        var at = plate.Node.Position;
        var name = $"{plate.Node.Path} at ({at.X:0.#}, {at.Z:0.#})";
        return Environment.GetEnvironmentVariable("WAYS_EXPLAIN") is null
            ? name
            : $"{name} {Headless.Describe(onScreen)} moved {keeper.Moved(plate)}";
    }
}
