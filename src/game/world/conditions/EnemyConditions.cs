/*
 * Two conditions about enemies: one counts deaths from a signal, the other watches those found
 * inside a sphere. In both, CanUnlock does more than answer: the first ends its subscription once
 * the count is reached, and the second starts watching enemies it has newly found.
 */
namespace Brinefall.Game.World;

/// <summary>Enough enemies of the listed kinds have died since the game was started.</summary>
public sealed class EnemiesDieCondition : UnlockCondition
{
    internal List<EnemySkinType> _enemySkinTypes = [];
    internal int _desiredCount;

    private IDisposable? _deaths;
    private int _deadEnemiesCount;

    public override void Init()
    {
        // A repeated Init replaces the subscription, so no death counts twice, and keeps the count
        // so far.
        _deaths?.Dispose();
        _deaths = Services.Signals.Subscribe<EnemyDied>(Count);
    }

    public override bool CanUnlock()
    {
        if (_deadEnemiesCount < _desiredCount)
            return false;
        _deaths?.Dispose();
        return true;
    }

    private void Count(EnemyDied death)
    {
        _deadEnemiesCount += _enemySkinTypes.Count(skin => skin == death.EnemySkinType);
        // Raised on each death, even below the desired count, so listeners must ask CanUnlock.
        OnConditionExecuted();
    }
}

/// <summary>A place has been cleared. An enemy found there must die, even if it walks off.</summary>
public sealed class NotEnemyInRadiusCondition : UnlockCondition
{
    internal Node _centre = null!;
    internal float _radius;
    internal LayerMask _layerMask = LayerMask.All;

    private readonly List<Enemy> _enemiesInRadius = [];

    public override bool CanUnlock()
    {
        _enemiesInRadius.RemoveAll(enemy => !enemy.Exists());
        if (_enemiesInRadius.Count > 0)
            return false;
        foreach (var collider in Physics.OverlapSphere(_centre.Position, _radius, _layerMask))
        {
            // An enemy may have several colliders in the sphere; the list check keeps it from
            // being subscribed twice.
            if (collider.Node.Get<Enemy>() is not { IsDead: false } enemy || _enemiesInRadius.Contains(enemy))
                continue;
            _enemiesInRadius.Add(enemy);
            enemy.Dead += OnDead;
        }

        return _enemiesInRadius.Count == 0;
    }

    private void OnDead(IDying enemy)
    {
        enemy.Dead -= OnDead;
        _enemiesInRadius.Remove((Enemy)enemy);
        // Searches the sphere again, as others may have entered since.
        if (CanUnlock())
            OnConditionExecuted();
    }
}
