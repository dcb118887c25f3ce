/*
 * Passes news of pool changes from a manager to whoever watches the profiler component. The
 * manager creates a provider, calls AssignProfilerView and then Initialize, which hands over the
 * manager and its dictionary and raises OnPoolUpdate; each later Update raises
 * OnPoolStructureUpdate.
 */
namespace Brinefall.Framework;

/// <summary>Lets a tool watch a pool manager.</summary>
public sealed class ObjectPoolProfiler : Component
{
    public event Action<ObjectPoolProfiler>? OnPoolUpdate;

    public event Action? OnPoolStructureUpdate;

    public object? PoolContainer { get; private set; }

    public object? PoolManager { get; private set; }

    public void AssignPool(IObjectPoolManager poolManager, object poolContainer)
    {
        (PoolManager, PoolContainer) = (poolManager, poolContainer);
        OnPoolUpdate?.Invoke(this);
    }

    public void UpdateProfiler() => OnPoolStructureUpdate?.Invoke();
}

/// <summary>A pool manager's link to the profiler on its root.</summary>
public sealed class ObjectPoolProfilerProvider(Node? root)
{
    private ObjectPoolProfiler? _profiler;

    public ObjectPoolProfilerProvider Initialize(IObjectPoolManager poolManager, object poolContainer)
    {
        // Keeps an assigned profiler and adds one only if there is none. Without a root nothing is
        // added, and Update does nothing while no profiler is set.
        if (root.Exists())
            (_profiler ??= root.Add<ObjectPoolProfiler>()).AssignPool(poolManager, poolContainer);
        else
            Log.Warning("Cannot add profiler without root object");
        return this;
    }

    public ObjectPoolProfilerProvider AssignProfilerView(ObjectPoolProfiler? profiler)
    {
        _profiler = profiler;
        return this;
    }

    public void Update() => _profiler?.UpdateProfiler();
}
