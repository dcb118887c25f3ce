namespace Brinefall.Framework;

/// <summary>Takes pooled copies back.</summary>
public interface IObjectPoolRecyclable
{
    void Release<T>(T prefabInstance)
        where T : Component, IPoolable;
}

/// <summary>Hands out copies of templates that were prepared with it. Poses are local to the parent.</summary>
public interface IObjectPoolManager : IObjectPoolRecyclable
{
    void Prepare<T>(T prefab, int count)
        where T : Component, IPoolable;

    /// <summary>Makes one copy a frame.</summary>
    Task PrepareAsync<T>(T prefab, int count, CancellationToken token = default)
        where T : Component, IPoolable;

    T Get<T>(T prefab, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : Component, IPoolable;

    T Get<T>(T prefab, Node? parent = null)
        where T : Component, IPoolable;
}

/// <summary>A component that a pool manager can keep.</summary>
public interface IPoolable
{
    string Key { get; }

    bool IsUiElement { get; }

    IObjectPoolRecyclable? Pool { set; }

    void SetParent(Node? parent);

    void SetPositionAndRotation(Vector3 position, Quaternion rotation);

    void SetActive(bool status);

    void OnUse();

    void OnRelease();
}
