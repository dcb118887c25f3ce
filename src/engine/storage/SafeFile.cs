using System.Runtime.InteropServices;

namespace Brinefall.Engine;

/// <summary>What stands at a path.</summary>
public enum EntryKind
{
    None,
    File,
    Folder,

    /// <summary>A device, a pipe, a socket: opened, it may never end or never answer.</summary>
    Special,
}

/// <summary>What stands at the path is no file of ours to read: a folder, a device, a pipe, or far too much.</summary>
public sealed class NotAFileException(string message) : IOException(message);

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part.</summary>
public static class SafeFile
{
    public const string StagedSuffix = ".tmp";
    public const string DamagedSuffix = ".bad";

    /// <summary>Far more than any file the game writes: a longer one holds something else.</summary>
    public const int MostBytes = 64 << 20;

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Stage(path, content);
        try
        {
            Commit(path);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            // Left beside its place, the copy would be taken for part of a save.
            Discard(path);
            throw;
        }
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

    /// <summary>
    /// The whole content of a plain file of at most <paramref name="mostBytes"/>. Whatever else stands there is
    /// refused before it is opened, for a pipe would keep the open waiting and a device would never end.
    /// </summary>
    public static byte[] ReadAll(string path, int mostBytes = MostBytes)
    {
        switch (KindOf(path))
        {
            case EntryKind.Folder:
                throw new NotAFileException("it is a folder, not a file");
            case EntryKind.Special:
                throw new NotAFileException("it is a device or a pipe, not a file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        if (stream.Length > mostBytes)
            throw new NotAFileException($"it holds {stream.Length} bytes, far more than any save");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>What the path leads to, through any links.</summary>
    public static EntryKind KindOf(string path) => Inspect(path, followLinks: true).Kind;

    /// <summary>Whether anything at all stands at the path, a link that leads nowhere included.</summary>
    public static bool Holds(string path) => Inspect(path, followLinks: false).Kind != EntryKind.None;

    /// <summary>Which file the path names now: another one in its place, or none, gives another answer.</summary>
    public static (ulong Device, ulong Node)? IdentityOf(string path) =>
        Inspect(path, followLinks: true) is { Kind: not EntryKind.None, Identity: { } identity } ? identity : null;

    private static (EntryKind Kind, (ulong, ulong)? Identity) Inspect(string path, bool followLinks)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                Span<byte> status = stackalloc byte[Posix.StatusSize];
                var flags = followLinks ? 0 : Posix.DoNotFollow;
                if (Posix.statx(Posix.HereFolder, path, flags, Posix.BasicStatus, ref status[0]) != 0)
                {
                    var error = Marshal.GetLastPInvokeError();
                    if (error is Posix.NoEntry or Posix.NotAFolder)
                        return (EntryKind.None, null);
                }
                else
                {
                    var kind = BitConverter.ToUInt16(status[28..]) & Posix.TypeBits;
                    var identity = (
                        (ulong)BitConverter.ToUInt32(status[136..]) << 32 | BitConverter.ToUInt32(status[140..]),
                        BitConverter.ToUInt64(status[32..])
                    );
                    return (
                        kind switch
                        {
                            Posix.RegularFile => EntryKind.File,
                            Posix.Directory => EntryKind.Folder,
                            Posix.Link => EntryKind.File,
                            _ => EntryKind.Special,
                        },
                        identity
                    );
                }
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than the call: the plain questions below still answer most.
            }
        }

        if (Directory.Exists(path))
            return (EntryKind.Folder, null);
        if (File.Exists(path) || (!followLinks && new FileInfo(path).LinkTarget is not null))
            return (EntryKind.File, null);
        return (EntryKind.None, null);
    }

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

    /// <summary>
    /// Moves whatever stands at the path out of harm's way, as it is, without replacing anything that was set aside
    /// earlier, and says where it went.
    /// </summary>
    public static string SetAside(string path)
    {
        var kept = path + DamagedSuffix;
        while (Holds(kept))
            kept += DamagedSuffix;
        if (Inspect(path, followLinks: false).Kind == EntryKind.Folder)
            Directory.Move(path, kept);
        else
            File.Move(path, kept);
        return kept;
    }

    /// <summary>Whether the exception is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static class Posix
    {
        public const int ReadOnly = 0;
        public const int HereFolder = -100;
        public const int DoNotFollow = 0x100;
        public const uint BasicStatus = 0x7FF;
        public const int StatusSize = 256;
        public const int TypeBits = 0xF000;
        public const int RegularFile = 0x8000;
        public const int Directory = 0x4000;
        public const int Link = 0xA000;
        public const int NoEntry = 2;
        public const int NotAFolder = 20;

        [DllImport("libc", SetLastError = true)]
        public static extern int statx(
            int folder,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
            int flags,
            uint mask,
            ref byte status
        );

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int handle);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int handle);
    }
}
