using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>Where a picture lies on the graphics card.</summary>
internal readonly record struct Region(uint TextureId, Vector2 Min, Vector2 Size)
{
    public Vector2 At(Vector2 uv) => Min + Size * uv;
}

/// <summary>
/// One texture that takes in sprites and glyphs as they are first drawn, with premultiplied alpha. A sprite that is
/// shown small gets a reduced copy, which is smoother than sampling the large one and cheaper than mipmaps. It starts
/// half as tall as it may grow, since a small window fills less than that, and a driver without a graphics card keeps
/// every texel in the game's memory.
/// </summary>
internal sealed unsafe class Atlas
{
    private const int Size = 2048;
    private const int LargestPicture = 1024;
    private const int ShelfStep = 8;

    private static readonly Texture Blank = Texture.Paint(2, 2, _ => Engine.Color.White);

    private readonly Dictionary<(Texture, int Reduction), Region> _regions = [];
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _height = Size / 2;
    private uint _id;
    private bool _isFull;

    public Atlas() => Load();

    /// <summary>The textures that cameras draw into; they stay outside the atlas.</summary>
    public Dictionary<Texture, Surface> Targets { get; } = [];

    public Region White => Find(Blank);

    /// <summary>
    /// Starts afresh if the last frame ran out of room, twice as tall while it may grow; what is still in use comes
    /// back by itself.
    /// </summary>
    public void BeginFrame()
    {
        if (!_isFull)
            return;
        _isFull = false;
        _regions.Clear();
        _shelves.Clear();
        if (_height >= Size)
            return;
        Rlgl.UnloadTexture(_id);
        _height *= 2;
        Load();
    }

    /// <param name="texture">The picture.</param>
    /// <param name="texelsPerPixel">How many of its texels one pixel of the screen spans.</param>
    public Region Find(Texture texture, float texelsPerPixel = 1)
    {
        if (Targets.TryGetValue(texture, out var target))
            return new Region(target.TextureId, Vector2.Zero, Vector2.One);
        var reduction = texelsPerPixel switch
        {
            >= 6.4f => 8,
            >= 3.2f => 4,
            >= 1.7f => 2,
            _ => 1,
        };
        while (Math.Max(texture.Width, texture.Height) / reduction > LargestPicture)
            reduction *= 2;
        return _regions.TryGetValue((texture, reduction), out var known)
            ? known
            : _regions[(texture, reduction)] = Add(texture, reduction);
    }

    private static uint Average(Texture texture, int left, int bottom, int reduction)
    {
        var sum = Vector4.Zero;
        for (var i = 0; i < reduction * reduction; i++)
        {
            var color = texture[
                Math.Min(left + i % reduction, texture.Width - 1),
                Math.Min(bottom + i / reduction, texture.Height - 1)
            ];
            sum += (color * color.A).ToVector4();
        }

        return Engine.Color.From(sum / (reduction * reduction)).Packed;
    }

    private Region Add(Texture texture, int reduction)
    {
        var (width, height) = (
            (texture.Width + reduction - 1) / reduction,
            (texture.Height + reduction - 1) / reduction
        );

        // The edge texels are repeated all round, so that filtering never reaches a neighbour.
        var (outerWidth, outerHeight) = (width + 2, height + 2);
        if (Place(outerWidth, outerHeight) is not var (x, y))
            return new Region(_id, Vector2.Zero, Vector2.Zero);
        var pixels = new uint[outerWidth * outerHeight];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (column, row) = (
                Math.Clamp(i % outerWidth - 1, 0, width - 1),
                Math.Clamp(i / outerWidth - 1, 0, height - 1)
            );
            pixels[i] = Average(texture, column * reduction, row * reduction, reduction);
        }

        fixed (uint* first = pixels)
            Rlgl.UpdateTexture(_id, x, y, outerWidth, outerHeight, PixelFormat.UncompressedR8G8B8A8, first);
        var size = new Vector2(Size, _height);
        return new Region(
            _id,
            new Vector2(x + 1, y + 1) / size,
            new Vector2(texture.Width, texture.Height) / reduction / size
        );
    }

    private void Load()
    {
        _id = Rlgl.LoadTexture(null, Size, _height, PixelFormat.UncompressedR8G8B8A8, 1);
        Surface.Smooth(_id);
    }

    private (int X, int Y)? Place(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = _shelves.FindIndex(shelf =>
            shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= Size
        );
        if (index < 0)
        {
            var top = _shelves.Sum(shelf => shelf.Height);
            _isFull |= top + height > _height;
            if (top + height > _height)
                return null;
            index = _shelves.Count;
            _shelves.Add((top, height, 0));
        }

        var (y, shelfHeight, used) = _shelves[index];
        _shelves[index] = (y, shelfHeight, used + width);
        return (used, y);
    }
}
