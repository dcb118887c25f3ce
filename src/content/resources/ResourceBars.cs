namespace Brinefall.Content;

/// <summary>The small bars that fill above a stump, or above the hero while he readies his rope.</summary>
internal static class ResourceBars
{
    public static ResourceRespawnBar Regrowth => Shared.Once(() => Bar(84, 20, UiColors.Green));

    public static ResourceRespawnBar Progress(Color color) => Shared.Once(() => Bar(170, 34, color), color);

    private static ResourceRespawnBar Bar(float width, float height, Color color)
    {
        var panel = UiKit.InWorld("Progress bar", width, height);
        return panel.Root.Add(
            new ResourceRespawnBar { _fillImage = panel.Body.Bar(width, height, color).Fill, _fillingDuration = 0.2f }
        );
    }
}
