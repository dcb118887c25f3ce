/*
 * Chooses which resource the worker goes for, while the behaviour tree does the walking, hitting
 * and unloading through the steps registered in OnStart. An arrival is taken only when there is no
 * target, and losing the target leads to a fresh choice among what is still in the trigger. Target
 * changes the field and the tree's variable together, so both must be changed through it.
 */
namespace Brinefall.Game.Npc;

/// <summary>The worker on the surface, who mines the wanted resources within its trigger.</summary>
public sealed class NpcCollector : Worker
{
    /// <summary>Where it waits when there is nothing to do.</summary>
    internal Node _spawnPoint = null!;
    internal InteractWithInteractableGameAction _interactWithInteractableGameAction = null!;
    internal ContainsResourceInRadiusFromInteractGameCondition _containsResourceInRadiusFromInteractGameCondition =
        null!;
    internal ContainsResourceInRadiusGameCondition _containsResourceInRadiusGameCondition = null!;
    internal NpcInteractWithStorage _npcInteractWithStorage = null!;
    internal CanNpcInteractWithStorageCondition _canNpcInteractWithStorageCondition = new();
    internal StorageIsFullCondition _storageIsFullCondition = new();

    private Resource? _target;

    /// <summary>
    /// Reads as null once the resource has ceased to exist, even if _target still refers to it, so
    /// the next wanted arrival can take its place.
    /// </summary>
    public Resource? CurrentInteractionResource => _target.Exists() ? _target : null;

    protected override float CollectRadius => 7;

    protected override void OnStart()
    {
        base.OnStart();
        var tree = _behaviorTree;
        tree.RegisterConditions(
            "_canInteractWithResourceConditions",
            _containsResourceInRadiusFromInteractGameCondition
        );
        tree.RegisterConditions("_canMoveToResourceConditions", _containsResourceInRadiusGameCondition);
        tree.RegisterActions("_interactWithResourceGameActions", _interactWithInteractableGameAction);
        tree.InitVariable("_spawnPoint", _spawnPoint);
        tree.RegisterConditions("_canLoadToStorageConditions", _canNpcInteractWithStorageCondition);
        tree.RegisterActions("_loadToStorageActions", _npcInteractWithStorage);
        tree.RegisterConditions("_storageIsFullConditions", _storageIsFullCondition);
        // Sends the worker to its spawn point until a resource is chosen.
        Target(null);
        _interactionsHandler.InteractionRemoved += OnInteractionRemoved;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _interactionsHandler.InteractionRemoved -= OnInteractionRemoved;
    }

    protected override void OnInteractionAdded(IDeactivatable arrival)
    {
        if (CurrentInteractionResource is null && arrival is Resource resource && IsWanted(resource))
            Target(resource);
    }

    private void OnInteractionRemoved(IDeactivatable departure)
    {
        // Compared with the raw field, because CurrentInteractionResource would be null for a
        // target that no longer exists and its departure would go unnoticed.
        if (!ReferenceEquals(departure, _target))
            return;
        var wanted = _interactionsHandler.Interactions.OfType<Resource>().Where(IsWanted);
        // With wanted resources 3 and 5 units away, the one at 3 is taken. With none left, MinBy
        // returns null and the worker heads for its spawn point.
        Target(wanted.MinBy(resource => Vector3.Distance(Node.Position, resource.Node.Position)));
    }

    private bool IsWanted(Resource resource) =>
        resource.Exists() && _resourcesToCollect.Contains(resource.Setup.ResourcePart);

    private void Target(Resource? resource)
    {
        _target = resource;
        _behaviorTree.InitVariable(MovementTarget, resource?.Node ?? _spawnPoint);
    }
}
