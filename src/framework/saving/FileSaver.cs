namespace Brinefall.Framework.Saving;

/// <summary>The file handling of all savers. An entity that cannot be serialised leaves the earlier file as it was.</summary>
public abstract class FileSaver(string extension, bool obeysMode) : ISaveFile, ISaveFileAsync
{
    public abstract byte[] Serialize<T>(T entity);

    public abstract T Deserialize<T>(byte[] bytes);

    public T Read<T>(string pathToFile) => Deserialize<T>(File.ReadAllBytes(pathToFile + extension));

    public async Task<T> ReadAsync<T>(string pathToFile) =>
        Deserialize<T>(await File.ReadAllBytesAsync(pathToFile + extension));

    /// <param name="mode">
    /// How the file is opened, for the binary savers: over an existing file, open and open-or-create write from its
    /// start and leave whatever lies beyond the new bytes. The JSON savers always replace the file.
    /// </param>
    public void Write<T>(string pathToFile, T entity, FileMode mode = FileMode.Create)
    {
        var (path, bytes) = (pathToFile + extension, Serialize(entity));
        if (!obeysMode)
        {
            SafeFile.Write(path, bytes);
            return;
        }

        using var stream = new FileStream(path, mode, FileAccess.Write);
        stream.Write(bytes);
    }

    public async Task WriteAsync<T>(string pathToFile, T entity)
    {
        var bytes = Serialize(entity);
        await Task.Run(() => SafeFile.Write(pathToFile + extension, bytes));
    }

    public void Delete(string pathToFile)
    {
        if (IsFileExist(pathToFile))
            File.Delete(pathToFile + extension);
    }

    public bool IsFileExist(string pathToFile) => File.Exists(pathToFile + extension);
}

/// <summary>Saves an entity as a binary object graph.</summary>
public sealed class BinarySave() : FileSaver(FileFormat, obeysMode: true)
{
    public const string FileFormat = ".txt";

    public override byte[] Serialize<T>(T entity) => BinaryGraph.Write(entity);

    public override T Deserialize<T>(byte[] bytes) => BinaryGraph.Read<T>(bytes);
}

/// <summary>Saves what another saver makes of an entity, wrapped as one binary byte array.</summary>
public sealed class BinarySaveWithJsonSystem(ISaveFile json) : FileSaver(FileFormat, obeysMode: true)
{
    public const string FileFormat = ".bat";

    public override byte[] Serialize<T>(T entity) => BinaryGraph.Write(json.Serialize(entity));

    public override T Deserialize<T>(byte[] bytes) => json.Deserialize<T>(BinaryGraph.Read<byte[]>(bytes));
}
