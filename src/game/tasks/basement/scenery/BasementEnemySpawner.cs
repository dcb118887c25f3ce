/*
 * Spawns a prepared list of enemies and follows them until the last has died. Data must come
 * through Initialize before Spawn is called, unless AutoInitializedSpawner is set; then OnStart
 * spawns what EnemySpawnDatas already holds. Spawn does not wait for SpawnAll, which loads the
 * enemy kinds first, so the enemies may not exist yet when it returns. Each reported death raises
 * SpawnerReduced, and the last one SpawnerCleared as well.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Who is to appear, how strong, and where; the first patrol point is the place.</summary>
public sealed class EnemySpawnData
{
    public DamageableLinker DamageableLinker = null!;
    public EnemyCompositeIdentifier CompositeIdentifier;
    public int EnemyLevel = 1;
    public string EnemyKey = "";
    public List<PatrolPointData> PatrolPointDatas = [];
}

/// <summary>Spawns a list of enemies once, and reports their deaths.</summary>
public class BasementEnemySpawner : Component
{
    public bool AutoInitializedSpawner;
    public List<EnemySpawnData> EnemySpawnDatas = [];

    private readonly List<Enemy> _spawnedEnemies = [];
    private bool _isInitialized;
    private bool _spawned;

    public event Action<Enemy>? SpawnerReduced;

    public event Action? SpawnerCleared;

    public virtual void Initialize(EnemySpawnData enemySpawnData)
    {
        // Adds to the list, so it can be called once per enemy; the overload below replaces the
        // list and keeps the caller's own.
        EnemySpawnDatas.Add(enemySpawnData);
        _isInitialized = true;
    }

    public virtual void Initialize(List<EnemySpawnData> enemySpawnDatas) =>
        (EnemySpawnDatas, _isInitialized) = (enemySpawnDatas, true);

    public void Spawn()
    {
        if (!_isInitialized)
            throw new ArgumentException("You can not spawn before initialization");
        if (_spawned)
        {
            TechLogs.Log("This spawner already spawn enemies", TechLogs.LogType.attention);
            return;
        }

        // Set before the loading starts, so a second call during the load is turned away too.
        _spawned = true;
        SpawnAll().Forget();
    }

    protected override void OnStart()
    {
        if (!AutoInitializedSpawner)
            return;
        _isInitialized = true;
        Spawn();
    }

    protected override void OnDestroy() => _spawnedEnemies.ForEach(enemy => enemy.Dead -= OnEnemyDead);

    private async Task SpawnAll()
    {
        var kinds = await EnemyCompositeDataContainer.GetInstanceAsync();
        EnemySpawnDatas.ForEach(data => SpawnOne(data, kinds.GetSpawnData(data.CompositeIdentifier)));
        kinds.Release();
    }

    private void SpawnOne(EnemySpawnData data, EnemyCompositeSpawnData kind)
    {
        // At least one patrol point is required: an empty list throws here.
        var enemy = Pool.Spawn(kind.Enemy, data.PatrolPointDatas[0].PatrolPoint.Position, Quaternion.Identity, Node);
        enemy.Node.Forward = Node.Forward;
        enemy.Init(
            kind.EnemyCharacterSetup,
            data.DamageableLinker,
            Node,
            data.PatrolPointDatas,
            data.EnemyLevel,
            data.EnemyKey,
            Vector3.Zero,
            data.CompositeIdentifier
        );
        _spawnedEnemies.Add(enemy);
        enemy.Dead += OnEnemyDead;
    }

    private void OnEnemyDead(IDying dying)
    {
        // Enemies come from a pool, so a handler left on could report a later life of the same
        // object.
        dying.Dead -= OnEnemyDead;
        if (dying is Enemy enemy && _spawnedEnemies.Remove(enemy))
            SpawnerReduced?.Invoke(enemy);
        // Checked only on a death: three enemies give three SpawnerReduced and then one
        // SpawnerCleared, while an empty spawn list never raises it.
        if (_spawnedEnemies.Count == 0)
            SpawnerCleared?.Invoke();
    }
}
