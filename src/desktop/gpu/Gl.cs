using System.Runtime.InteropServices;

namespace Brinefall.Desktop;

/// <summary>
/// The few OpenGL 1.1 calls that the window library does not wrap, which every system's library exports, and one that
/// its wrapper declares wrongly.
/// </summary>
internal static unsafe partial class Gl
{
    public const int UnsignedByte = 0x1401;
    public const int SignedByte = 0x1400;
    public const int Float = 0x1406;
    public const int Greater = 0x0204;

    private const int RendererName = 0x1F01;
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareToReference = 0x884E;
    private const int Rgba = 0x1908;

    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    /// <summary>Draw calls since somebody last set this to 0.</summary>
    public static int DrawCalls { get; set; }

    public static int Triangles { get; set; }

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public static bool IsSoftware
    {
        get
        {
            var name =
                Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)Find("glGetString"))(RendererName)) ?? "";
            string[] marks = ["llvmpipe", "softpipe", "software", "basic render"];
            return marks.Any(mark => name.Contains(mark, StringComparison.OrdinalIgnoreCase));
        }
    }

    /// <summary>Makes the bound depth texture answer "is it nearer?", filtered, instead of giving its depth.</summary>
    public static void CompareDepthWhenSampling() =>
        ((delegate* unmanaged<int, int, int, void>)Find("glTexParameteri"))(Texture2D, CompareMode, CompareToReference);

    public static void ReadPixels(int x, int y, Texture into)
    {
        var read = (delegate* unmanaged<int, int, int, int, int, int, uint*, void>)Find("glReadPixels");
        fixed (uint* pixels = into.Pixels)
            read(x, y, into.Width, into.Height, Rgba, UnsignedByte, pixels);
    }

    /// <summary>Which fragments pass the depth test, such as <see cref="Greater"/>: those behind what is drawn.</summary>
    public static void DepthFunc(int test) => ((delegate* unmanaged<int, void>)Find("glDepthFunc"))(test);

    /// <summary>The depth test in use, which the window library chose.</summary>
    public static int CurrentDepthFunc()
    {
        const int DepthFuncName = 0x0B74;
        var test = 0;
        ((delegate* unmanaged<int, int*, void>)Find("glGetIntegerv"))(DepthFuncName, &test);
        return test;
    }

    /// <summary>Sends what was drawn so far on its way, without waiting for it to be done.</summary>
    public static void Flush() => ((delegate* unmanaged<void>)Find("glFlush"))();

    /// <summary>Copies the depth in a rectangle of one framebuffer into the same rectangle of another.</summary>
    public static void CopyDepth(uint from, uint into, int x, int y, int width, int height)
    {
        const uint Read = 0x8CA8,
            Draw = 0x8CA9;
        const int DepthBit = 0x100;
        Rlgl.BindFramebuffer(Read, from);
        Rlgl.BindFramebuffer(Draw, into);
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, DepthBit);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int fromX,
        int fromY,
        int fromWidth,
        int fromHeight,
        int intoX,
        int intoY,
        int intoWidth,
        int intoHeight,
        int buffers
    );

    private static nint Find(string name) => NativeLibrary.GetExport(Library, name);
}
