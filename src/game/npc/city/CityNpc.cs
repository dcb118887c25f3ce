/*
 * Sets up a townsperson's behaviour tree and supplies its two steps, choosing a point and visiting
 * it. FindFreeCityPointAction occupies a usable point, gives its node to the tree as the move
 * target and stores the point in FreePointNpcData, from which InteractWithCityNpcPointAction takes
 * it for the visit. Both reach that data through the character's component container, so
 * Initialize prepares the container and the tree's variables before it runs the tree.
 */
namespace Brinefall.Game.Npc;

/// <summary>A townsperson who walks from one city point to the next.</summary>
public sealed class CityNpc : Component
{
    public const string MoveTarget = "_currentMoveTargetPoint";

    internal ComponentContainerLinker _componentContainerLinker = null!;
    internal FindFreeCityPointAction _findFreeCityPointAction = null!;
    internal InteractWithCityNpcPointAction _interactWithCityNpcPointAction = null!;
    internal BehaviourTree _behaviorTree = null!;
    internal NpcMovement _npcMovement = null!;

    public ComponentContainer ComponentContainer => _componentContainerLinker.ComponentsContainer;

    public void Initialize()
    {
        _componentContainerLinker.Init();
        ComponentContainer.AddComponent(_behaviorTree);

        _behaviorTree.InitVariable("_movementType", _npcMovement);
        _behaviorTree.InitVariable("_whoWasMove", Node);
        _behaviorTree.RegisterActions("_interactWithFreePointActions", _interactWithCityNpcPointAction);
        _behaviorTree.RegisterActions("_findFreeCityPointActions", _findFreeCityPointAction);
        // The same instance as for the free points, so both lists share its _point and status.
        _behaviorTree.RegisterActions("_giveQuestActions", _interactWithCityNpcPointAction);
        // An action fills this conditions name, so evaluating it also picks and occupies a point.
        _behaviorTree.RegisterActions("_canGiveQuestConditions", _findFreeCityPointAction);
        _behaviorTree.StartWhenEnabled = true;
        _behaviorTree.Run();
    }
}

/// <summary>The point that a townsperson chose last.</summary>
public sealed class FreePointNpcData
{
    public BaseCityNpcPoint? CurrentNpcPointWithActionDuration { get; set; }
}

/// <summary>Takes one of the free city points at random, waiting until there is one.</summary>
public sealed class FindFreeCityPointAction : IGameAction
{
    internal CityNpc _cityNpc = null!;

    private readonly List<BaseCityNpcPoint> _candidates = [];
    private List<BaseCityNpcPoint>? _cityNpcPointsInColliders;

    /// <summary>
    /// Searches the scene on the first start only; points that appear later are not considered.
    /// </summary>
    public void OnStart() => _cityNpcPointsInColliders ??= [.. Scenes.FindAll<BaseCityNpcPoint>()];

    public TreeStatus ExecuteAction()
    {
        _candidates.Clear();
        foreach (var point in _cityNpcPointsInColliders!)
        {
            if (point.CanExecute())
                _candidates.Add(point);
        }

        if (_candidates.Count == 0)
            return TreeStatus.Running;
        var chosen = Rng.Shared.Pick(_candidates);
        // Occupied when chosen, not on arrival, so that nobody else picks the point during the
        // walk.
        chosen.OccupyPoint();
        _cityNpc.ComponentContainer.GetComponent<BehaviourTree>().InitVariable(CityNpc.MoveTarget, chosen.Node);
        _cityNpc.ComponentContainer.AddOrGetComponent<FreePointNpcData>().CurrentNpcPointWithActionDuration = chosen;
        return TreeStatus.Success;
    }
}

/// <summary>Visits the chosen point until it says that the visit is over.</summary>
public sealed class InteractWithCityNpcPointAction : IGameAction
{
    internal CityNpc _cityNpc = null!;

    private BaseCityNpcPoint? _point;
    private TreeStatus _resultTaskStatus;

    public void OnStart()
    {
        // The status is reset and the handler added before Interact, because a plain point ends
        // its visit inside that call. In another order the end would be missed, or overwritten
        // with Running.
        _resultTaskStatus = TreeStatus.Running;
        _point = _cityNpc.ComponentContainer.AddOrGetComponent<FreePointNpcData>().CurrentNpcPointWithActionDuration;
        _point?.InteractionEnded += OnInteractionEnded;
        _point?.Interact(_cityNpc);
    }

    public TreeStatus ExecuteAction() => _resultTaskStatus;

    public void OnExit() => _point?.InteractionEnded -= OnInteractionEnded;

    /// <summary>
    /// Doesn't compare the visitor with its own character, so it relies on the point having one
    /// visitor at a time.
    /// </summary>
    public void OnInteractionEnded(CityNpc cityNpc) => _resultTaskStatus = TreeStatus.Success;
}
