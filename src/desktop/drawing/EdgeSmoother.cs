namespace Brinefall.Desktop;

/// <summary>
/// Lends the world a surface to be drawn on, and brings the picture to the window with smooth edges: by shrinking one
/// drawn twice as large, or where that would be too slow, by blurring along the edges.
/// </summary>
internal sealed class EdgeSmoother(FlatBatch batch, bool hasGraphicsCard)
{
    private const int TallestOversampled = 1300;

    private readonly ShaderProgram _blur = ShaderProgram.Load("flat.vert", "smooth.frag");
    private Surface? _canvas;

    public Surface CanvasFor(Surface picture)
    {
        var scale = hasGraphicsCard && picture.Height <= TallestOversampled ? 2 : 1;
        if (_canvas?.Width == picture.Width * scale && _canvas.Height == picture.Height * scale)
            return _canvas;
        _canvas?.Unload();
        return _canvas = Surface.ForColor(picture.Width * scale, picture.Height * scale);
    }

    public void Present(Surface canvas, Surface picture)
    {
        picture.Bind();
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        batch.Begin(Matrix4x4.Identity, picture);
        var whole = batch.Use(new Region(canvas.TextureId, Vector2.Zero, Vector2.One));
        batch.Quad(new Vector3(-1, -1, 0), Vector3.Right * 2, Vector3.Up * 2, whole, Color.White.Packed);
        _blur.Use().Set("texel", new Vector3(1f / canvas.Width, 1f / canvas.Height, 0));
        batch.Flush(canvas.Width > picture.Width ? null : _blur);
    }
}
