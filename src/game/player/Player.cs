/*
 * Holds the hero's health and weapon damage, and reaches movement, animation, equipment and the
 * rest through a linked container. Init prepares that container and then starts the components
 * with numbers from the setup, so it has to run before the hero is used. Damage and healing change
 * CurrentHealth before they raise their events, so listeners already read the new value.
 */
namespace Brinefall.Game.Players;

/// <summary>The hero: owns the health, and wires the avatar's other components together.</summary>
public sealed class Player : Component, IDamageable, IDying, IDeactivatable, IHealingRecipient
{
    public const string PlayerLayer = "Player";
    public const string TriggerName = "Kick";

    /// <summary>The node that carries the body's collider.</summary>
    internal Node _collider = null!;
    internal Node _playerMesh = null!;
    internal ComponentContainerLinker _componentContainerLinker = null!;
    internal RopeLinker _ropeLinker = null!;

    public event Action<double>? ReceivedDamage;

    /// <summary>Raised by every hit that leaves no health, not only by the first.</summary>
    public event Action<IDying>? Dead;

    public event Action<IDeactivatable>? Deactivated;

    public event Action<double>? ReceiveHealing;

    public DamageableLinker DamageableLinker { get; internal set; } = null!;

    public PlayerCharacterSetup PlayerCharacterSetup { get; internal set; } = null!;

    /// <summary>Kept between fights, so that the next one continues the combo.</summary>
    public AttackState? LastAttackState { get; private set; }

    public IInteractable? CurrentInteractable { get; set; }

    public double CurrentHealth { get; private set; }

    /// <summary>
    /// Taken from the setup in Init; after that only SetDebugDamage changes it.
    /// </summary>
    public double CurrentWeaponDamage { get; private set; }

    public bool IsDeactivated => false;

    public bool IsImmortal { get; private set; }

    public IComponentContainer ComponentsContainer => _componentContainerLinker.ComponentsContainer;

    public PlayerMovement PlayerMovement => Get<PlayerMovement>();

    public PlayerAnimation PlayerAnimation => Get<PlayerAnimation>();

    public PlayerStateMachine StateMachine => Get<PlayerStateMachine>();

    public EquipmentHandler EquipmentHandler => Get<EquipmentHandler>();

    public ItemCollector ItemCollector => Get<ItemCollector>();

    public HintHandler HintHandler => Get<HintHandler>();

    public RopeLinker RopeLinker => _ropeLinker;

    /// <summary>
    /// With nothing equipped this is 0, not the setup's default resource damage.
    /// </summary>
    public float CurrentResourceDamage => EquipmentHandler.CurrentEquipment?.Damage ?? 0;

    public bool NeedHeal => CurrentHealth < PlayerCharacterSetup.DefaultHealth;

    /// <summary>
    /// Derived from health alone, so it also reads true before Init has filled the health, and
    /// turns false again after any heal that leaves health above 0.
    /// </summary>
    public bool IsDead => CurrentHealth <= 0;

    public bool IsMoving => PlayerMovement.IsMoving;

    /// <summary>
    /// Walking, or held still while the camera is away: either way he does not stand where he is by choice, so a
    /// zone that takes payment from one who stands in it waits.
    /// </summary>
    public bool IsPassing => IsMoving || PlayerMovement.IsHeld;

    protected override int CreationPriority => -10000;

    /// <summary>Called once by the scene's composition root, when the global services exist.</summary>
    public void Init()
    {
        ServiceLocator.Global.Rebind(typeof(Player), this);
        if (Node.Layer != Layers.IndexOf(PlayerLayer))
            Journal.Error("Layer must be Player");

        var setup = PlayerCharacterSetup;
        var inventory = Services.Inventory;
        // Comes before the collector and the views receive the inventory, so that they start from
        // its updated state.
        inventory.CatchUpWithModel();
        // Every Get below looks in this container, so it has to be initialised before the first of
        // them.
        _componentContainerLinker.Init();
        // Health starts full at each Init and is not read from the saved player model.
        CurrentHealth = setup.DefaultHealth;
        CurrentWeaponDamage = setup.DefaultWeaponDamage;

        PlayerMovement.Init(setup.DefaultMoveSpeed, setup.DefaultRotateSpeed);
        ItemCollector.Init(inventory, Services.Get<Perks>(), setup.DefaultCollectRadius);
        Get<PlayerActiveBonusesHandler>().Init();
        Get<InventoryView>().Init(inventory);
        Get<InventoryBackPackView>().Initialize(inventory);
        Get<InteractionsHandler>().Init();
        // The animation is handed the movement component, which has been initialised above.
        PlayerAnimation.Init(PlayerMovement);
        StateMachine.Init();
        Get<InventoryCapacityBonusSKinPart>().Init();
        Get<MoveSpeedBonusSkinPart>().Init();
        Get<VipOfferBonusSkinPart>().Init();

        var model = Services.Data.PlayerModel;
        model.ChangingLVL += CelebrateLevel;
        // Ends the subscription with the hero. Otherwise the model would go on calling a destroyed
        // hero, and a new level would try to spawn effects on its node. The local variable makes
        // sure that the same model is unsubscribed.
        WhenDestroyed(() => model.ChangingLVL -= CelebrateLevel);
    }

