/*
 * Runs one delayed blast, with the fill time of the indicator as its fuse. Init spawns the
 * indicator on this node, and the end of its fill tween calls Explode. That hurts the victims in
 * reach, tells the listeners and returns both indicator and charge to the pool.
 */
namespace Brinefall.Game.Combat;

/// <summary>A charge on the ground that shows its circle, fills it, and explodes.</summary>
public sealed class ExplosiveProjectile : Component
{
    private const int MaxTargets = 50;

    internal LayerMask _layerMask;
    internal IndicatorHandler _indicatorHandler = null!;

    /// <summary>
    /// Refilled by each blast; the entries past the returned count are left over from earlier ones
    /// and must not be read.
    /// </summary>
    private readonly Collider[] _targets = new Collider[MaxTargets];
    private ExplosiveProjectileStats _explosiveProjectileStats = null!;
    private IndicatorHandler? _spawnedIndicatorHandler;
    private double _damage;

    public event Action? DestroyCallback;

    public void Init(ExplosiveProjectileStats explosiveProjectileStats, double damage)
    {
        (_explosiveProjectileStats, _damage) = (explosiveProjectileStats, damage);
        _spawnedIndicatorHandler = Pool.Spawn(_indicatorHandler, Node);
        // The mask goes to the indicator alone; whom the blast hurts is settled by
        // DamageableContainerSetup.
        _spawnedIndicatorHandler.Init(explosiveProjectileStats.IndicatorDataSetup, _layerMask);
        _spawnedIndicatorHandler.Fill(explosiveProjectileStats.ExplosionTime).OnComplete(Explode);
    }

    private void Explode()
    {
        var stats = _explosiveProjectileStats;
        var radius = stats.IndicatorDataSetup.Radius;
        // The scale is half the radius, so a blast of radius 6 shows its effect at scale 3.
        Pool.Spawn(stats.ExplosionEffect, Node.Position, Quaternion.Euler(90, 0, 0)).Node.LocalScale = new(radius / 2);
        foreach (var target in _targets.AsSpan(0, Physics.OverlapSphere(Node.Position, radius, _targets)))
            target.VictimOf(stats.DamageableContainerSetup)?.TakeDamage(_damage);

        DestroyCallback?.Invoke();
        Pool.Despawn(_spawnedIndicatorHandler);
        Pool.Despawn(this);
    }
}

/// <summary>How far an explosion reaches, whom it hurts, how it looks and how long it takes to come.</summary>
public sealed record ExplosiveProjectileStats(
    ConeIndicatorDataSetup IndicatorDataSetup,
    DamageableContainerSetup DamageableContainerSetup,
    ParticleEmitter ExplosionEffect,
    float ExplosionTime
);
