namespace Brinefall.Engine;

/// <summary>The ways a surface can be drawn.</summary>
public enum Shading
{
    /// <summary>Solid, with sun, shadows, firelight, frost and haze.</summary>
    Lit,

    /// <summary>As <see cref="Lit"/>, but cut away inside the circles of the <see cref="CutoutController"/>.</summary>
    Dissolve,

    /// <summary>As <see cref="Lit"/>; the glowing vertices go from dark to bright with "_ColorBlend".</summary>
    Rune,

    /// <summary>Lit and see-through by its alpha, like ice.</summary>
    Translucent,

    /// <summary>Its own colour, blended by its alpha.</summary>
    Unlit,

    /// <summary>Adds its colour to what lies behind.</summary>
    Additive,

    /// <summary>A see-through apparition in the material's colour alone, brighter at its rim.</summary>
    Ghost,

    /// <summary>Solid, moving water or lava in its vertex colours; glowing vertices foam.</summary>
    Water,

    /// <summary>An attack's footprint, filled by "_Duration": outwards if its first uv is the centre, else along v.</summary>
    Indicator,

    /// <summary>A ray of light along u that flows as "_MainTex" and "_Noise" are tiled.</summary>
    Beam,

    /// <summary>A sprite with "_Arc1" degrees of its circle left empty.</summary>
    RadialFill,
}

/// <summary>A shading with its colour and named inputs. Renderers share it until one asks for its own.</summary>
public sealed class Material(Shading shading = Shading.Lit) : Asset
{
    public const string MainTexture = "_MainTex";

    private Dictionary<string, Vector4>? _values;
    private Dictionary<string, Texture?>? _textures;

    public static Material Default { get; } = new();

    public static Material DefaultUnlit { get; } = new(Shading.Unlit);

    public string Name { get; set; } = shading.ToString();

    public Shading Shading { get; set; } = shading;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float GetFloat(string name) => Read(name, Vector4.Zero).X;

    public Material SetFloat(string name, float value) => Write(name, new Vector4(value));

    public Color GetColor(string name) => Color.From(Read(name, Vector4.One));

    public Material SetColor(string name, Color value) => Write(name, value.ToVector4());

    public Vector4 GetVector(string name) => Read(name, Vector4.Zero);

    public Material SetVector(string name, Vector4 value) => Write(name, value);

    public Vector2 GetTiling(string texture) => Read(texture, Vector4.One).AsVector2();

    public Material SetTiling(string texture, Vector2 tiling) => Write(texture, tiling.AsVector4());

    public Texture? GetTexture(string name) => _textures?.GetValueOrDefault(name);

    public Material SetTexture(string name, Texture? texture)
    {
        (_textures ??= [])[name] = texture;
        return this;
    }

    public Material Copy() =>
        new(Shading)
        {
            Name = Name,
            Color = Color,
            _values = _values is null ? null : new(_values),
            _textures = _textures is null ? null : new(_textures),
        };

    private Vector4 Read(string name, Vector4 fallback) => _values?.GetValueOrDefault(name, fallback) ?? fallback;

    private Material Write(string name, Vector4 value)
    {
        (_values ??= [])[name] = value;
        return this;
    }
}
