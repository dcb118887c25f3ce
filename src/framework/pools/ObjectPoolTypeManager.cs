/*
 * Pools copies by runtime class, so templates of the same class share one stack whatever their
 * keys. New copies come from CreateNewElement, either ahead of time through AddCopy, which sends
 * them through Release like returning ones, or on demand in Take when the stack is empty.
 */
namespace Brinefall.Framework;

/// <summary>Keeps one bounded pool for each component class. A copy is woken before it is placed.</summary>
public class ObjectPoolTypeManager(IFactoryGameObjects factory, Node poolRoot, int capacity)
    : ObjectPoolManager<Type>(factory, poolRoot, capacity)
{
    private const int MostIdleCopies = 10000;

    protected override Type KeyOf(IPoolable poolable) => poolable.GetType();

    protected override string Describe(Type key) => $"PrefabType={key.FullName}";

    protected override void AddCopy<T>(T prefab, Stack<IPoolable> idle) => Release(CreateNewElement(prefab));

    protected override IPoolable Take<T>(
        T prefab,
        Stack<IPoolable> idle,
        Vector3 position,
        Quaternion rotation,
        Node? parent
    )
    {
        var copy = idle.TryPop(out var ready) ? ready : CreateNewElement(prefab);
        // OnUse therefore runs while the copy still has its old parent and pose.
        Wake(copy);
        Place(copy, position, rotation, parent);
        return copy;
    }

    protected override void Store(IPoolable copy, Stack<IPoolable> idle)
    {
        // A copy stacked twice could be handed to two callers at once. The scan is linear in the
        // number of idle copies.
        if (idle.Contains(copy))
            throw new InvalidOperationException($"{copy} is in its pool already.");
        base.Store(copy, idle);
        if (idle.Count <= MostIdleCopies)
            return;
        // The base call pushed this copy last, so Pop removes the same one and the stack stays at
        // 10000.
        idle.Pop();
        Log.InternalError();
    }

    private T CreateNewElement<T>(T prefab)
        where T : Component, IPoolable
    {
        var copy = Factory.Instantiate(prefab, GetPoolRoot(prefab));
        copy.SetActive(false);
        // Take hands a fresh copy out without passing through Store, so the way back is set here.
        copy.Pool = this;
        copy.Node.Name += copy.GetHashCode();
        return copy;
    }
}

/// <summary>A class manager that gives each key a named root, for inspection.</summary>
public sealed class ObjectPoolTypeEditorSeparateManager(IFactoryGameObjects factory, Node poolRoot, int capacity)
    : ObjectPoolTypeManager(factory, poolRoot, capacity)
{
    private readonly PoolRoots _roots = new();

    protected override Node GetPoolRoot(IPoolable poolableObject) =>
        _roots.For(poolableObject, Factory, base.GetPoolRoot(poolableObject));
}
