/*
 * Loads assets through a cache of handles, and scenes directly. Both asset methods validate the
 * key, then take the remembered handle or load and remember a new one; the asynchronous one ends
 * in the synchronous one. Asset failures are logged and come back as null, whereas a bad scene key
 * throws. Remembered assets stay until ClearMemory releases them.
 */
namespace Brinefall.Framework.Loading;

/// <summary>Checks a key before it loads, reports what goes wrong, and remembers each asset until told to let go.</summary>
public sealed class AddressablesManager : IResourceManagement, IDisposable
{
    private readonly Dictionary<string, AssetHandle<object?>> _loadedHandlers = [];

    /// <summary>A scene that was loaded without activation; its owner allows that when ready.</summary>
    public SceneLoad? WaitingScene { get; private set; }

    public T? LoadAsset<T>(string key)
        where T : class
    {
        if (!IsKeyExist(key))
            return null;
        // The cache is keyed by name alone, so a key first loaded as one class and then requested
        // as an unrelated one gives null.
        return (_loadedHandlers.GetValueOrDefault(key) ?? Remember(key, Assets.Load<T>(key))).Result as T;
    }

    public async Task<T?> LoadAssetAsync<T>(string key)
        where T : class
    {
        try
        {
            if (!await IsKeyExistAsync(key))
                return null;

            // Looked up after the wait: an overlapping load of the same key may have finished first.
            return LoadAsset<T>(key);
        }
        catch (Exception exception)
        {
            Log.Exception(exception.Message);
            return null;
        }
    }

    public async Task LoadSceneAsync(string key, SceneLoadMode loadMode, bool activateOnLoad)
    {
        // Being in an async method, these exceptions reach the caller when the returned task is
        // awaited.
        if (string.IsNullOrEmpty(key))
            throw new ArgumentException("Unable to load empty key");
        if (!Scenes.Has(key))
            throw new ArgumentException(NotFound(key));
        var load = Scenes.Load(key, additive: loadMode == SceneLoadMode.Additive);
        load.AllowActivation = activateOnLoad;
        // Overwritten by each scene load, and set to null by one that activates, so take the
        // waiting scene before starting another.
        WaitingScene = activateOnLoad ? null : load;
        // Without activation the wait ends when progress reaches the ready mark, not when the
        // load's own task completes.
        await (activateOnLoad ? load.Task : Delay.Until(() => load.Progress >= SceneLoad.ReadyProgress));
    }

    public void ClearMemory()
    {
        foreach (var (key, handle) in _loadedHandlers)
        {
            if (handle.IsValid)
                handle.Release();
            else
                Log.Error($"handler in not valid: {key}");
        }

        _loadedHandlers.Clear();
    }

    /// <summary>Releases nothing; that is for <see cref="ClearMemory"/>.</summary>
    public void Dispose() { }

    private static string NotFound(string key) => $"Asset key not found: \"{key}\"";

    private static bool IsHandleCompleteSuccess(AssetHandle<object?> handle) =>
        handle is { IsValid: true, Result: not null };

    private static bool IsKeyExist(string key)
    {
        if (string.IsNullOrEmpty(key))
            Log.Warning("Unable to load null or empty key");
        else if (!Assets.Paths.Contains(key))
            Log.Warning(NotFound(key));
        else
            return true;
        return false;
    }

    private async Task<bool> IsKeyExistAsync(string key)
    {
        // Only a usable key that is not yet cached waits; the others get their answer at once.
        if (!string.IsNullOrEmpty(key) && !_loadedHandlers.ContainsKey(key))
            await Delay.Frame();
        return IsKeyExist(key);
    }

    private AssetHandle<object?> Remember(string key, object? asset)
    {
        // A failed load is not remembered: its handle carries null back to the caller, and the
        // next request for the key tries again.
        var handle = new AssetHandle<object?>(Task.FromResult(asset));
        if (IsHandleCompleteSuccess(handle))
            _loadedHandlers[key] = handle;
        else
            Log.Error($"Asset loading error: Status=Failed; IsDone={handle.IsDone}");
        return handle;
    }
}
