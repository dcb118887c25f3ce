/*
 * Carries a hostile character from Init to its removal. Init stores the setup, arms both hands,
 * gives the behaviour tree its variables and fills the health. TakeDamage lowers the health and,
 * at 0, calls Die, which tells listeners at once but leaves the node in place for DestroyDelay
 * before Vanish clears it away. Full health and damage are worked out from EnemyCharacterSetup and
 * the level, so Init has to come first.
 */
namespace Brinefall.Game.Combat;

/// <summary>A hostile character whose health and damage grow with its level, and whose tree decides what it does.</summary>
public abstract class Enemy : Component, IFoe, IInteractable, IHostileCharacter, IHealingRecipient
{
    /// <summary>
    /// In real seconds, between the death and the removal of the node.
    /// </summary>
    public const float DestroyDelay = 5;
    private const float SlowMotionScale = 0.2f;

    internal ComponentContainerLinker _componentContainerLinker = null!;
    internal EnemyBehaviorTreeDataContainer _enemyBehaviorTreeDataContainer = null!;
    internal EnemySkinType _enemySkinType;
    internal ParticleEmitter _spawnVfx = null!;
    internal ParticleEmitter _dieVfx = null!;

    private int _lvl;

    public event Action<double>? ReceivedDamage;
    public event Action<IDying>? Dead;
    public event Action<IDeactivatable>? Deactivated;
    public event Action<double>? ReceiveHealing;

    public Node DieVFXSpawnPoint { get; internal set; } = null!;
    public EnemyComponents EnemyComponents { get; internal set; } = null!;
    public AbilityCaster AbilityCaster { get; internal set; } = null!;

    public Node EnemySpawnPoint { get; private set; } = null!;
    public DamageableLinker Target { get; private set; } = null!;
    public List<PatrolPointData> PatrolPoints { get; private set; } = [];
    public EnemyCharacterSetup EnemyCharacterSetup { get; private set; } = null!;
    public EnemyWeapon EnemyWeaponLeftHand { get; private set; } = null!;
    public EnemyWeapon EnemyWeaponRightHand { get; private set; } = null!;
    /// <summary>
    /// Stays 0 after Init until UpdateDamage is called.
    /// </summary>
    public double CurrentDamage { get; private set; }
    public double CurrentHealth { get; private set; }

    /// <summary>The key under which the loot that drops only once is remembered.</summary>
    public string EnemyKey { get; private set; } = "";

    public EnemyCompositeIdentifier Identifier { get; private set; }

    public ComponentContainer ComponentContainer => _componentContainerLinker.ComponentsContainer;
    public bool NeedHeal => CurrentHealth < DefaultHealth();
    public bool IsDead => CurrentHealth <= 0;
    public bool IsDeactivated => IsDead;
    public bool IsInteractionAvailable => !IsDead;

    FoeComponents IFoe.EnemyComponents => EnemyComponents;

    internal Vector3 ToTarget => Target.Node.Position - Node.Position;

    /// <summary>
    /// Order matters: the fields are stored first, because Arm, DefaultHealth and
    /// GetAttackPointCalculator read them. EnemyComponents and AbilityCaster must be assigned
    /// before this call.
    /// </summary>
    public void Init(
        EnemyCharacterSetup enemyCharacterSetup,
        DamageableLinker damageableTarget,
        Node enemySpawnPoint,
        List<PatrolPointData> patrolPoints,
        int lvl,
        string enemyKey,
        Vector3 initialPosition,
        EnemyCompositeIdentifier identifier
    )
    {
        (EnemyCharacterSetup, Target, EnemySpawnPoint) = (enemyCharacterSetup, damageableTarget, enemySpawnPoint);
        (PatrolPoints, EnemyKey, Identifier) = (patrolPoints, enemyKey, identifier);
        (_lvl, CurrentDamage) = (lvl, 0);
        _componentContainerLinker.Init();
        Node.Require<CapsuleCollider>().Enabled = true;

        AbilityCaster.Init(enemyCharacterSetup.AbilityContainerSetup, this);
        EnemyWeaponLeftHand = Arm(enemyCharacterSetup.EnemyWeaponLeftHand, EnemyComponents.WeaponParentLeftHand);
        EnemyWeaponRightHand = Arm(enemyCharacterSetup.EnemyWeaponRightHand, EnemyComponents.WeaponParentRightHand);
        EnemyComponents.Hitbox.Init();
        EnemyComponents.Hitbox.Enable();
        EnemyComponents.NpcMovement.Init(enemyCharacterSetup.DefaultMoveSpeed, enemyCharacterSetup.DefaultAcceleration);
        InitBehaviorTree(initialPosition);
        // Health starts at 0 on a new enemy, so this also raises ReceiveHealing with the full
        // amount.
        ResetHealth();
        // Spawned on the node to take its place, then detached so that it stays where the enemy
        // appeared.
        Pool.Spawn(_spawnVfx, Node).Node.SetParent(null);
    }

