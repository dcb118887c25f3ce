namespace Brinefall.Game.Combat;

/// <summary>Keeps one enemy at its place, and brings a new one some time after each death.</summary>
public sealed class SingleEnemySpawnPoint : Component
{
    private const float PollSeconds = 0.1f;

    /// <summary>Whom the enemy hunts; the player if left out.</summary>
    internal DamageableLinker? _damageableLinker;

    /// <summary>The key of this point's saved respawn time, unique across all scenes.</summary>
    internal string _enemyKey = "";

    internal long _secondRespawn = 10;
    internal long _secondToHeal = 20;
    internal List<EnemySpawnData> _enemySpawnDatas = [];
    internal List<PatrolPointData> _patrolPointDatas = [];

    /// <summary>Where the enemy may appear; on the point itself if there are none.</summary>
    internal List<Node> _spawnPoints = [];

    internal bool _autoInit;
    internal List<ChunkController> _openedChunksToSpawn = [];

    private EnemyProcessorData<Enemy>? _spawned;

    /// <summary>The living enemy of this point, if any.</summary>
    public Enemy? SpawnedEnemy => _spawned is { Enemy: { IsDead: false, IsDestroyed: false } enemy } ? enemy : null;

    /// <summary>
    /// Spawns when the saved respawn time has passed; otherwise the point stays empty until it is set up again on a
    /// later visit. Each call that finds the time passed brings an enemy, so it is called once per visit.
    /// </summary>
    public void Init()
    {
        // A respawn saved further off than a whole wait comes from a clock since set back, and counts as passed.
        var ticksLeft = Services.Data.EnemyModel.GetByID(_enemyKey).t - Clock.UtcNow.Ticks;
        if (ticksLeft <= 0 || ticksLeft > _secondRespawn * TimeSpan.TicksPerSecond)
            SpawnEnemy();
    }

    protected override void OnStart()
    {
        if (_autoInit)
            StartRoutine(InitWhenChunksOpen());
    }

    private IEnumerable<Wait> InitWhenChunksOpen()
    {
        do
        {
            yield return Wait.Seconds(PollSeconds);
        } while (!_openedChunksToSpawn.TrueForAll(chunk => chunk.IsOpen));
        Init();
    }

    private void SpawnEnemy()
    {
        var (template, balance, level) = Rng.Shared.Pick(_enemySpawnDatas);
        var place = _spawnPoints.Count > 0 ? Rng.Shared.Pick(_spawnPoints) : Node;
        var enemy = Pool.Spawn(template, place.Position, Node.Rotation, Node);
        if (_patrolPointDatas.Count == 0)
            _patrolPointDatas.Add(PatrolPointData.Guarding(Node));

        var target = _damageableLinker ?? Services.Get<Player>().DamageableLinker;
        enemy.Init(
            balance,
            target,
            Node,
            _patrolPointDatas,
            level,
            _enemyKey,
            place.Position,
            EnemyCompositeIdentifier.none
        );
        enemy.Dead += OnEnemyDead;
        _spawned = new(this, enemy, _secondToHeal, enemy.ResetHealth);
    }

    private void OnEnemyDead(IDying enemy)
    {
        enemy.Dead -= OnEnemyDead;
        Tweens.After(_secondRespawn, SpawnEnemy).Unscaled().TiedTo(this);
        Services.Data.EnemyModel.Set(_enemyKey, Clock.UtcNow.AddSeconds(_secondRespawn).Ticks);
    }
}

/// <summary>An enemy that a spawn point may bring.</summary>
public readonly record struct EnemySpawnData(Enemy EnemyBehavior, EnemyCharacterSetup EnemyBalance, int Lvl);
