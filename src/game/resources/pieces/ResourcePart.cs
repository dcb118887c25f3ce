namespace Brinefall.Game.Resources;

/// <summary>A pooled piece of an item that lies in the world until a collector touches it, and then flies to it.</summary>
public class ResourcePart : Component, ICollectable, ITriggerEnter
{
    private const float FullHintSeconds = 1.5f;

    internal Collider _collider = null!;
    internal Timer _timer = null!;
    internal MaterialColorChanger? _materialColorChanger;

    /// <summary>While set, collectors are ignored.</summary>
    [Transient]
    public bool blockCollecting;
    private double _cost;
    private bool _isNeedDespawn;
    private bool _isRewardResourcePart;
    private bool _isTaken;
    private ItemCollector? _owner;

    /// <summary>A collector has claimed the piece. Listeners are forgotten when it goes back to the pool.</summary>
    public event Action<ResourcePart>? Taken;

    public DropItemSetup Setup { get; internal set; } = null!;

    public ResourcePartAnimation PartAnimation { get; internal set; } = null!;

    public double Cost => _cost == 0 ? Setup.ItemCost : _cost;

    public bool CanApplyPerk { get; private set; }

    /// <summary>Whoever dropped the piece has credited the player's save already.</summary>
    public bool IsOnlyView { get; private set; }

    /// <summary>The whole worth is added, however full the inventory is.</summary>
    public bool IgnoresCapacity => _isRewardResourcePart || IsOnlyView;

    public bool IsColliderEnabled => _collider.Enabled;

    /// <summary>A cost of 0 stands for the setup's.</summary>
    public void Init(double cost, bool isNeedDespawn, bool canApplyPerk, bool isRewardResourcePart, bool isOnlyView)
    {
        _cost = cost;
        _isNeedDespawn = isNeedDespawn;
        CanApplyPerk = canApplyPerk;
        _isRewardResourcePart = isRewardResourcePart;
        IsOnlyView = isOnlyView;
    }

    /// <summary>
    /// The player whose blow threw the piece. If the game is put away before he could pick it up, he picks it up
    /// then: the blow was saved at once, so the piece must be saved too.
    /// </summary>
    public void ThrownFor(ItemCollector owner) => _owner = owner.BelongsToPlayer ? owner : null;

    public void EnableCollider() => _collider.Enabled = true;

    public void DisableCollider() => _collider.Enabled = false;

    public void OnTriggerEnter(Collider other)
    {
        if (blockCollecting || !IsColliderEnabled)
            return;
        if (other.Node.Get<ItemCollector>() is { IsInitialized: true } collector)
            OnTouched(collector);
    }

    /// <summary>Takes the piece off the ground: from now on nobody else gets it, and it no longer expires.</summary>
    public void Take()
    {
        _isTaken = true;
        DisableCollider();
        _timer.Stop();
        Taken?.Invoke(this);
    }

    protected override void OnEnable()
    {
        _collider.Enabled = Setup.IsPlacedOnScene;
        PartAnimation.JumpOnGroundAnimationFinished += OnLanded;
        PartAnimation.MoveToTargetCoroutineFinished += OnDeliveredByAnother;
    }

    protected override void OnDisable()
    {
        PartAnimation.JumpOnGroundAnimationFinished -= OnLanded;
        PartAnimation.MoveToTargetCoroutineFinished -= OnDeliveredByAnother;
        _timer.Stop();
        blockCollecting = false;
        Taken = null;
        (_isTaken, _owner) = (false, null);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && !_isTaken && !blockCollecting && _owner is { IsInitialized: true } owner && Fits(owner))
            OnTouched(owner);
    }

    protected virtual void OnTouched(ItemCollector collector)
    {
        if (IsOnlyView && !collector.BelongsToPlayer)
            return;
        if (!Fits(collector))
        {
            Refuse(collector);
            return;
        }

        Take();
        if (Setup.CanBeAppliedToInventory && !IsOnlyView)
            collector.CollectInModel(this);
        PartAnimation.PlayCollectAnimation(Node, collector.CollectResourcePoint, () => Arrive(collector));
    }

    private bool Fits(ItemCollector collector) =>
        !Setup.CanBeAppliedToInventory
        || collector.RoomFor(Setup.ItemName) > 0
        || (_isRewardResourcePart && collector.Inventory.TryGetItem(Setup.ItemName, out _));

    private void Refuse(ItemCollector collector)
    {
        if (collector.BelongsToPlayer)
        {
            Services.Signals.Fire(new UINotEnoughCapacityBlink());
            var icon = ItemIcons.Hint(HintType.InventoryMaxCapacity);
            Services.Get<Player>().HintHandler.ShowHint(icon, FullHintSeconds);
        }

        // The collider's return after the hop lets a collector that stayed try again.
        DisableCollider();
        _materialColorChanger?.Change();
        PartAnimation.PlayJumpOnPlaceAnimation(Node, null, EnableCollider);
    }

    private void Arrive(ItemCollector collector)
    {
        if (Setup.IsNeedPlayVFXWhenCollected)
            Services.Get<VFXFactory>().SpawnFactoryItem(Setup.VFXType, collector.Node);
        Services.Sounds.PlaySoundByType(Setup.SoundTypeWhenItemCollected);
        if (Setup.CanBeAppliedToInventory)
            collector.Collect(this);
        Pool.Despawn(this);
    }

    private void OnLanded()
    {
        EnableCollider();
        if (_isNeedDespawn)
            _timer.Run(Setup.DestroyTime, Expire);
    }

    private void Expire()
    {
        blockCollecting = true;
        PartAnimation.PlayDespawnAnimation(Node, () => Pool.Despawn(this));
    }

    private void OnDeliveredByAnother()
    {
        Earshot.Play(Setup.SoundTypeWhenItemCollected, Node.Position);
        Pool.Despawn(this);
    }
}