    /// <summary>The health of an unhurt enemy of this level.</summary>
    public double DefaultHealth() => EnemyCharacterSetup.DefaultHealth + EnemyCharacterSetup.HealthMultiplier * _lvl;

    /// <summary>
    /// Worked out from the base each time, not added to the old value: multiplier 3, level 4 and
    /// base 10 give 3 * 4 + 10 = 22.
    /// </summary>
    public void UpdateDamage(double newBaseDamage) =>
        CurrentDamage = EnemyCharacterSetup.DamageMultiplier * _lvl + newBaseDamage;

    public void TakeDamage(double damage)
    {
        if (damage <= 0)
            Journal.Error("You try deal damage 0 or less");
        if (IsDead)
            return;

        // Stops at 0, which counts as dead. With 10 left, a hit of 25 leaves 0, yet ReceivedDamage
        // below reports the whole 25.
        CurrentHealth = Math.Max(CurrentHealth - damage, 0);
        if (IsDead)
            Die();
        // Comes after Die, so on a fatal hit its listeners find the enemy dead and Dead already
        // raised.
        ReceivedDamage?.Invoke(damage);
    }

    /// <summary>
    /// Health of 0 does not block healing, since Init fills a new enemy through here.
    /// </summary>
    public void ReceiveHeal(double heal)
    {
        if (!NeedHeal)
            return;

        // With a full health of 100 and 90 left, a heal of 30 gives 100, while ReceiveHealing
        // reports the 30.
        CurrentHealth = Math.Clamp(CurrentHealth + heal, 0, DefaultHealth());
        ReceiveHealing?.Invoke(heal);
    }

    public void ResetHealth() => ReceiveHeal(DefaultHealth());

    public void Interact(Player player) => player.PlayerMovement.SetRotateTarget(Node);

    public EnemySkinType GetEnemyType() => _enemySkinType;

    public virtual IAttackPointCalculator GetAttackPointCalculator() =>
        new MeleeAttackPointCalculator(Target.Node, Node);

    /// <summary>Takes the enemy off the list of what the player can reach.</summary>
    internal void LeaveFight() => Deactivated?.Invoke(this);

    internal void StopCurrentAttack()
    {
        if (ComponentContainer.TryGetComponent<AbilityUseData>(out var use))
            use.CurrentAbility?.StopCast();
    }

    /// <summary>The death itself; only <see cref="TakeDamage"/> keeps it from running twice.</summary>
    protected void Die()
    {
        // Goes first, so that the enemy is off the player's list before Dead listeners act.
        LeaveFight();
        Dead?.Invoke(this);
        Services.Signals.Fire(new EnemyDied(EnemyCharacterSetup.EnemyTaskType, _enemySkinType));
        Services.Sounds.PlaySoundByType(SoundType.EnemyDie);
        if (EnemyCharacterSetup.SlowMotionTime > 0)
            SlowMotion(EnemyCharacterSetup.SlowMotionTime).Forget();
        // Unscaled, as slow motion would stretch the wait: 2 real seconds at a scale of 0.2 count
        // as 0.4, so 5 would take 6.6.
        Tweens.After(DestroyDelay, Vanish).Unscaled().TiedTo(this);
    }

