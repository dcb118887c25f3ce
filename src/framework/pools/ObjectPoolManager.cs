/*
 * Keeps idle copies in one stack per key and leaves to subclasses what the key is and how copies
 * are made and handed out. Prepare creates a key's stack through Warn and fills it through
 * AddCopy; Get and Release only look the stack up, so a key has to be prepared before either call.
 * Copies go out through Take and come back through Return, and Store is the step that lays them on
 * a stack. Prepare, Get and Release finish by notifying the profiler, which is set up in the
 * editor alone.
 */
namespace Brinefall.Framework;

/// <summary>What the pool managers share: a stack of idle copies per key, kept under one of two roots.</summary>
public abstract class ObjectPoolManager<TKey> : IObjectPoolManager
    where TKey : notnull
{
    private readonly Dictionary<TKey, Stack<IPoolable>> _pool;
    private readonly ObjectPoolProfilerProvider? _poolProfiler;
    private readonly Node _root;
    private readonly Node _rootUi;
    private int _defaultCapacity;

    protected ObjectPoolManager(IFactoryGameObjects factory, Node poolRoot, int capacity)
    {
        Factory = factory;
        // The dictionary's constructor throws on a negative capacity, hence the floor of zero.
        _defaultCapacity = Math.Max(0, capacity);
        _pool = new(_defaultCapacity);
        _root = PoolRoots.Create(factory, poolRoot, forUi: false);
        _rootUi = PoolRoots.Create(factory, poolRoot, forUi: true);
        if (!App.IsEditor)
            return;

        poolRoot.Name = $"{GameData.Identifier}.Pool";
        _root.Name = $"{GameData.Identifier}.Root";
        _rootUi.Name = $"{GameData.Identifier}.RootUI";
        // The view is assigned first because Initialize adds a profiler to the root only when none
        // was found there.
        _poolProfiler = new ObjectPoolProfilerProvider(poolRoot)
            .AssignProfilerView(poolRoot.Get<ObjectPoolProfiler>())
            .Initialize(this, _pool);
    }

    protected IFactoryGameObjects Factory { get; }

    public void Prepare<T>(T prefab, int count)
        where T : Component, IPoolable
    {
        // Creates the stack that the loop indexes. With a count of 0 no copy is made, yet the key
        // becomes known and Get works, since Take makes a copy when the stack is empty.
        Warn(Require(prefab, "Can't prepare null prefab"), count);
        for (var i = 0; i < count; i++)
            AddCopy(prefab, _pool[KeyOf(prefab)]);
        _poolProfiler?.Update();
    }

    public async Task PrepareAsync<T>(T prefab, int count, CancellationToken token = default)
        where T : Component, IPoolable
    {
        // Sizes the stack for the full count up front; otherwise the first Prepare(prefab, 1)
        // below would create it with room for one. A token cancelled beforehand still leaves an
        // empty, known pool.
        Warn(Require(prefab, "Can't prepare null prefab"), count);
        for (var i = 0; i < count && !token.IsCancellationRequested; i++)
        {
            Prepare(prefab, 1);
            if (!token.IsCancellationRequested)
                await Delay.Frame(token);
        }
    }

    public T Get<T>(T prefab, Node? parent = null)
        where T : Component, IPoolable => Get(prefab, Vector3.Zero, Quaternion.Identity, parent);

    public T Get<T>(T prefab, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : Component, IPoolable
    {
        if (!_pool.TryGetValue(KeyOf(Require(prefab, "Can't get null prefab")), out var idle))
            throw new ArgumentException("An unknown object was requested. Use Prepare first");
        var copy = Take(prefab, idle, position, rotation, parent);
        _poolProfiler?.Update();
        return (T)copy;
    }

    public void Release<T>(T prefabInstance)
        where T : Component, IPoolable
    {
        var key = KeyOf(Require(prefabInstance, "Can't release null prefab"));
        if (!_pool.TryGetValue(key, out var idle))
            throw new ArgumentException($"Return unknown prefab to pool. Use Prepare first. {Describe(key)}");
        Return(prefabInstance, idle);
        _poolProfiler?.Update();
    }

    /// <summary>
    /// The parent has to come first: the pose is local to it, and BasePooledObject.SetParent keeps
    /// the world pose, which would rewrite a local pose set earlier.
    /// </summary>
    protected static void Place(IPoolable copy, Vector3 position, Quaternion rotation, Node? parent)
    {
        copy.SetParent(parent);
        copy.SetPositionAndRotation(position, rotation);
    }

    /// <summary>
    /// Activates before the hook, so that OnUse runs on an active copy.
    /// </summary>
    protected static void Wake(IPoolable copy)
    {
        copy.SetActive(true);
        copy.OnUse();
    }

    /// <summary>Makes the template's pool if it has none, and warns when there are more pools than expected.</summary>
    protected void Warn(IPoolable prefab, int expectedCountNewElements)
    {
        // A manager that keeps a root for each key makes it now.
        GetPoolRoot(prefab);
        if (_pool.ContainsKey(KeyOf(prefab)))
            return;
        // Compares the count before the new pool is added. With a capacity of 2, the fourth key
        // finds 3 > 2, logs, and raises the limit to 3.
        if (_pool.Count > _defaultCapacity)
        {
            Log.Warning("Pool capacity exceeded. Use an increased size of the original container");
            _defaultCapacity = _pool.Count;
        }

        _pool.Add(KeyOf(prefab), new Stack<IPoolable>(expectedCountNewElements));
    }

    /// <summary>Puts a copy coming back at the origin of its root and lays it idle.</summary>
    protected virtual void Return<T>(T prefabInstance, Stack<IPoolable> idle)
        where T : Component, IPoolable
    {
        Place(prefabInstance, Vector3.Zero, Quaternion.Identity, GetPoolRoot(prefabInstance));
        Store(prefabInstance, idle);
    }

    protected virtual Node GetPoolRoot(IPoolable poolableObject) => poolableObject.IsUiElement ? _rootUi : _root;

    /// <summary>
    /// Runs for newly prepared copies as well as returning ones, so OnRelease can come before any
    /// OnUse. Setting Pool is what lets a copy release itself later.
    /// </summary>
    protected virtual void Store(IPoolable copy, Stack<IPoolable> idle)
    {
        idle.Push(copy);
        copy.SetActive(false);
        copy.OnRelease();
        copy.Pool = this;
    }

    protected abstract TKey KeyOf(IPoolable poolable);

    protected abstract string Describe(TKey key);

    protected abstract void AddCopy<T>(T prefab, Stack<IPoolable> idle)
        where T : Component, IPoolable;

    protected abstract IPoolable Take<T>(
        T prefab,
        Stack<IPoolable> idle,
        Vector3 position,
        Quaternion rotation,
        Node? parent
    )
        where T : Component, IPoolable;

    /// <summary>
    /// Returns its argument so that callers can check and use a template in one expression.
    /// </summary>
    private static IPoolable Require(IPoolable? poolable, string complaint) =>
        poolable.Exists() ? poolable : throw new ArgumentException(complaint);
}
