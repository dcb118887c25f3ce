namespace Brinefall.Content;

/// <summary>How land meets the water.</summary>
public enum Shore
{
    /// <summary>A slope of sand.</summary>
    Beach,

    /// <summary>A lip of turf over rock.</summary>
    Cliff,

    /// <summary>Nothing: the land ends out of sight, or against other land.</summary>
    None,
}

/// <summary>The look of one kind of country: its colours, its light and what grows there.</summary>
public sealed record Biome(string Name)
{
    public Color Ground { get; init; } = Palette.Grass;

    /// <summary>What the ground shades to, in broad soft patches.</summary>
    public Color Mottle { get; init; } = Color.Hex(0x95d455);

    public Color Path { get; init; } = Palette.Sand;

    public Color Sand { get; init; } = Color.Hex(0xf2dc9c);

    public Color Rock { get; init; } = Palette.Stone;

    /// <summary>The same for all the land in one scene, since the shallows fade into it.</summary>
    public Color Sea { get; init; } = Color.Hex(0x2f9be6);

    public Color Shallows { get; init; } = Color.Hex(0x5fdcec);

    public Shore Shore { get; init; } = Shore.Cliff;

    /// <summary>Whether the ground is laid with flagstones.</summary>
    public bool IsPaved { get; init; }

    public Func<Atmosphere> Air { get; init; } = () => new Atmosphere();

    /// <summary>Small things to walk through. One listed twice is twice as common.</summary>
    public Func<Mesh[]> Undergrowth { get; init; } = () => [];

    /// <summary>Tall things for where nobody walks.</summary>
    public Func<Mesh[]> Trees { get; init; } = () => [];

    /// <summary>Things of about a character's size, for edges and corners.</summary>
    public Func<Mesh[]> Props { get; init; } = () => [];
}
