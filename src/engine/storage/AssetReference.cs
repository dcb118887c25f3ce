using System.Runtime.CompilerServices;

namespace Brinefall.Engine;

/// <summary>Names a template or an asset by its key in <see cref="Assets"/>, without loading it.</summary>
public class AssetReference(string guid)
{
    public string Key => guid;

    /// <summary>The handle fails if there is nothing of that type under the key.</summary>
    public AssetHandle<T> LoadAssetAsync<T>()
        where T : class => new(Load<T>());

    public AssetHandle<Node> InstantiateAsync(Vector3 position, Quaternion rotation, Node? parent = null) =>
        LoadAssetAsync<Node>().Then(template => template.Instantiate(position, rotation, parent));

    public AssetHandle<Node> InstantiateAsync(Node? parent = null, bool instantiateInWorldSpace = false) =>
        LoadAssetAsync<Node>()
            .Then(template =>
                instantiateInWorldSpace
                    ? template.Instantiate(template.Position, template.Rotation, parent)
                    : template.Instantiate(parent)
            );

    /// <summary>Whether this kind of reference may point at <paramref name="asset"/>.</summary>
    public virtual bool ValidateAsset(object? asset) => asset is not null;

    public virtual bool ValidateAsset(string path) => Assets.Paths.Contains(path);

    private async Task<T> Load<T>()
        where T : class =>
        await Assets.LoadAsync<T>(guid) ?? throw new KeyNotFoundException($"No {typeof(T).Name} has the key {guid}.");
}

/// <summary>A load that may still be under way. It can be awaited, and is valid until released.</summary>
public sealed class AssetHandle<T>(Task<T> task)
{
    public Task<T> Task => task;

    public bool IsDone => task.IsCompleted;

    public bool IsValid { get; private set; } = true;

    /// <summary>Nothing until the load has succeeded.</summary>
    public T? Result => task.IsCompletedSuccessfully ? task.Result : default;

    public TaskAwaiter<T> GetAwaiter() => task.GetAwaiter();

    /// <summary>A handle for what <paramref name="next"/> makes of the result; it fails if this one does.</summary>
    public AssetHandle<TNext> Then<TNext>(Func<T, TNext> next)
    {
        return new(Chain());

        async Task<TNext> Chain() => next(await task);
    }

    public void Release() => IsValid = false;
}
