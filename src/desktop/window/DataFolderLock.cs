namespace Brinefall.Desktop;

/// <summary>Keeps a second copy of the game from saving over this one's progress. It ends with the process at the latest.</summary>
internal static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return Lock(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot keep progress in {folder}: {failure.Message}");
        }
    }

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"The game is already running with the progress in {folder}.");
        }
    }
}
