/*
 * Stores each entity through an ISaveFile under a name made of its type and id, so the folder
 * listing itself is the index and no id counter is kept. The constructor completes the path and
 * clears out foreign files before any operation runs. Create takes its id from the names on disk,
 * while Read, Update and Delete go straight to the path of one id. The saver adds the extension,
 * so paths here go without one.
 */
using System.Text.RegularExpressions;

namespace Brinefall.Framework.Saving;

/// <summary>Names entities by their type and id, so that nothing an entity holds can steer a path.</summary>
public abstract class BaseRepositoryManager<T>
    where T : IHasBasicId
{
    protected static string TypeName => typeof(T).FullName!;

    protected virtual string GetEntityUniqueName(T entity) => GetEntityUniqueName(entity.Id);

    /// <summary>
    /// FileRegexPattern must keep matching this name: id 7 of Game.Hero gives Game.Hero7, and the
    /// file Game.Hero7.json gives back 7.
    /// </summary>
    protected virtual string GetEntityUniqueName(int id) => TypeName + id;

    /// <summary>Its one group is the id.</summary>
    protected virtual string FileRegexPattern() => $@"^{Regex.Escape(TypeName)}([0-9]+)\.[A-Za-z]+$";
}

/// <summary>Keeps each entity in a file of its own, in a folder that holds nothing else.</summary>
public sealed class FileRepositoryManager<T> : BaseRepositoryManager<T>, IRepository<T>
    where T : class, IHasBasicId
{
    private readonly string _path;
    private readonly ISaveFile _saveFile;

    public FileRepositoryManager(string path, ISaveFile saveFile)
    {
        if (string.IsNullOrEmpty(path))
            throw new ArgumentNullException(nameof(path), "Path cannot be null or empty");
        (_path, _saveFile) = (path, saveFile);
        if (path[^1] is not ('/' or '\\'))
            Log.Warning($"Possibly specified path. Path: {path}");

        // Otherwise the files would land beside the folder. Not every system takes a backslash for a separator.
        if (!Path.EndsInDirectorySeparator(path))
            _path += '/';

        PrepareDirectory();
    }

    public int Create(T entity)
    {
        var id = GetFreFileId();
        return CreateFileById(id, entity) ? id : throw new InvalidOperationException($"There is no free id in {_path}");
    }

    public void CreateById(T entity) => CreateFileById(entity.Id, entity);

    public T? Read(int id) => _saveFile.IsFileExist(PathOf(id)) ? _saveFile.Read<T>(PathOf(id)) : null;

    /// <summary>
    /// An id found only under another extension than the saver's reads as null, and OfType drops
    /// it.
    /// </summary>
    public IEnumerable<T> ReadAll() => [.. IdsOnDisk().Select(Read).OfType<T>()];

    public void Update(T entity)
    {
        if (_saveFile.IsFileExist(PathOf(entity.Id)))
            _saveFile.Write(PathOf(entity.Id), entity);
        else
            Log.Warning($"Cannot find file with id={entity.Id}. Update skipped");
    }

    public void Delete(T entity)
    {
        if (_saveFile.IsFileExist(PathOf(entity.Id)))
            _saveFile.Delete(_path + GetEntityUniqueName(entity));
        else
            Log.Warning($"Cannot find file with id={entity.Id}. Delete skipped");
    }

    private string PathOf(int id) => _path + GetEntityUniqueName(id);

    private bool CreateFileById(int id, T entity)
    {
        if (_saveFile.IsFileExist(PathOf(id)))
        {
            Log.Error($"File {GetEntityUniqueName(id)} with id={id} already exist. File creation skipped!");
            return false;
        }

        // Set before writing, so that the stored entity carries the id of its file. A refused
        // creation returns earlier and leaves the entity's id alone.
        entity.Id = id;
        _saveFile.Write(PathOf(id), entity);
        return true;
    }

    private SortedSet<int> IdsOnDisk()
    {
        SortedSet<int> ids = [];
        foreach (var file in Directory.EnumerateFiles(_path))
        {
            // A name that does not match leaves the group empty, and digits beyond the int range
            // fail to parse; both are passed over.
            if (int.TryParse(Regex.Match(Path.GetFileName(file), FileRegexPattern()).Groups[1].Value, out var id))
                ids.Add(id);
        }

        return ids;
    }

    private int GetFreFileId()
    {
        // Gaps are not filled: ids 0, 1 and 5 give 6. The cap keeps the addition from overflowing:
        // when int.MaxValue is taken it comes out again, CreateFileById refuses it and Create
        // throws.
        if (IdsOnDisk() is { Count: > 0 } ids)
            return int.Min(ids.Max, int.MaxValue - 1) + 1;
        if (!Directory.EnumerateFiles(_path).Any())
            return 0;
        Log.Error("Cannot find free file ID");
        return int.MaxValue;
    }

    private void PrepareDirectory()
    {
        if (!Directory.Exists(_path))
        {
            Directory.CreateDirectory(_path);
            Log.Info($"New repository path created. Path: {_path}");
            return;
        }

        // GetFiles returns a finished array, so deleting inside the loop does not disturb it.
        foreach (var file in new DirectoryInfo(_path).GetFiles().Where(file => !file.Name.Contains(TypeName)))
            DeleteForeign(file);
    }

    private void DeleteForeign(FileInfo file)
    {
        Log.Warning(
            $"The file repository contains the file {file.Name}. Folder must be empty. This file will be deleted. File path: {_path}"
        );
        try
        {
            file.Delete();
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Log.Error($"Cannot delete file in directory: {_path}. Exception: {exception.Message}");
            // This leaves through the constructor, so no repository comes to stand over a folder
            // it could not clear.
            throw new ArgumentException($"Directory cannot contains file: {file.Name} in {_path}", exception);
        }
    }
}
