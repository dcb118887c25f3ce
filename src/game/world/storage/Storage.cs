/*
 * Passes items through an inventory of its own: a worker's collector transfers into it, and a
 * visiting player transfers out of it into the shared inventory. The first runs on the collector's
 * ResourceTransfer and the second on this component's, so StopInteract ends only the player's
 * side. While the player's transfer reports items, FlyToPlayer shows them as flying pieces.
 */
namespace Brinefall.Game.World;

/// <summary>Where workers leave what they gather, for the player to take by standing beside it. One to a scene.</summary>
public sealed class Storage : Component, IInteractable, IInteractionZone
{
    internal StorageView _storageView = null!;
    internal ResourceTransfer _resourceTransfer = null!;
    internal StorageAnimation _animation = null!;

    private Player? _player;
    private Inventory? _selfInventory;

    /// <summary>
    /// The accessors keep no subscriber, because IsDeactivated is fixed at false and there is
    /// nothing to announce.
    /// </summary>
    public event Action<IDeactivatable>? Deactivated
    {
        add { }
        remove { }
    }

    public event Action? InteractionStarted;

    public event Action? InteractionFinished;

    /// <summary>Where workers stand to unload.</summary>
    public Node NpcInteraction { get; internal set; } = null!;

    /// <summary>Where diggers rest.</summary>
    public Node ChillPoint { get; internal set; } = null!;

    public Timer Timer { get; internal set; } = null!;

    public float DelayBeforeInteraction { get; internal set; } = 0.3f;

    public bool IsDeactivated => false;

    public bool IsInteractionAvailable => false;

    /// <summary>
    /// Built by the first caller, so a worker may unload before OnStart has run.
    /// </summary>
    public Inventory SelfInventory => _selfInventory ??= new Inventory(InventoryOwner.storage).AddTo(this);

    public double GetFreeCapacity => SelfInventory.GetFreeCapacity();

    public void Interact(Player player)
    {
        _player = player;
        // Removing the handler first leaves one subscription when Interact is called twice without
        // StopInteract; otherwise each transfer would send two pieces flying.
        _resourceTransfer.ResourceTransferred -= FlyToPlayer;
        _resourceTransfer.StartTransfer(SelfInventory, Services.Inventory);
        _resourceTransfer.ResourceTransferred += FlyToPlayer;
        InteractionStarted?.Invoke();
    }

    public void Interact(NpcCollector npcCollector) =>
        npcCollector.ResourceTransfer.StartTransfer(npcCollector.Inventory, SelfInventory);

    public void StopInteract()
    {
        _resourceTransfer.StopTransfer();
        _resourceTransfer.ResourceTransferred -= FlyToPlayer;
        InteractionFinished?.Invoke();
    }

    /// <summary>A developer's aid: one of everything.</summary>
    public void AddSome() => SelfInventory.GetInventoryItemsNames().ForEach(item => SelfInventory.Add(item, 1));

    protected override void OnStart() => _storageView.Show(SelfInventory);

    /// <summary>
    /// Relies on _player, which Interact sets before it subscribes this handler.
    /// </summary>
    private void FlyToPlayer(ItemName item, double count) =>
        _animation.Play(item, count, _player!.ItemCollector.CollectResourcePoint);
}
