/*
 * Spawns pooled projectiles and sends them in an arc to the point where the target stood when the
 * action ran. Both actions end in Launch, which gives the projectile the ability's shape and
 * obstacle layers before it sets it flying. The harmless one is launched at once, while the
 * damaging one waits until the caster has turned.
 */
namespace Brinefall.Game.Combat;

/// <summary>Lobs something from the caster's right hand to where the target stands.</summary>
public abstract class ArcProjectileAction<TProjectile> : IAbilityAction
    where TProjectile : ProjectileArcLogic
{
    internal TProjectile _projectileArcLogic = null!;
    internal float _jumpPower;
    internal float _duration;
    internal float _flyingDelay;
    internal Ease _ease = Ease.Linear;

    public abstract void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup);

    /// <summary>Makes the projectile wait for as long as the clip takes from one event to another.</summary>
    public void CalculateFlyDelay(AnimationClip animationClip, string startEvent, string endEvent) =>
        _flyingDelay =
            (animationClip.FindEvent(endEvent)?.Time - animationClip.FindEvent(startEvent)?.Time)
            ?? throw new ArgumentException($"{animationClip.Name} lacks {startEvent} or {endEvent}.");

    protected void Launch(TProjectile projectile, Vector3 target, AbilityDataSetup ability)
    {
        projectile.InitIndicator(ability.IndicatorDataSetup, ability.ObstacleLayers);
        projectile.LaunchProjectile(target, _jumpPower, _duration, _ease, _flyingDelay);
    }
}

/// <summary>Lobs something harmless, which stays where it lands.</summary>
public sealed class SpawnArcProjectile : ArcProjectileAction<ProjectileArcLogic>
{
    public override void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup) =>
        Launch(
            Pool.Spawn(_projectileArcLogic, abilityCaster.EnemyWeaponRightHand.Node.Position, Quaternion.Identity),
            abilityCaster.Target.Node.Position,
            baseAbilitySetup
        );
}

/// <summary>Turns to the target and lobs something that hurts where it lands.</summary>
public sealed class DamageArcProjectileSpawnAbilityAction : ArcProjectileAction<DamagedProjectileArcLogic>
{
    private const float TurnSeconds = 0.1f;

    public override void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup)
    {
        // Damage and target are fixed before the turn, so neither a later change of the caster's
        // damage nor a target that steps aside during the turn alters this shot.
        var damage = abilityCaster.ChargeUp(baseAbilitySetup);
        var target = abilityCaster.Target.Node.Position;
        abilityCaster
            .Node.TweenLookAt(target, TurnSeconds)
            .OnComplete(() =>
            {
                // Spawned only now, so that it starts from the hand as it is after the turn.
                var projectile = Pool.Spawn(_projectileArcLogic, abilityCaster.EnemyWeaponRightHand.Node);
                Launch(projectile, target, baseAbilitySetup);
                projectile.InitDamage(
                    damage,
                    baseAbilitySetup.IndicatorDataSetup,
                    baseAbilitySetup.ObstacleLayers,
                    abilityCaster.EnemyCharacterSetup.AttakedUnits
                );
            });
    }
}
