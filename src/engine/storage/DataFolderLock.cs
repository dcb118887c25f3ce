namespace Brinefall.Engine;

/// <summary>The progress folder cannot be used, for the reason told in one line.</summary>
public class DataFolderException(string message) : IOException(message);

/// <summary>The folder is in use by another copy of the game.</summary>
public sealed class FolderInUseException(string message) : DataFolderException(message);

/// <summary>
/// Keeps a second copy of the game, or a tool, from saving over this one's progress. The lock is a file in the
/// folder, held open for as long as the game runs; it ends with the process at the latest. Should the folder be
/// deleted meanwhile, the lock goes with it, so the saves ask after it each time (<see cref="Keep"/>).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    /// <summary>Why a save is refused when another copy took the folder.</summary>
    public const string TakenTerm = "save_fault_taken";

    private static readonly Dictionary<string, DataFolderLock> Held = [];

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _path;
    private FileStream? _stream;
    private (ulong, ulong)? _identity;

    private DataFolderLock(string folder)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
    }

    /// <summary>What a save finds of the lock of its folder.</summary>
    public enum State
    {
        /// <summary>No lock is held on the folder in this process, as in tests.</summary>
        None,
        Held,

        /// <summary>The lock had gone, with the folder or alone, and is held again: what was there may be gone too.</summary>
        Renewed,

        /// <summary>Another copy holds the folder now: nothing may be written there.</summary>
        Lost,
    }

    /// <summary>
    /// Takes the lock, or says in one line why the folder cannot be used: another copy holds it, it is read-only, it is
    /// not a folder. Whatever stands where the lock belongs and is no plain file is set aside first (<see
    /// cref="SetAside"/>).
    /// </summary>
    /// <exception cref="FolderInUseException">Another copy of the game uses the folder.</exception>
    /// <exception cref="DataFolderException">The folder cannot hold the progress.</exception>
    public static DataFolderLock Take(string folder)
    {
        if (folder.Length == 0)
            throw new DataFolderException("No folder was given for the progress.");
        try
        {
            folder = Path.GetFullPath(folder);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or IOException)
        {
            throw new DataFolderException($"\"{folder}\" is not a path to a folder.");
        }

        if (SafeFile.KindOf(folder) is EntryKind.File or EntryKind.Special)
            throw new DataFolderException($"The progress cannot be kept in {folder}: it is not a folder.");
        for (var above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
        {
            var kind = SafeFile.KindOf(above);
            if (kind is EntryKind.File or EntryKind.Special)
                throw new DataFolderException($"The progress cannot be kept in {folder}: {above} is not a folder.");
            if (kind == EntryKind.Folder)
                break;
        }

        var folderLock = new DataFolderLock(folder);
        try
        {
            Directory.CreateDirectory(folder);
            if (SafeFile.Holds(folderLock._path) && SafeFile.KindOf(folderLock._path) != EntryKind.File)
                folderLock.SetAside = (folderLock._path, SafeFile.SetAside(folderLock._path));
            if (!folderLock.TryLock())
                throw new FolderInUseException($"The game is already running with the progress in {folder}.");
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception) && exception is not DataFolderException)
        {
            throw new DataFolderException(Refusal(folder, exception));
        }

        // Where the folder was taken again, as after its deletion, the lock first taken is the one its saves keep.
        lock (Held)
            Held.TryAdd(folder, folderLock);
        return folderLock;
    }

    /// <summary>What stood where the lock belongs and was set aside as the lock was taken, and where it went.</summary>
    public (string Path, string Kept)? SetAside { get; private set; }

    /// <summary>What the lock held on the folder set aside as it was taken, once, for the start to tell.</summary>
    public static (string Path, string Kept)? ClaimSetAside(string folder)
    {
        lock (Held)
        {
            if (!Held.TryGetValue(Path.GetFullPath(folder), out var held))
                return null;
            var setAside = held.SetAside;
            held.SetAside = null;
            return setAside;
        }
    }

    // Why the folder cannot be used, in words a player can act on.
    private static string Refusal(string folder, Exception exception) =>
        exception switch
        {
            UnauthorizedAccessException => $"The progress folder {folder} may not be written to.",
            IOException { HResult: 30 } => $"The progress folder {folder} is read-only.",
            IOException { HResult: 23 or 24 } =>
                $"Too few file handles to open the progress in {folder} (raise them with ulimit -n).",
            IOException { HResult: 28 or 122 } => $"The disk that holds {folder} is full.",
            _ => $"Cannot keep progress in {folder}: {exception.Message}",
        };

    /// <summary>
    /// Whether this process still holds the lock of the folder, and where it had gone, takes it again. Safe from any
    /// thread.
    /// </summary>
    public static State Keep(string folder)
    {
        DataFolderLock? held;
        lock (Held)
            Held.TryGetValue(Path.GetFullPath(folder), out held);
        if (held is null)
            return State.None;
        lock (held._gate)
        {
            if (held._stream is null)
                return State.None;
            if (SafeFile.IdentityOf(held._path) is { } now ? now == held._identity : !held.Vanished())
                return State.Held;
            try
            {
                Directory.CreateDirectory(held._folder);
                var old = held._stream;
                if (!held.TryLock())
                    return State.Lost;
                old.Dispose();
                return State.Renewed;
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                return State.Lost;
            }
        }
    }

    public void Dispose()
    {
        lock (Held)
        {
            if (Held.TryGetValue(_folder, out var held) && held == this)
                Held.Remove(_folder);
        }

        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    // Where the system cannot tell one file from another, only a lock that is gone counts as lost.
    private bool Vanished() => _identity is not null || !File.Exists(_path);

    // False only where another process holds the lock; any other refusal is thrown as it is.
    private bool TryLock()
    {
        try
        {
            _stream = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            _identity = SafeFile.IdentityOf(_path);
            return true;
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return false;
        }
    }

    // The lock of another process: a sharing violation on Windows, a lock that would block elsewhere.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
