namespace Brinefall.Engine;

/// <summary>A picture in memory. Row 0 is the bottom one, and alpha is not premultiplied.</summary>
public sealed class Texture(int width, int height) : Asset
{
    public int Width => width;

    public int Height => height;

    /// <summary>Row by row, each as <see cref="Color.Packed"/>. Finish writing before the texture is first drawn.</summary>
    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>Asks <paramref name="colorAt"/> for the centre of each pixel, in pixels from the bottom left.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture[x, y] = colorAt(new Vector2(x + 0.5f, y + 0.5f));
        }

        return texture;
    }

    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels[y * width + x];
            return Color.From(new Vector4(pixel & 255, (pixel >> 8) & 255, (pixel >> 16) & 255, pixel >> 24) / 255);
        }
        set => Pixels[y * width + x] = value.Packed;
    }

    /// <summary>The nearest pixel; the texture repeats outside 0 to 1.</summary>
    public Color Sample(Vector2 uv) =>
        this[(int)(Maths.Repeat(uv.X, 1) * width) % width, (int)(Maths.Repeat(uv.Y, 1) * height) % height];
}
