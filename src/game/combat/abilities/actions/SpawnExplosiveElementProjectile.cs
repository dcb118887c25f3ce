/*
 * Runs a routine on the caster that spawns a fixed number of pooled explosives, pausing after each
 * one. The damage is worked out once, before the routine starts, so the whole series shares it.
 */
namespace Brinefall.Game.Combat;

/// <summary>Sets off explosions, one after another, on free ground around the caster.</summary>
public sealed class SpawnExplosiveElementProjectile : IAbilityAction
{
    internal ExplosiveProjectile _explosiveProjectile = null!;
    internal ExplosiveProjectileStats _explosiveProjectileStats = null!;
    internal int _maxProjectilesAmount;
    internal float _spawnProjectilesCircleRadius;
    internal float _delayBetweenSpawnProjectiles;

    private readonly InCirclePointFinderByRaycast _inCirclePointFinder = new();

    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup) =>
        abilityCaster.StartRoutine(Scatter(abilityCaster.Node, abilityCaster.ChargeUp(baseAbilitySetup)));

    private IEnumerable<Wait> Scatter(Node centre, double damage)
    {
        // An amount of 0 spawns nothing; with 4, the last comes three delays after the first.
        for (var i = 0; i < _maxProjectilesAmount; i++)
        {
            // The centre's position is read on each pass, so the explosions follow a caster that
            // moves.
            var point = _inCirclePointFinder.FindFreePointInCircle(
                centre.Position,
                _spawnProjectilesCircleRadius,
                deadZoneRadius: 1,
                numSamples: 15,
                angleStep: 10
            );
            Pool.Spawn(_explosiveProjectile, point, Quaternion.Identity).Init(_explosiveProjectileStats, damage);
            yield return Wait.Seconds(_delayBetweenSpawnProjectiles);
        }
    }
}
