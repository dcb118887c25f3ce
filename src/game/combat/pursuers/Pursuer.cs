/*
 * Keeps a pursuer's hit points and feeds its behaviour tree, which decides what the pursuer does.
 * Initialize refills the hit points, readies the hitbox, writes the tree's variables by name and
 * switches the tree on last. PursuerHitbox passes damage on to TakeDamage, which reports it and
 * raises Dead once the hit points are gone.
 */
namespace Brinefall.Game.Combat;

/// <summary>A light enemy with plain hit points, which leaves everything else to its tree.</summary>
public sealed class Pursuer : Component, IFoe
{
    // The variables of a pursuer's tree; the first four are filled here, the rest are for the tree's own use.
    public const string SpawnPoint = "_spawnPoint";
    public const string TargetTransform = "_targetTransform";
    public const string Movement = "_movement";
    public const string PlayerToDamage = "_playerComponent";
    public const string DeathGameConditionContainer = "_deathGameConditionContainer";
    public const string DeathGameActions = "_deathGameActions";
    public const string AbilityProcessCastingGameActions = "_abilityProcessCastingGameActions";
    public const string AbilityProcessingGameConditions = "_abilityProcessingGameConditions";
    public const string AfkActionsContainer = "_afkActionsContainer";
    public const string CanUseAbilityConditionsContainer = "_canUseAbilityConditionsContainer";
    public const string StartUseAbilityGameActions = "_startUseAbilityGameActions";
    public const string AttackGameActions = "_attackGameActions";
    public const string CurrentPatrolPoint = "_currentPatrolPoint";
    public const string PatrolPoints = "_patrolPoints";

    internal BehaviourTree _behaviorTree = null!;
    internal NavMeshMovement _movement = null!;
    internal ComponentContainerLinker _containerLinker = null!;
    internal double _hpMax = 5;

    public event Action<IDying>? Dead;
    /// <summary>
    /// Carries the full damage of the hit, not the hit points lost: 5 damage at 2 HP reports 5.
    /// </summary>
    public event Action<double>? ReceivedDamage;
    public event Action<double>? ReceiveHealing;

    public FoeComponents EnemyComponents { get; internal set; } = null!;
    public double HP { get; private set; }
    public double HPMax => _hpMax;
    /// <summary>
    /// Derived from HP, which is zero until Initialize, so a pursuer counts as dead before that
    /// call.
    /// </summary>
    public bool IsDead => HP <= 0;

    public void Initialize(Node spawnPoint, Node player, Player playerToDamage)
    {
        _containerLinker.Init();
        HP = _hpMax;
        EnemyComponents.Hitbox.Init();
        EnemyComponents.Hitbox.Enable();
        InitVariable(SpawnPoint, spawnPoint);
        InitVariable(TargetTransform, player);
        InitVariable(PlayerToDamage, playerToDamage);
        // The type is given because it would otherwise be inferred as NavMeshMovement, and the
        // variable is set as an IMovement.
        InitVariable<IMovement>(Movement, _movement);
        // Enabled after the variables are set, so that the tree does not start without its player
        // and movement.
        _behaviorTree.Enabled = true;
    }

    public void InitVariable<T>(string nameVariable, T value) => _behaviorTree.Set(nameVariable, value);

    public void TakeDamage(double damage)
    {
        HP = Math.Max(HP - damage, 0);
        ReceivedDamage?.Invoke(damage);
        if (IsDead)
            Die();
    }

    public void ReceiveHeal(double heal)
    {
        // Capped at the maximum, while the event still carries the full amount: healing 3 at 4 of
        // 5 HP gives 5 and reports 3.
        HP = Math.Clamp(HP + heal, 0, _hpMax);
        ReceiveHealing?.Invoke(heal);
    }

    /// <summary>
    /// Announces the death and no more; taking the body away is left to others, such as the
    /// ProcessDie task.
    /// </summary>
    public void Die() => Dead?.Invoke(this);
}

/// <summary>The hitbox of a pursuer.</summary>
public sealed class PursuerHitbox : EnemyHitbox
{
    internal Pursuer? _enemyOverride;

    public override void Init() => Watch(_enemyOverride);

    /// <summary>
    /// The override wins; without one, _damageableLinker must be set, as the exclamation mark
    /// checks nothing at run time.
    /// </summary>
    public override void TakeDamage(double damage) => (_enemyOverride ?? _damageableLinker!.Value).TakeDamage(damage);
}

/// <summary>Tells the conditions of a pursuer's tree that one of its actions is in the middle of an attack.</summary>
public sealed class AttackProvider : Component
{
    public bool AttackInProgress { get; set; }
}
