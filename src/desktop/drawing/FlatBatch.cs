namespace Brinefall.Desktop;

/// <summary>A corner of a blended triangle. The texel's z is a glyph's edge, or 0; the colour is premultiplied.</summary>
internal readonly record struct FlatVertex(Vector3 Position, Vector3 Texel, uint Color)
{
    public FlatVertex(Vector3 position, Vector2 uv, uint color)
        : this(position, new Vector3(uv, 0), color) { }

    /// <param name="color">With straight alpha.</param>
    /// <param name="glow">From 0, which covers what lies behind, to 1, which only adds light.</param>
    public static uint Pack(Color color, float glow = 0)
    {
        var alpha = Maths.Clamp01(color.A);
        return (color * alpha).WithAlpha(alpha * (1 - glow)).Packed;
    }
}

/// <summary>Gathers blended triangles in the order given, and draws them when the texture or the shader must change.</summary>
internal sealed class FlatBatch
{
    private readonly VertexStream<FlatVertex> _stream = new(
        VertexField.Floats(3),
        VertexField.Floats(3),
        VertexField.Bytes
    );
    private readonly ShaderProgram _plain = ShaderProgram.Load("flat.vert", "flat.frag");
    private Matrix4x4 _viewProjection;
    private Vector2 _halfScreen;
    private uint _texture;

    public Atlas Atlas { get; } = new();

    public void Begin(in Matrix4x4 viewProjection, Surface surface) =>
        (_viewProjection, _halfScreen) = (viewProjection, new Vector2(surface.Width, surface.Height) / 2);

    /// <summary>Makes this the picture of the triangles that follow; without one they are plain.</summary>
    public Region Use(Texture? texture, float texelsPerPixel = 1) =>
        Use(texture is null ? Atlas.White : Atlas.Find(texture, texelsPerPixel));

    public Region Use(Region region)
    {
        if (region.TextureId != _texture)
            Flush();
        _texture = region.TextureId;
        return region;
    }

    /// <summary>The length of a line on the screen.</summary>
    public float Pixels(Vector3 from, Vector3 to)
    {
        var (a, b) = (Vector4.Transform(from, _viewProjection), Vector4.Transform(to, _viewProjection));
        return ((a / a.W - b / b.W).AsVector2() * _halfScreen).Length();
    }

    public void Triangle(in FlatVertex a, in FlatVertex b, in FlatVertex c) => _stream.Add(a, b, c);

    public void Quad(in FlatVertex a, in FlatVertex b, in FlatVertex c, in FlatVertex d)
    {
        _stream.Add(a, b, c);
        _stream.Add(a, c, d);
    }

    /// <summary>A parallelogram that shows a whole region, from its bottom left corner along its two sides.</summary>
    public void Quad(Vector3 corner, Vector3 right, Vector3 up, in Region region, uint color, float glyphEdge = 0) =>
        Quad(
            new FlatVertex(corner, new Vector3(region.Min, glyphEdge), color),
            new FlatVertex(corner + right, new Vector3(region.At(Vector2.UnitX), glyphEdge), color),
            new FlatVertex(corner + right + up, new Vector3(region.At(Vector2.One), glyphEdge), color),
            new FlatVertex(corner + up, new Vector3(region.At(Vector2.UnitY), glyphEdge), color)
        );

    /// <summary>Draws what was gathered, with the plain shader unless another is given.</summary>
    public void Flush(ShaderProgram? shader = null)
    {
        if (_stream.Count == 0)
            return;
        (shader ?? _plain).Use().Set("viewProjection", _viewProjection);
        Rlgl.EnableTexture(_texture);
        _stream.Flush();
    }
}
