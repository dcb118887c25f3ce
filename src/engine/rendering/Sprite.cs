namespace Brinefall.Engine;

/// <summary>A picture for the UI or the world. It is painted when first drawn, so a headless run never pays for it.</summary>
public sealed class Sprite(string name, int width, int height, Func<Texture> paint) : Asset
{
    private Texture? _texture;

    public string Name => name;

    /// <summary>The natural size in pixels. The texture may be finer than this.</summary>
    public Vector2 Size => new(width, height);

    /// <summary>The edges that a sliced drawing does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>How many pixels make one world unit for a <c>SpriteRenderer</c>.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public Texture Texture => _texture ??= paint();

    public bool IsPainted => _texture is not null;

    /// <inheritdoc cref="Texture.Paint"/>
    public static Sprite Paint(
        string name,
        int width,
        int height,
        Func<Vector2, Color> colorAt,
        Vector4 border = default
    ) => new(name, width, height, () => Texture.Paint(width, height, colorAt)) { Border = border };

    /// <summary>An outlined portrait of the meshes in a node tree.</summary>
    public static Sprite Icon(string name, Func<Node> model, IconView? view = null)
    {
        view ??= new IconView();
        return new Sprite(name, view.Pixels, view.Pixels, () => IconPainter.Paint(model(), view));
    }

    /// <summary>An outlined portrait of a mesh.</summary>
    public static Sprite Icon(string name, Func<Mesh> mesh, IconView? view = null) =>
        Icon(name, () => new Node(name).Add(new MeshRenderer { Mesh = mesh() }).Node, view);

    public override string ToString() => name;
}

/// <summary>How a model sits for its icon. At yaw 0 the viewer faces the model's +z side.</summary>
public sealed record IconView(float Yaw = 30, float Pitch = 22, float Roll = 0)
{
    public int Pixels { get; init; } = 128;

    /// <summary>The share of the model's height that is shown, from the top: 0.55 makes a bust.</summary>
    public float Crop { get; init; } = 1;

    /// <summary>The outline's width as a share of the icon's.</summary>
    public float Outline { get; init; } = 0.03f;

    public Color Ink { get; init; } = Color.Hex(0x1e2642);
}
