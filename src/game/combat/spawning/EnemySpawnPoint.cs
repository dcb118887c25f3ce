namespace Brinefall.Game.Combat;

/// <summary>Keeps up a pack of pursuers, and heals those that are left alone.</summary>
public sealed class EnemySpawnPoint : Spawner
{
    internal long _secondToHeal = 20;

    /// <summary>Whom the pack hunts; the scene's player if left out.</summary>
    internal Player? _player;

    internal List<PursuerSpawnData> _enemySpawnsData = [];
    internal List<PatrolPointData> _patrolPointsData = [];

    private readonly List<EnemyProcessorData<Pursuer>> _enemyProcessor = [];

    public override void Stop()
    {
        foreach (var watched in _enemyProcessor)
            watched.ProcessOnDead(watched.Enemy);
        _enemyProcessor.Clear();
        base.Stop();
    }

    protected override IDying GetDying(Vector3 position)
    {
        var pursuer = Pool.Spawn(Rng.Shared.Pick(_enemySpawnsData).EnemyBehavior, position, Node.Rotation);
        if (_patrolPointsData.Count == 0)
            _patrolPointsData.Add(PatrolPointData.Guarding(Node));

        var player = _player ?? Services.Get<Player>();
        pursuer.Initialize(Node, player.Node, player);
        _enemyProcessor.RemoveAll(watched => !watched.IsWatching);
        _enemyProcessor.Add(new(this, pursuer, _secondToHeal, () => pursuer.ReceiveHeal(pursuer.HPMax)));
        return pursuer;
    }
}

/// <summary>A pursuer that a spawner may bring; pursuers have no use for the balance or the level.</summary>
public readonly record struct PursuerSpawnData(
    Pursuer EnemyBehavior,
    EnemyCharacterSetup? EnemyBalance = null,
    int Lvl = 0
);