    /// <summary>One of the avatar's linked components.</summary>
    public T Get<T>()
        where T : class => ComponentsContainer.GetComponent<T>()!;

    public void TakeDamage(double damage)
    {
        // Stops before anything else happens, so an immortal hero shows no hit: no event,
        // animation, vibration or sound.
        if (IsImmortal)
            return;
        if (damage <= 0)
            Journal.Error("You try deal damage 0 or less");

        // A hit of 50 on 30 health leaves 0, not -20, while ReceivedDamage still reports the full
        // 50.
        CurrentHealth = Math.Max(0, CurrentHealth - damage);
        ReceivedDamage?.Invoke(damage);
        PlayerAnimation.SetTrigger(TriggerName);
        Services.Get<VibrationService>().Vibrate(HapticKind.MediumImpact);
        Services.Sounds.PlaySoundByType(SoundType.GoblinTakeDamage);

        // Read after the damage listeners have run, so one that restores health in response keeps
        // Dead from being raised.
        if (IsDead)
            Dead?.Invoke(this);
    }

    public void ReceiveHeal(double heal)
    {
        if (heal <= 0)
            Journal.Error("You try heal 0 or less");
        // At 80 of 100 health, a heal of 50 gives 100, while the event reports the 50 asked for
        // and not the 20 gained. The casts round the stored health to float precision.
        CurrentHealth = Math.Clamp((float)(CurrentHealth + heal), 0, (float)PlayerCharacterSetup.DefaultHealth);
        ReceiveHealing?.Invoke(heal);
    }

    /// <summary>Back to full health.</summary>
    public void Enable() => ReceiveHeal(PlayerCharacterSetup.DefaultHealth);

    /// <summary>
    /// Only notifies the subscribers; health and the node are left as they are.
    /// </summary>
    public void Deactivate() => Deactivated?.Invoke(this);

    public void SetHP(double hp)
    {
        // Taken as given, without the limits that ReceiveHeal applies. The event then carries the
        // new total, not a difference.
        CurrentHealth = hp;
        ReceiveHealing?.Invoke(hp);
    }

    public void SetDebugDamage(double damage) => CurrentWeaponDamage = damage;

    /// <summary>
    /// Guards against TakeDamage only; SetHP still changes the health of an immortal hero.
    /// </summary>
    public void SetImmortalState(bool isImmortal) => IsImmortal = isImmortal;

    public void SetVisibilityPlayer(bool isVisible) => _playerMesh.SetActive(isVisible);

    public void SetColliderActive(bool isActive)
    {
        // Deactivating the hero's own node would stop everything else on it too.
        if (_collider == Node)
            Node.Require<Collider>().Enabled = isActive;
        else
            _collider.SetActive(isActive);
    }

    public void SetPosition(Vector3 position) => Node.Position = position;

    public void SetLastAttackState(AttackState state) => LastAttackState = state;

    /// <summary>
    /// Runs on every ChangingLVL event and celebrates each level alike, since the number passed in
    /// is not used.
    /// </summary>
    private void CelebrateLevel(long level)
    {
        var effects = Services.Get<VFXFactory>();
        effects.SpawnFactoryItem(VFXType.LvlUp, Node);
        effects.SpawnFactoryItem(VFXType.LvlUpNova, Node, onlySpawnParentPosition: true);
        Services.Sounds.PlaySoundByType(SoundType.LvlUp);
    }
}
