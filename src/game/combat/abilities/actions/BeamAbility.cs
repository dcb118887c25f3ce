/*
 * Runs a beam as a routine on the caster, for _beamDuration seconds or until the caster dies. It
 * starts only if the caster's right hand holds a RangeEnemyWeapon. What belongs to one cast lives
 * in Burn's local variables, because one action object serves every enemy with its setup. Both
 * ways of ending go through Complete, which cleans up just once.
 */
namespace Brinefall.Game.Combat;

/// <summary>Holds the cast and burns a beam from the caster's staff, turning after the target behind a shield.</summary>
public sealed class BeamAbility : IAbilityAction
{
    private const float ShieldSeconds = 0.2f;

    internal LaserBeam _beam = null!;
    internal Node _shieldObject = null!;
    internal Vector3 _shieldSize = Vector3.One;
    internal DamageableContainerSetup _damageableContainerSetup = null!;
    internal float _beamDuration;

    /// <summary>Radians a second.</summary>
    internal float _rotationAngle = 1;

    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup)
    {
        if (abilityCaster.EnemyWeaponRightHand is RangeEnemyWeapon staff)
            abilityCaster.StartRoutine(Burn(abilityCaster, staff.SpawnProjectilePosition, baseAbilitySetup));
    }

    private IEnumerable<Wait> Burn(Enemy caster, Node muzzle, AbilityDataSetup ability)
    {
        var beam = Pool.Spawn(_beam, muzzle.Position, muzzle.Rotation, muzzle);
        beam.Initialize(ability.ObstacleLayers, caster.ChargeUp(ability), _damageableContainerSetup);
        var shield = Pool.Spawn(_shieldObject, caster.DieVFXSpawnPoint);
        shield.TweenScale(_shieldSize, ShieldSeconds);

        // With the clip held, the ability cannot end while the beam burns.
        var animator = caster.EnemyComponents.Animation.Animator;
        animator.Speed = 0;
        var isComplete = false;
        caster.Dead += OnAbilityCasterDead;
        for (var elapsed = 0f; elapsed < _beamDuration && !isComplete; elapsed += Time.Delta)
        {
            // At a rate of 1 the caster turns at most about 57 degrees a second, or just under 1
            // degree in a frame of 1/60 second.
            caster.Node.SteerTowards(caster.ToTarget, _rotationAngle);
            yield return Wait.Frame;
        }

        Complete();

        void OnAbilityCasterDead(IDying dying)
        {
            caster.Dead -= OnAbilityCasterDead;
            // Cleans up at the moment of death, without waiting for the routine's next step.
            Complete();
        }

        void Complete()
        {
            if (isComplete)
                return;
            isComplete = true;
            caster.Dead -= OnAbilityCasterDead;
            CompleteBeam(animator, beam, shield);
        }
    }

    private static void CompleteBeam(Animator animator, LaserBeam beam, Node shield)
    {
        // The clip goes on from where it was held, so its remaining events can come.
        animator.Speed = 1;
        Pool.Despawn(beam);
        // If death comes within ShieldSeconds, the growing tween is still running and would work
        // against the shrinking one.
        shield.KillTweens();
        shield.TweenScale(0, ShieldSeconds).OnComplete(() => Pool.Despawn(shield));
    }
}
