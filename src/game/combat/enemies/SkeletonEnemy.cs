namespace Brinefall.Game.Combat;

/// <summary>An enemy whose weapons hurt between the "Enable" and "Disable" events of its attack clips.</summary>
public class SkeletonEnemy : Enemy
{
    internal AttackAnimationEventListener _attackAnimationEventListener = null!;

    protected sealed override void OnEnable()
    {
        _attackAnimationEventListener.AttackStarted += OnAttackStarted;
        _attackAnimationEventListener.AttackEnded += OnAttackEnded;
        OnEnableAction();
    }

    protected sealed override void OnDisable()
    {
        _attackAnimationEventListener.AttackStarted -= OnAttackStarted;
        _attackAnimationEventListener.AttackEnded -= OnAttackEnded;
        OnDisableAction();
    }

    protected virtual void OnDisableAction() { }

    protected virtual void OnEnableAction() { }

    private void OnAttackStarted(AttackHand attackHand) => UseWeapons(attackHand, weapon => weapon.Enable());

    private void OnAttackEnded(AttackHand attackHand) => UseWeapons(attackHand, weapon => weapon.Disable());

    private void UseWeapons(AttackHand attackHand, Action<EnemyWeapon> use)
    {
        if (!Enum.IsDefined(attackHand))
            Journal.Error($"ArgumentOutOfRangeException {nameof(attackHand)}, {attackHand} null");

        // The dead have dropped their weapons, which must stay as they lie.
        if (IsDead)
            return;
        if (attackHand is AttackHand.Left or AttackHand.Both)
            use(EnemyWeaponLeftHand);
        if (attackHand is AttackHand.Right or AttackHand.Both)
            use(EnemyWeaponRightHand);
    }
}

/// <summary>An enemy that attacks from a distance.</summary>
public sealed class RangeEnemy : SkeletonEnemy
{
    public override IAttackPointCalculator GetAttackPointCalculator() =>
        new RangeAttackPointCalculator(Target.Node, Node);
}
