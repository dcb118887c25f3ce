/*
 * Sets up what surface and hole workers share: an inventory handed to the views, the hint and the
 * collector, and the tree's common variables and actions. Subclasses call the base OnStart first,
 * then add their own steps, and decide in OnInteractionAdded what an arrival means to them. The
 * internal references and Storage must be assigned before OnStart.
 */
namespace Brinefall.Game.Npc;

/// <summary>A hired character who picks pieces up into a saved inventory of its own and carries them to a storage.</summary>
public abstract class Worker : Component
{
    /// <summary>
    /// Subclasses set the walking goal under this one name, which has to match the variable in the
    /// tree.
    /// </summary>
    protected const string MovementTarget = "_movementTarget";

    /// <summary>The pieces that it goes for.</summary>
    internal List<ItemName> _resourcesToCollect = [];
    internal BehaviourTree _behaviorTree = null!;
    internal NpcMovement _npcMovement = null!;
    internal InteractionsHandler _interactionsHandler = null!;
    internal ShowHintByType _showHintByType = null!;
    internal WorldSpaceInventoryView _worldSpaceInventoryView = null!;
    internal HintHandler _hintHandler = null!;
    internal InventoryView _inventoryView = null!;
    internal ItemCollector _itemCollector = null!;

    private Inventory? _inventory;

    public EntityType EntityType { get; internal set; }

    public InteractAnimationEventListener InteractAnimationEventListener { get; internal set; } = null!;

    public Storage Storage { get; internal set; } = null!;

    public ResourceTransfer ResourceTransfer { get; internal set; } = null!;

    public InventoryBackPackView InventoryBackPackView { get; internal set; } = null!;

    public InventoryOwner InventoryOwner { get; internal set; }

    /// <summary>
    /// Built on first read with the owner known at that moment, so InventoryOwner must be set
    /// earlier; a later change does not reach it.
    /// </summary>
    public Inventory Inventory => _inventory ??= new Inventory(InventoryOwner).AddTo(this);

    protected abstract float CollectRadius { get; }

    protected override void OnStart()
    {
        InventoryBackPackView.Initialize(Inventory);
        _worldSpaceInventoryView.Initialize(Inventory);
        // The hint needs the inventory before the tree can leave it, because on exit it hands the
        // inventory back to the view that it had hidden.
        _showHintByType.Initialize(Inventory);
        _inventoryView.Init(Inventory);
        _interactionsHandler.Init();

        // Perks of its own, so that the player's do not multiply what it picks up.
        _itemCollector.Init(Inventory, new Perks(), CollectRadius);
        _hintHandler.HideHint();

        _behaviorTree.InitVariable("_npcMovement", _npcMovement);
        _behaviorTree.InitVariable("_storagePoint", Storage.NpcInteraction);
        _behaviorTree.RegisterActions("_storageIsFullGameActions", _showHintByType);
        _interactionsHandler.InteractionAdded += OnInteractionAdded;
    }

    /// <summary>
    /// An override has to call this, or the handler stays subscribed after the worker is gone.
    /// </summary>
    protected override void OnDestroy() => _interactionsHandler.InteractionAdded -= OnInteractionAdded;

    protected abstract void OnInteractionAdded(IDeactivatable arrival);
}
