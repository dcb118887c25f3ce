namespace Brinefall.Framework.Saving;

/// <summary>What both saver contracts share. Paths come without an extension: each saver adds its own.</summary>
public interface IEntityFormat
{
    void Delete(string pathToFile);

    bool IsFileExist(string pathToFile);

    byte[] Serialize<T>(T entity);

    T Deserialize<T>(byte[] bytes);
}

/// <summary>Keeps one entity in one file.</summary>
public interface ISaveFile : IEntityFormat
{
    T Read<T>(string pathToFile);

    void Write<T>(string pathToFile, T entity, FileMode mode = FileMode.Create);
}

/// <inheritdoc cref="ISaveFile"/>
public interface ISaveFileAsync : IEntityFormat
{
    Task<T> ReadAsync<T>(string pathToFile);

    /// <summary>The entity is serialised before the call returns, and may change from then on.</summary>
    Task WriteAsync<T>(string pathToFile, T entity);
}

public static class SaveSystemInstaller
{
    public static ISaveFile FileSaver() => new BinarySave();
}
