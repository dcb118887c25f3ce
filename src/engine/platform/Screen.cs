namespace Brinefall.Engine;

/// <summary>The picture's size in pixels. Screen positions have their origin at the bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The part of the picture that nothing hides, which in a window is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>The share of the full resolution that is asked for. A window always draws at its own size.</summary>
    public static float DpiFactor { get; set; } = 1;

    /// <summary>Asks the window to save its next picture to this file; the window clears it again.</summary>
    public static string? ScreenshotPath { get; set; }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
