/*
 * Fires one pooled projectile from the chosen hand's weapon along the caster's forward direction.
 * It needs an ability with a rectangular shape, whose MaxDistance becomes the range; with another
 * shape nothing is spawned.
 */
namespace Brinefall.Game.Combat;

/// <summary>Shoots straight ahead from one hand, as far as the ability's strip reaches.</summary>
public sealed class SpawnDamagedProjectile : IAbilityAction
{
    private static readonly Vector3 MuzzleOffset = new(0.5f);

    internal DamagedProjectileLogic _damagedProjectile = null!;
    internal DamageableContainerSetup _damageableContainerSetup = null!;
    internal LayerMask _layersToDestoryProjectile;

    /// <summary>0 is the left hand, anything else the right.</summary>
    internal int _handIndex;

    internal float _projectileSpeed;

    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup)
    {
        if (baseAbilitySetup.ShapeAs<RectangleIndicatorDataSetup>() is not { } strip)
            return;

        var weapon = _handIndex == 0 ? abilityCaster.EnemyWeaponLeftHand : abilityCaster.EnemyWeaponRightHand;
        // A weapon that is not ranged has no muzzle of its own, so its node serves.
        var muzzle = (weapon as RangeEnemyWeapon)?.SpawnProjectilePosition ?? weapon.Node;
        var shot = Pool.Spawn(_damagedProjectile, muzzle);
        // Detached so that the shot no longer follows the hand.
        shot.Node.SetParent(null);
        shot.Node.Position += MuzzleOffset;
        // Puts back the template's scale, which the hand's scale may have altered.
        shot.Node.LocalScale = _damagedProjectile.Node.LocalScale;
        shot.Init(
            abilityCaster.ChargeUp(baseAbilitySetup),
            _damageableContainerSetup.TypeNames(),
            strip.MaxDistance,
            target: null,
            _projectileSpeed,
            _layersToDestoryProjectile
        );
        shot.Move(abilityCaster.Node.Forward * _projectileSpeed);
    }
}
