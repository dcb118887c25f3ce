/*
 * Tracks the player who is inside the trigger and bombards the ground around him. A looped timer,
 * tied to this component, calls Erupt at each cooldown whether or not anyone is near, and Erupt
 * returns early without a living target. Otherwise it throws the salvo first, each projectile at
 * its own landing point, and then squashes and stretches the mountain, with the effect at the
 * spawn point once that is done.
 */
namespace Brinefall.Game.World;

/// <summary>One step of an eruption: the height to scale to, and the seconds it takes.</summary>
public readonly record struct VolcanoAnimationData(float VolcanoY, float Time);

/// <summary>Throws a salvo round the player at intervals, while he is within its trigger.</summary>
public sealed class Volcano : Component, ITriggerEnter, ITriggerExit
{
    private const int LandingSamples = 15;
    private const int LandingAngleStep = 10;

    internal VolcanoAnimationData _volcanoAnimationDataUp;
    internal VolcanoAnimationData _volcanoAnimationDataDown;
    internal Node _spawnPoint = null!;
    internal DamagedProjectileArcLogic _damagedProjectileArcLogic = null!;
    internal float _damage;
    internal float _minRadius;
    internal float _maxRadius;
    internal LayerMask _layerObstacles;
    internal DamageableContainerSetup _damageableContainerSetup = null!;
    internal ConeIndicatorDataSetup _indicatorDataSetup = null!;
    internal float _count;
    internal float _cooldown;
    internal float _jumpPower;
    internal float _duration;
    internal float _flyingDelay;
    internal Ease _ease = Ease.Linear;
    internal Vector3 _projectileSize = Vector3.One;
    internal VFXType _vfxType;

    private readonly InCirclePointFinderByRaycast _pointFinder = new();
    private Player? _target;

    /// <summary>
    /// Other colliders enter too; the fallback keeps them from wiping out a player already held.
    /// </summary>
    public void OnTriggerEnter(Collider other) => _target = other.Node.Get<Player>() ?? _target;

    public void OnTriggerExit(Collider other)
    {
        // Only the target's own node clears it, so a projectile or creature that leaves changes
        // nothing.
        if (other.Node == _target?.Node)
            _target = null;
    }

    protected override void OnStart() => RX.LoopedTimer(0, _cooldown, Erupt).AddTo(this);

    private void Erupt()
    {
        if (_target is not { IsDead: false } player)
            return;
        // The count is a float, so a fraction rounds up: 2.5 throws three projectiles, and 0
        // throws none.
        for (var i = 0; i < _count; i++)
            Throw(
                _pointFinder.FindFreePointInCircle(
                    player.Node.Position,
                    _maxRadius,
                    _minRadius,
                    LandingSamples,
                    LandingAngleStep
                )
            );
        Tweens
            .Sequence(Node)
            .Append(Node.TweenScaleY(_volcanoAnimationDataDown.VolcanoY, _volcanoAnimationDataDown.Time))
            .Append(Node.TweenScaleY(_volcanoAnimationDataUp.VolcanoY, _volcanoAnimationDataUp.Time))
            .OnComplete(() => Services.Get<VFXFactory>().SpawnFactoryItem(_vfxType, _spawnPoint));
    }

    private void Throw(Vector3 landing)
    {
        // A pooled projectile may have flown before, so size and damage are set at each throw, and
        // before the launch.
        var projectile = Pool.Spawn(_damagedProjectileArcLogic, _spawnPoint.Position, Quaternion.Identity);
        projectile.Node.LocalScale = _projectileSize;
        projectile.InitDamage(_damage, _indicatorDataSetup, _layerObstacles, _damageableContainerSetup);
        projectile.LaunchProjectile(landing, _jumpPower, _duration, _ease, _flyingDelay);
    }
}
