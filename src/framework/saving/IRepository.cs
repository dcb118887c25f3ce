namespace Brinefall.Framework.Saving;

public interface IHasBasicId
{
    int Id { get; set; }
}

/// <summary>Entities of one type, by id.</summary>
public interface IRepository<T>
    where T : class, IHasBasicId
{
    /// <summary>Gives the entity the next free id, and returns that.</summary>
    int Create(T entity);

    void CreateById(T entity);

    T? Read(int id);

    IEnumerable<T> ReadAll();

    void Update(T entity);

    void Delete(T entity);
}

/// <inheritdoc cref="IRepository{T}"/>
public interface IRepositoryAsync<T>
    where T : class, IHasBasicId
{
    Task<int> Create(T entity);

    Task<T?> Read(int id);

    Task<IQueryable<T>> ReadAll();

    Task Update(T entity);

    Task Delete(T entity);
}

public static class RepositoryInstaller
{
    /// <summary>The folder becomes the repository's own: files of anything else in it are deleted.</summary>
    public static IRepository<T> File<T>(string path, ISaveFile fileSaver)
        where T : class, IHasBasicId => new FileRepositoryManager<T>(path, fileSaver);

    public static IRepository<T> StaticResources<T>(string path, ISaveFile fileSaver)
        where T : class, IHasBasicId => new StaticResourcesRepositoryManager<T>(path, fileSaver);
}
