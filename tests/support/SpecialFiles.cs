using System.Runtime.InteropServices;

namespace Brinefall.Tests;

/// <summary>What may stand where a file is looked for, made for a test.</summary>
public static class SpecialFiles
{
    /// <summary>A pipe, which an open for reading waits on until something writes to it.</summary>
    public static void MakePipe(string path) => Assert.Equal(0, Mkfifo(path, 0x1B6));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
