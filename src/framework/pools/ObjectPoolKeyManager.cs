namespace Brinefall.Framework;

/// <summary>Keeps one stack for each key that templates report. A copy is placed before it is woken.</summary>
public class ObjectPoolKeyManager(IFactoryGameObjects factory, Node poolRoot, int capacity)
    : ObjectPoolManager<string>(factory, poolRoot, capacity)
{
    protected override string KeyOf(IPoolable poolable) => poolable.Key;

    protected override string Describe(string key) => $"PrefabKey={key}";

    protected override void AddCopy<T>(T prefab, Stack<IPoolable> idle) =>
        CreateOrReturnElementToPool(prefab, idle, isInstance: false);

    protected override void Return<T>(T prefabInstance, Stack<IPoolable> idle) =>
        CreateOrReturnElementToPool(prefabInstance, idle, isInstance: true);

    protected override IPoolable Take<T>(
        T prefab,
        Stack<IPoolable> idle,
        Vector3 position,
        Quaternion rotation,
        Node? parent
    )
    {
        if (idle.Count == 0)
            AddCopy(prefab, idle);
        var copy = idle.Pop();
        Place(copy, position, rotation, parent);
        Wake(copy);
        return copy;
    }

    /// <summary>
    /// Lays an idle copy on its key's stack: a new copy of the template, which keeps the template's own pose under
    /// the root, or a copy coming back, which goes to the root's origin.
    /// </summary>
    private void CreateOrReturnElementToPool<T>(T prefabOrInstance, Stack<IPoolable> idle, bool isInstance)
        where T : Component, IPoolable
    {
        var root = GetPoolRoot(prefabOrInstance);
        var element = isInstance ? prefabOrInstance : Factory.Instantiate(prefabOrInstance, root);
        if (isInstance)
            Place(element, Vector3.Zero, Quaternion.Identity, root);
        Store(element, idle);
    }
}

/// <summary>A key manager that gives each key a named root, for inspection.</summary>
public sealed class ObjectPoolKeyEditorSeparateManager(IFactoryGameObjects factory, Node poolRoot, int capacity)
    : ObjectPoolKeyManager(factory, poolRoot, capacity)
{
    private readonly PoolRoots _roots = new();

    protected override Node GetPoolRoot(IPoolable poolableObject) =>
        _roots.For(poolableObject, Factory, base.GetPoolRoot(poolableObject));
}
