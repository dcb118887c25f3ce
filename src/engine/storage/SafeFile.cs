using System.Runtime.InteropServices;

namespace Brinefall.Engine;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class SafeFile
{
    public const string StagedSuffix = ".tmp";
    public const string DamagedSuffix = ".bad";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Stage(path, content);
        Commit(path);
    }

    /// <summary>Writes the content beside its place and flushes it to the disk.</summary>
    public static void Stage(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            // Written whole in one call, it needs no buffer of the stream's own.
            using var stream = new FileStream(
                path + StagedSuffix,
                FileMode.Create,
                FileAccess.Write,
                FileShare.Read,
                0
            );
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A full disk leaves a part behind, which would hold on to the little room that is left.
            Discard(path);
            throw;
        }
    }

    public static bool IsStaged(string path) => File.Exists(path + StagedSuffix);

    public static void Discard(string path)
    {
        if (IsStaged(path))
            File.Delete(path + StagedSuffix);
    }

    public static void Commit(string path) => File.Move(path + StagedSuffix, path, overwrite: true);

    /// <summary>An empty file that is on the disk, not only in its cache, when this returns.</summary>
    public static void WriteMark(string path)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 0);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Makes the renames and deletions in a folder last through a power cut. Windows keeps them without being asked.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        var handle = Posix.open(folder, Posix.ReadOnly);
        if (handle < 0)
            throw new IOException($"{folder} could not be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (Posix.fsync(handle) != 0)
                throw new IOException($"{folder} could not be flushed (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Posix.close(handle);
        }
    }

    public const string DeniedTerm = "save_fault_denied";
    public const string FullTerm = "save_fault_full";
    public const string ReadOnlyTerm = "save_fault_read_only";

    /// <summary>
    /// Why the file system refused, in words a player can act on: the term of a refusal that has one, or else the
    /// system's own message.
    /// </summary>
    public static string Describe(Exception exception) =>
        exception switch
        {
            UnauthorizedAccessException => DeniedTerm,
            IOException { HResult: 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => FullTerm,
            IOException { HResult: 30 } => ReadOnlyTerm,
            _ => exception.Message,
        };

    /// <summary>Moves an unreadable file out of harm's way, without replacing one that was set aside earlier.</summary>
    public static void SetAside(string path)
    {
        var kept = path + DamagedSuffix;
        while (File.Exists(kept))
            kept += DamagedSuffix;
        File.Move(path, kept);
    }

    /// <summary>Whether the exception is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static class Posix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int handle);
    }
}
