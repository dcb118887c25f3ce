/*
 * Paints UI lists in their given order through the flat batch, flushing it wherever the clip
 * rectangle changes. BeginFrame must come before a frame's Draw calls, as it resets the time they
 * share for painting new sprites. A quad whose sprite has to wait is left out, while text is drawn
 * letter by letter from the font's fields and never waits.
 */
using System.Diagnostics;

namespace Brinefall.Desktop;

/// <summary>Draws the engine's lists of UI quads and text runs.</summary>
internal sealed class UiPainter(FlatBatch batch)
{
    private const float GlyphEdge = 0.5f;

    // The outline sits a little low, which reads as the letters' thickness.
    private const float OutlineDrop = 0.3f;

    private static readonly TimeSpan PaintingAllowance = TimeSpan.FromMilliseconds(8);

    private readonly Stopwatch _painting = new();
    private bool _mayPutOff;

    public Font Font { get; } = new();

    /// <param name="mayPutOff">Whether new sprites may be spread over several frames, so that a new dialog does not stall one.</param>
    public void BeginFrame(bool mayPutOff)
    {
        _mayPutOff = mayPutOff;
        _painting.Reset();
    }

    public void Draw(ReadOnlySpan<UiDraw> list, in Matrix4x4 viewProjection, Surface surface, LayerMask layers)
    {
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        batch.Begin(viewProjection, surface);
        Rect? clip = null;
        foreach (ref readonly var draw in list)
        {
            // Tested before the clip, so that entries of other layers cost no flush.
            if (!layers.Contains(draw.Layer))
                continue;
            if (draw.Clip != clip)
            {
                // The quads gathered so far belong to the old clip, so they must go out before it
                // changes.
                batch.Flush();
                surface.Clip(clip = draw.Clip);
            }

            if (draw.IsText)
                DrawText(draw);
            else if (IsReady(draw.Sprite))
                DrawQuad(draw);
        }

        batch.Flush();
        surface.Clip(null);
    }

    private bool IsReady(Sprite? sprite)
    {
        if (sprite is null or { IsPainted: true })
            return true;
        // Checked before painting, not during it: the first new sprite of a frame is always
        // painted, and one begun at 7 ms may overrun. One put off stays unpainted, so a later
        // frame tries it again.
        if (_mayPutOff && _painting.Elapsed > PaintingAllowance)
            return false;
        _painting.Start();
        _ = sprite.Texture;
        _painting.Stop();
        return true;
    }

    private void DrawQuad(in UiDraw draw)
    {
        var texture = draw.Sprite?.Texture;
        var region = batch.Use(texture, texture is null ? 1 : TexelsPerPixel(draw, texture));
        var color = FlatVertex.Pack(draw.Color);
        batch.Quad(
            new FlatVertex(draw.A, region.At(draw.UvA), color),
            new FlatVertex(draw.B, region.At(draw.UvB), color),
            new FlatVertex(draw.C, region.At(draw.UvC), color),
            new FlatVertex(draw.D, region.At(draw.UvD), color)
        );
    }

    private float TexelsPerPixel(in UiDraw draw, Texture texture)
    {
        // A reduced copy would smear a sliced sprite's corners into its stretched middle.
        if (draw.Sprite!.Border != Vector4.Zero)
            return 1;
        // Compares the diagonal from A to C in texels and in pixels: a whole 300 by 400 texture
        // spans 500 texels, so over 125 pixels it gives 4.
        return ((draw.UvC - draw.UvA) * new Vector2(texture.Width, texture.Height)).Length()
            / batch.Pixels(draw.A, draw.C);
    }

    private void DrawText(in UiDraw draw)
    {
        // All the outlines go first, or each would bite into the letter before it.
        if (draw.OutlineWidth > 0 && draw.OutlineColor.A > 0)
        {
            // Kept within the field's reach: at the cap, DrawRun's edge falls from 0.5 to 0.1,
            // still above 0.
            var width = MathF.Min(draw.OutlineWidth, Font.Reach * 0.8f);
            DrawRun(draw, draw.Origin - draw.Up * (width * OutlineDrop), draw.OutlineColor, width);
        }

        DrawRun(draw, draw.Origin, draw.Color, 0);
    }

    private void DrawRun(in UiDraw draw, Vector3 pen, Color color, float growth)
    {
        // Growing the letters means accepting lower field values, not larger quads, so the outline
        // and the letters share the same boxes.
        var (packed, edge) = (FlatVertex.Pack(color), GlyphEdge - growth / (2 * Font.Reach));
        foreach (var letter in draw.Text!)
        {
            var (field, box, advance) = Font[letter];
            if (field is not null)
            {
                var corner = pen + draw.Right * box.Min.X + draw.Up * box.Min.Y;
                batch.Quad(corner, draw.Right * box.Width, draw.Up * box.Height, batch.Use(field), packed, edge);
            }

            // Moves on for letters without a field too, or the gaps they stand for would close up.
            pen += draw.Right * advance;
        }
    }
}
