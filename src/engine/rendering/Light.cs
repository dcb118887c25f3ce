namespace Brinefall.Engine;

/// <summary>A point light, such as a fire's. It casts no shadow; the sun belongs to the <see cref="Atmosphere"/>.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1, 0.55f, 0.2f);

    public float Intensity { get; set; } = 1;

    public float Range { get; set; } = 10;

    /// <summary>The share of the intensity that wavers like a flame.</summary>
    public float Flicker { get; set; }

    protected override int CreationPriority => EnginePriority;

    protected override void OnEnable() => App.Service<RenderWorld>().Lights.Add(this);

    protected override void OnDisable() => App.Service<RenderWorld>().Lights.Remove(this);
}
