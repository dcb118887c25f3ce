/*
 * Serves entities from Assets and refuses changes. The base class answers each writing call with
 * an exception, and the two subclasses differ in what they load: one takes the asset itself as the
 * entity, the other decodes a text asset's bytes with a saver. Both find a single entity by the
 * name that BaseRepositoryManager builds.
 */
namespace Brinefall.Framework.Saving;

/// <summary>A repository of entities that ship with the program, and so cannot change.</summary>
public abstract class ReadOnlyRepositoryManager<T> : BaseRepositoryManager<T>, IRepository<T>
    where T : class, IHasBasicId
{
    public abstract T? Read(int id);

    public abstract IEnumerable<T> ReadAll();

    public int Create(T entity) => throw Refusal(nameof(Create));

    public void CreateById(T entity) => throw Refusal(nameof(Create));

    public void Update(T entity) => throw Refusal(nameof(Update));

    public void Delete(T entity) => throw Refusal(nameof(Delete));

    private static NotSupportedException Refusal(string operation) => new($"{operation} in resources not supported");
}

/// <summary>Reads entities that are assets themselves.</summary>
public sealed class ResourcesRepositoryManager<T>(string path) : ReadOnlyRepositoryManager<T>
    where T : Asset, IHasBasicId
{
    /// <summary>
    /// The path is joined as it stands, with no separator added, so it must bring its own.
    /// </summary>
    public override T? Read(int id) => Assets.Load<T>(path + GetEntityUniqueName(id));

    public override IEnumerable<T> ReadAll() => Assets.LoadAll<T>(path);
}

/// <summary>Reads plain entities from text assets in a saver's format.</summary>
public sealed class StaticResourcesRepositoryManager<T>(string path, ISaveFile saveFile) : ReadOnlyRepositoryManager<T>
    where T : class, IHasBasicId
{
    /// <summary>
    /// Checked while the object is built, so an asset or scene object type fails before any read.
    /// </summary>
    private readonly ISaveFile _saveFile =
        typeof(T).IsAssignableTo(typeof(Asset)) || typeof(T).IsAssignableTo(typeof(SceneObject))
            ? throw new NotSupportedException("Tessel object not supported in this repository")
            : saveFile;

    public override T? Read(int id) =>
        Assets.Load<TextAsset>(path + GetEntityUniqueName(id)) is { } asset ? Parse(asset) : null;

    public override IEnumerable<T> ReadAll() => Assets.LoadAll<TextAsset>(path).ConvertAll(Parse);

    /// <summary>
    /// The saver only decodes here; its file extension plays no part.
    /// </summary>
    private T Parse(TextAsset asset) => _saveFile.Deserialize<T>(asset.Bytes);
}