    // Not tied to the enemy: time must speed up again even if the scene has changed.
    private static async Task SlowMotion(float seconds)
    {
        Time.Scale = SlowMotionScale;
        // A scaled wait would itself be slowed: at 0.2, 2 seconds would take 10.
        await Delay.UnscaledSeconds(seconds);
        Time.Scale = 1;
    }

    /// <summary>
    /// The weapon comes from the pool as a child of the hand, and Vanish has to give it back.
    /// </summary>
    private EnemyWeapon Arm(EnemyWeapon template, Node hand)
    {
        var weapon = Pool.Spawn(template, hand);
        weapon.Init(EnemyCharacterSetup.AttakedUnits.TypeNames(), this);
        return weapon;
    }

    private void Vanish()
    {
        var effect = Pool.Spawn(_dieVfx, DieVFXSpawnPoint).Node;
        // Detached so that the effect outlives the node destroyed below.
        effect.SetParent(null);
        effect.LocalScale = _dieVfx.Node.LocalScale;
        // Both weapons are returned before the node is destroyed, or they would be lost with it as
        // its children.
        Pool.Despawn(EnemyWeaponLeftHand);
        Pool.Despawn(EnemyWeaponRightHand);
        Node.Destroy();
    }

    private void InitBehaviorTree(Vector3 initialPosition)
    {
        var tree = EnemyComponents.BehaviorTree;
        var steps = _enemyBehaviorTreeDataContainer;
        tree.Set(BehaviorVariables._initialPosition, initialPosition);
        tree.Set(BehaviorVariables._target, Target.Node);
        tree.Set(BehaviorVariables._spawnPoint, EnemySpawnPoint);
        tree.Set(BehaviorVariables._enemy, Node);
        // The type is named so that the variable is stored as the interface; inference would take
        // the property's own type.
        tree.Set<IMovement>(BehaviorVariables._enemyMovement, EnemyComponents.NpcMovement);
        // Built once per Init, so it keeps the Target given there. Subclasses choose the kind by
        // overriding GetAttackPointCalculator.
        tree.Set(
            BehaviorVariables._attackPointCalculatorLinker,
            new AttackPointCalculatorLinker(GetAttackPointCalculator())
        );
        tree.Set(BehaviorVariables._patrolPoints, PatrolPoints);
        // Null without patrol points; otherwise the first one is where the route begins.
        tree.Set(BehaviorVariables._currentPatrolPoint, PatrolPoints is [var first, ..] ? first.PatrolPoint : null);
        tree.Set(BehaviorVariables._enemyAnimator, EnemyComponents.Animation.Node);
        tree.Set(BehaviorVariables._needBackToSpawnPoint, steps.GetNeedToBackSpawnPointConditionsContainer());

        // From here on the values are sets of conditions and actions, taken from the data
        // container, so enemies can differ in behaviour without a change to this class.
        tree.Set(BehaviorVariables._deathGameConditionContainer, steps.GetIsDeathConditionsContainer());
        tree.Set(BehaviorVariables._deathGameActions, steps.GetDeathActionsContainer());
        tree.Set(BehaviorVariables._takeDamageGameActions, steps.GetTakeDamageGameActionsContainer());

        tree.Set(BehaviorVariables._attackGameActions, steps.GetAttackActionsContainer());
        tree.Set(BehaviorVariables._canAttackGameConditionsContainer, steps.GetCanAttackConditionsContainer());
        tree.Set(BehaviorVariables._canSeeGameConditionsContainer, steps.GetCanSeeConditionsContainer());

        tree.Set(BehaviorVariables._abilityProcessingGameConditions, steps.GetAbilityProcessingConditionsContainer());
        tree.Set(BehaviorVariables._abilityProcessCastingGameActions, steps.GetProcessingUseAbilityActionsContainer());
        tree.Set(BehaviorVariables._afkActionsContainer, steps.GetAfkGameActionsContainer());
        tree.Set(BehaviorVariables._canUseAbilityConditionsContainer, steps.GetCanUseAbilityConditionsContainer());
        tree.Set(BehaviorVariables._startUseAbilityGameActions, steps.GetStartUseAbilityActionsContainer());
    }
}
