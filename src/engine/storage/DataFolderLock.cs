namespace Brinefall.Engine;

/// <summary>The folder is in use by another copy of the game.</summary>
public sealed class FolderInUseException(string message) : IOException(message);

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

    /// <summary>Takes the lock, or says that another copy holds it.</summary>
    /// <exception cref="FolderInUseException">Another copy of the game uses the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        var folderLock = new DataFolderLock(folder);
        if (!folderLock.TryLock())
            throw new FolderInUseException($"The game is already running with the progress in {folder}.");
        // Where the folder was taken again, as after its deletion, the lock first taken is the one its saves keep.
        lock (Held)
            Held.TryAdd(folder, folderLock);
        return folderLock;
    }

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

    private bool TryLock()
    {
        try
        {
            _stream = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            _identity = SafeFile.IdentityOf(_path);
            return true;
        }
        catch (IOException) when (File.Exists(_path))
        {
            return false;
        }
    }
}
