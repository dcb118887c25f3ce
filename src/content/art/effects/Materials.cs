namespace Brinefall.Content;

/// <summary>The materials that rules switch to or write into. Each call gives a fresh one.</summary>
public static class Materials
{
    public static readonly Color Danger = Color.Hex(0xff3b3b);

    public static Material Indicator() =>
        new Material(Shading.Indicator)
            .SetColor("_StartColor", Danger.WithAlpha(0.22f))
            .SetColor("_EndColor", Danger.WithAlpha(0.62f))
            .SetColor("_BorderColor", Danger.WithAlpha(0.9f));

    public static Material Beam(Color color) => new(Shading.Beam) { Color = color };

    public static Material Ghost() => new(Shading.Ghost) { Color = Palette.Ice.WithAlpha(0.55f) };

    /// <summary>An overlay that is clear until its alpha is raised.</summary>
    public static Material Flash() => new(Shading.Unlit) { Color = Color.White.WithAlpha(0) };

    /// <summary>For a sprite that fills like a clock's face; it starts empty.</summary>
    public static Material RadialFill() => new Material(Shading.RadialFill).SetFloat("_Arc1", 360);

    /// <summary>A warm, wavering light.</summary>
    public static Light Firelight(this Node parent, Vector3 at = default, float range = 11, float intensity = 1) =>
        parent
            .AddChild("Firelight", at)
            .Add(
                new Light
                {
                    Range = range,
                    Intensity = intensity,
                    Flicker = 0.3f,
                }
            );
}
