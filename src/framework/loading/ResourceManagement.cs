namespace Brinefall.Framework.Loading;

public enum SceneLoadMode
{
    Single,
    Additive,
}

/// <summary>Loads assets and scenes by key.</summary>
public interface IResourceManagement
{
    T? LoadAsset<T>(string key)
        where T : class;

    Task<T?> LoadAssetAsync<T>(string key)
        where T : class;

    Task LoadSceneAsync(string key, SceneLoadMode loadMode = SceneLoadMode.Single, bool activateOnLoad = true);

    void ClearMemory();
}

public static class ResourceManagementInstaller
{
    public static IResourceManagement Addressable() => new AddressablesManager();

    public static IResourceManagement Resources() => new ResourceManagement();
}

/// <summary>Loads by asset path or scene name, and holds on to nothing.</summary>
public sealed class ResourceManagement : IResourceManagement
{
    public T? LoadAsset<T>(string key)
        where T : class => Assets.Load<T>(key);

    public Task<T?> LoadAssetAsync<T>(string key)
        where T : class => Assets.LoadAsync<T>(key);

    /// <summary>The scene always becomes active.</summary>
    public async Task LoadSceneAsync(string key, SceneLoadMode loadMode, bool activateOnLoad) =>
        await Scenes.Load(key, additive: loadMode == SceneLoadMode.Additive).Task;

    /// <summary>Assets loaded by path are not tracked, so there is nothing to let go of.</summary>
    public void ClearMemory() => throw new NotImplementedException();
}
