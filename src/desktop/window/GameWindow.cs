using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>The native window. Its owner steps the engine and calls <see cref="Draw"/>; it outlives restarts of the engine.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    public const int SmallestSide = 200;

    private const float NaturalAspect = 9f / 16;
    private const float ShareOfMonitor = 0.88f;

    // The error codes are for a missing driver, one that is too old, and one without a usable pixel format.
    private static readonly string[] NoOpenGl =
    [
        "Failed to initialize Window",
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
    ];

    private readonly FramePainter _painter;
    private readonly InputReader _input = new();
    private readonly bool _showsLater;
    private Surface _whole = Surface.InWindow(0, 0, 0, 0);
    private Surface _picture = Surface.InWindow(0, 0, 0, 0);
    private (int FrameRate, bool VSync) _pace;
    private bool _isSent;

    /// <param name="size">When not given, the window is fitted to the monitor.</param>
    /// <param name="fullQuality">Smooth edges and soft shadows; when not given, wherever a graphics card is present.</param>
    /// <param name="mayShrink">Shrinks a window of the given size that the monitor cannot hold, and says so.</param>
    public GameWindow((int Width, int Height)? size = null, bool? fullQuality = null, bool mayShrink = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(size?.Width ?? 540, size?.Height ?? 960, "Brinefall");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestSide, SmallestSide);
        if (size is null)
            FitToMonitor();
        else if (mayShrink)
            ShrinkToMonitor(size.Value);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _painter = new FramePainter(fullQuality ?? !Gl.IsSoftware);
        _showsLater = Gl.IsSoftware;
    }

    public static bool IsClosing => Raylib.WindowShouldClose();

    public static int RefreshRate =>
        Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : 60;

    /// <summary>A size that the monitor cannot hold shrinks, keeping its shape, to the share of it that a fitted window takes.</summary>
    public static (int Width, int Height) Fitted((int Width, int Height) size, (int Width, int Height) monitor)
    {
        if (size.Width <= monitor.Width && size.Height <= monitor.Height)
            return size;
        var share = MathF.Min(
            monitor.Width * ShareOfMonitor / size.Width,
            monitor.Height * ShareOfMonitor / size.Height
        );
        return (
            Math.Max(SmallestSide, (int)MathF.Floor(size.Width * share)),
            Math.Max(SmallestSide, (int)MathF.Floor(size.Height * share))
        );
    }

    /// <summary>
    /// Tells the engine the picture's size and the font's measures, and has the old scene cleared away at each change.
    /// Call after each start of the engine.
    /// </summary>
    public void Attach()
    {
        UiDrawList.Font = _painter.Font;
        Scenes.Replacing -= ClearAwayOldScene;
        Scenes.Replacing += ClearAwayOldScene;
        Scenes.ActiveChanged -= ClearAwayOldScene;
        Scenes.ActiveChanged += ClearAwayOldScene;
        MeasurePicture();
    }

    /// <summary>Tells the engine of the pointer, the keys, the focus and a change of size.</summary>
    public void ReadInput()
    {
        App.SetPaused(Raylib.IsWindowMinimized());
        App.SetFocused(Raylib.IsWindowFocused() && !App.IsPaused);
        MeasurePicture();
        _input.Read(_picture);
    }

    /// <summary>Makes <see cref="Draw"/> wait as the engine's frame rate asks. Until this is called it never waits.</summary>
    public void KeepPace()
    {
        var pace = (FrameRate: Math.Max(0, App.TargetFrameRate), VSync: App.VSyncCount > 0);
        if (pace == _pace)
            return;
        _pace = pace;
        Raylib.SetTargetFPS(pace.FrameRate);
        if (pace.VSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>
    /// Sends a frame to the driver. Without a graphics card, the window shows it only at the next call, or at
    /// <see cref="Show"/>: the processor's other cores fill its last passes in meanwhile, while this thread steps the
    /// engine on.
    /// </summary>
    public void Draw()
    {
        if (Screen.ScreenshotPath is { } path)
            SaveScreenshot(path);
        if (_showsLater)
            _painter.Prepare();
        Show();
        Raylib.BeginDrawing();
        _painter.Draw(_whole, _picture);
        if (!_showsLater)
        {
            Raylib.EndDrawing();
            return;
        }

        Gl.Flush();
        _isSent = true;
    }

    // A method of its own, since a lambda in Draw would capture the path in an object made at every frame.
    private void SaveScreenshot(string path)
    {
        Screen.ScreenshotPath = null;
        Journal.Guard(() => Png.Save(Capture(), path));
    }

    /// <summary>Shows the frame that <see cref="Draw"/> sent, once the driver has drawn it.</summary>
    public void Show()
    {
        if (!_isSent)
            return;
        _isSent = false;
        Raylib.EndDrawing();
    }

    /// <summary>Draws a frame and returns its pixels.</summary>
    public Texture Capture()
    {
        Show();
        var picture = new Texture(_picture.Width, _picture.Height);
        Raylib.BeginDrawing();
        _painter.Draw(_whole, _picture, isStill: true);
        Gl.ReadPixels(_picture.X, _picture.Y, picture);
        Raylib.EndDrawing();
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel |= Engine.Color.Black.Packed;
        return picture;
    }

    /// <summary>
    /// Play allocates next to nothing, so nothing else would collect what the old scene left behind for a long while,
    /// and the heap would grow by a scene or so at every change. The collection comes behind the loading fade, with
    /// the old scene gone and the new one not yet started, and hands back to the system the room it frees. It comes
    /// once before too, as the new scene begins to be built beside the old one: what the old one threw away while it
    /// ran is gone by then, so the two standing side by side make a lower peak. On Linux
    /// the C library keeps what the driver freed while building the last scene's shaders and buffers, scattered
    /// between what it still holds, until it is asked to hand back the whole pages among it.
    /// </summary>
    private void ClearAwayOldScene(Scene scene)
    {
        _painter.LetGo();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = TrimNativeHeap(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one, which may keep its heap otherwise.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimNativeHeap(nuint keep);

    /// <summary>Waits a moment without drawing, as a minimised window should.</summary>
    public void Idle()
    {
        Show();
        Thread.Sleep(50);
        Raylib.PollInputEvents();
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void ShrinkToMonitor((int Width, int Height) size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (across, up) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = Fitted(size, (across, up));
        if (across <= 0 || up <= 0 || (width, height) == size)
            return;
        Console.Error.WriteLine(
            $"A {size.Width}x{size.Height} window does not fit the {across}x{up} screen, so it opens at {width}x{height}."
        );
        var corner = Raylib.GetMonitorPosition(monitor) + new Vector2(across - width, up - height) / 2;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var area = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = MathF.Min(area.Y * ShareOfMonitor, area.X / NaturalAspect);
        if (height < SmallestSide / NaturalAspect)
            return;
        var size = new Vector2(height * NaturalAspect, height);
        var corner = Raylib.GetMonitorPosition(monitor) + (area - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    /// <summary>The library carries on after it has failed to make a window, and then crashes, so the program ends here.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        bool Says(string text) => message.Contains(text, StringComparison.Ordinal);

        if (Says("Failed to initialize GLFW"))
            Environment.Exit(StartupException.Report("There is no display to open a window on."));
        if (!Raylib.IsWindowReady() && NoOpenGl.Any(Says))
            Environment.Exit(StartupException.Report("Cannot open a window; the game needs OpenGL 3.3."));
        if (Says("Compile error") || Says("Link error"))
            Console.Error.WriteLine(message);
    }

    private void MeasurePicture()
    {
        var (width, height) = (Math.Max(2, Raylib.GetScreenWidth()), Math.Max(2, Raylib.GetScreenHeight()));
        if (width != _whole.Width || height != _whole.Height)
            _whole = _picture = Surface.InWindow(0, 0, width, height);

        Screen.Resize(_picture.Width, _picture.Height);
    }
}
