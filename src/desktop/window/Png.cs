/*
 * Saves a texture as an image file through raylib, which picks the format from the path's
 * extension.
 */
using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>Writes pictures to disk.</summary>
internal static unsafe class Png
{
    public static void Save(Texture texture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // The texture keeps its bottom row first and the image needs the top one first, so whole
        // rows swap places.
        var topDown = texture.Pixels.Chunk(texture.Width).Reverse().SelectMany(row => row).ToArray();
        fixed (uint* pixels = topDown)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Cannot write {path}.");
        }
    }
}
