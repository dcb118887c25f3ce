/*
 * Describes a drawing target as a framebuffer, its texture and a pixel rectangle, and directs
 * drawing to it. Parts of the window use framebuffer 0 and have no texture; the colour and shadow
 * factories create both, which last until Unload. Bind comes before drawing and resets the clip,
 * so a narrower Clip has to follow it, while Clear binds by itself.
 */
using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>Somewhere to draw: a part of the window, or a texture.</summary>
internal sealed unsafe record Surface(uint Framebuffer, uint TextureId, int X, int Y, int Width, int Height)
{
    private const int Linear = 0x2601;
    private const int ClampToEdge = 0x812F;

    public static Surface InWindow(int x, int y, int width, int height) => new(0, 0, x, y, width, height);

    public static Surface ForColor(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Smooth(target.Texture.Id);
        return new Surface(target.Id, target.Texture.Id, 0, 0, width, height);
    }

    public static Surface ForShadows(int size)
    {
        // The false asks for a texture instead of a renderbuffer, since shaders have to sample
        // this depth.
        var (framebuffer, depth) = (Rlgl.LoadFramebuffer(), Rlgl.LoadTextureDepth(size, size, false));
        Rlgl.FramebufferAttach(
            framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Smooth(depth);
        // The comparison mode is set on whichever texture is bound, so this one must be bound
        // first.
        Rlgl.EnableTexture(depth);
        Gl.CompareDepthWhenSampling();
        return new Surface(framebuffer, depth, 0, 0, size, size);
    }

    /// <summary>Gives a texture linear filtering and edges that do not wrap.</summary>
    public static void Smooth(uint texture)
    {
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Linear);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Linear);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, ClampToEdge);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, ClampToEdge);
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(X, Y, Width, Height);
        Clip(null);
    }

    public void Clear(Engine.Color color)
    {
        var packed = color.Packed;
        // Clearing obeys the scissor rectangle, so binding first limits it to this surface and
        // drops any narrower clip.
        Bind();
        // With depth writes off, the clear would leave the old depth in place.
        Rlgl.EnableDepthMask();
        // Red is the lowest byte and alpha the highest: 0xFF0000FF clears to opaque red.
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Limits drawing to these pixels of the surface, or with none to the surface itself.</summary>
    public void Clip(Rect? pixels)
    {
        var size = new Vector2(Width, Height);
        var min = Vector2.Clamp(Vector2.Round(pixels?.Min ?? Vector2.Zero), Vector2.Zero, size);
        // Clamping from min upwards keeps the size from going negative: on a surface 100 wide,
        // edges 60 and 40 become 60 and 60, a width of 0.
        var max = Vector2.Clamp(Vector2.Round(pixels?.Max ?? size), min, size);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(X + (int)min.X, Y + (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    public void Unload()
    {
        Rlgl.UnloadTexture(TextureId);
        Rlgl.UnloadFramebuffer(Framebuffer);
    }
}
