/*
 * Puts a pooled, animated damage area at the cast point. The action spawns it, Init gives it the
 * target filter and the damage, and ShowAnimation starts the clip. After that, trigger contacts
 * deal the damage, and the clip's event listener ends it by sending it back to the pool.
 */
namespace Brinefall.Game.Combat;

/// <summary>Summons an animated thing at the cast point.</summary>
public sealed class SpawnAbilityAnimation : IAbilityAction
{
    internal AbilityAnimation _abilityAnimation = null!;
    internal DamageableContainerSetup _damageableContainerSetup = null!;
    internal float _animationSpeed;

    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup)
    {
        var summoned = Pool.Spawn(_abilityAnimation, castPoint.Position, castPoint.Rotation);
        summoned.Init(_damageableContainerSetup, abilityCaster.ChargeUp(baseAbilitySetup));
        summoned.ShowAnimation(_animationSpeed);
    }
}

/// <summary>A summoned thing that hurts each unit it touches once, and goes when its clip says so.</summary>
public sealed class AbilityAnimation : Component, ITriggerEnter
{
    private static readonly int UseAbility = Animator.Hash("UseAbility");
    private static readonly int AnimationSpeed = Animator.Hash("AnimationSpeed");

    internal Animator _animator = null!;
    internal AbilityAnimationEventListener _abilityAnimationEventListener = null!;

    /// <summary>
    /// Victims already hurt in this use. Init empties it, or a reused instance would spare those of
    /// its last use.
    /// </summary>
    private readonly HashSet<IDamageable> _cachedDamagables = [];
    private DamageableContainerSetup _damageableContainerSetup = new();
    private double _currentDamage;

    public void Init(DamageableContainerSetup damageableContainerSetup, double damage)
    {
        (_damageableContainerSetup, _currentDamage) = (damageableContainerSetup, damage);
        _cachedDamagables.Clear();
    }

    public void ShowAnimation(float speed)
    {
        _animator.SetFloat(AnimationSpeed, speed);
        _animator.SetTrigger(UseAbility);
    }

    public void DestroyAnimation() => Pool.Despawn(this);

    public void OnTriggerEnter(Collider other)
    {
        // The filter comes first, so other colliders are not recorded. Add is false on a second
        // contact, so re-entering costs a victim nothing.
        if (other.VictimOf(_damageableContainerSetup) is { } victim && _cachedDamagables.Add(victim))
            victim.TakeDamage(_currentDamage);
    }

    /// <summary>
    /// Subscribed here and not in Init, which runs on each use and would stack up handlers.
    /// </summary>
    protected override void OnCreate() => _abilityAnimationEventListener.AbilityDestroyEvent += DestroyAnimation;
}
