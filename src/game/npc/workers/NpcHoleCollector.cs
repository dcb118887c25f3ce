/*
 * Gives the behaviour tree its ladder, digging and unloading steps for a worker whose visible
 * model moves apart from its agent. The tree's own actions set IsInHole and ask for the next dig
 * target, while floor parts are broken as they enter the trigger. Each floor update moves the
 * ladder's exit and, if the worker is down, the model's height with it. The hole and the storage
 * must be set, as Construct does, before OnStart reads them.
 */
namespace Brinefall.Game.Npc;

/// <summary>The worker in the hole, who climbs down the ladder and breaks the floor by walking over it.</summary>
public sealed class NpcHoleCollector : Worker
{
    private const string LadderExit = "_ladderExit";

    internal Hole _hole = null!;
    internal NavAgent _agent = null!;

    /// <summary>What is seen of it. The agent stays on the surface, and only this goes down.</summary>
    internal Node _modelTransform = null!;

    public ObjectFlyingAnimation FlyingAnimation { get; internal set; } = null!;

    public bool IsInHole { get; private set; }

    public Node ModelTransform => _modelTransform;

    protected override float CollectRadius => 5;

    public void Construct(Hole hole, Storage storage) => (_hole, Storage) = (hole, storage);

    /// <summary>Keeps the old target when nothing is left to break.</summary>
    public void UpdateDigTarget()
    {
        if (_hole.GetRandomPart() is { } part)
            _behaviorTree.InitVariable(MovementTarget, part.Node);
    }

    /// <summary>Brings the agent to where a climb has left the model.</summary>
    public void SyncNavMeshWithModel(bool includeHeight)
    {
        // Suppose the model is a child of the agent's node, at local height -3 and world (4, -3,
        // 2), with the agent at height 0. Without height, the agent goes to (4, 0, 2) and the
        // model stays 3 below it. With height, the model ends level with the agent.
        var height = includeHeight ? 0 : _modelTransform.LocalPosition.Y;
        _agent.Node.Position = _modelTransform.Position with { Y = _agent.Node.Position.Y };
        // Must follow the agent's move: clearing the sideways offset first would lose the place
        // that the climb had reached.
        _modelTransform.LocalPosition = new Vector3(0, height, 0);
    }

    public void ResetModelRotation() => _modelTransform.LocalRotation = Quaternion.Identity;

    public void OnEnteredHole() => IsInHole = true;

    public void OnExitedHole() => IsInHole = false;

    protected override void OnStart()
    {
        base.OnStart();
        var (tree, climber) = (_behaviorTree, Node.Require<ILadderInteractable>());
        tree.InitVariable("_ladderEnter", _hole.GetLadderEnter());
        // Unlike the conditions below, which ask the hole afresh at each check, this is a stored
        // value, so OnFloorUpdated has to set it again.
        tree.InitVariable(LadderExit, _hole.GetLadderExit());
        tree.InitVariable("_spawnPoint", Storage.ChillPoint);
        tree.RegisterConditions("_hasFloorPartsToCollect", new HasFloorPartsToCollect(_hole));
        tree.RegisterConditions("_isInHole", new IsInHole(this));
        tree.RegisterConditions("_isLadderEnabled", new IsLadderEnabled(_hole));
        tree.RegisterConditions("_canResourceAddToInventory", new CanResourceAddToInventory(Inventory));
        tree.RegisterConditions("_storageIsFullConditions", new IsStorageFull(Storage));
        tree.RegisterActions("_holeEnterActions", new HoleEnteredAction(this));
        tree.RegisterActions("_holeExitActions", new HoleExitedAction(this));
        tree.RegisterActions("_updateDigTarget", new UpdateDigTargetAction(this));
        tree.RegisterActions("_loadToStorageActions", new LoadToStorage(this));
        tree.RegisterActions("_enterLadder", new InteractLadder(_hole.Ladder, climber, LadderColliderType.Enter));
        tree.RegisterActions("_exitLadder", new InteractLadder(_hole.Ladder, climber, LadderColliderType.Exit));
        _hole.OnFloorUpdated += OnFloorUpdated;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _hole.OnFloorUpdated -= OnFloorUpdated;
    }

    /// <summary>
    /// Arrivals of other kinds turn into null in the cast and are ignored.
    /// </summary>
    protected override void OnInteractionAdded(IDeactivatable arrival) => (arrival as FloorPart)?.Interact(Node);

    private void OnFloorUpdated()
    {
        var exit = _hole.GetLadderExit();
        _behaviorTree.InitVariable(LadderExit, exit);
        // On the surface the model keeps its height, since only a worker who is down stands on the
        // changed floor.
        if (IsInHole)
            _modelTransform.Position = _modelTransform.Position with { Y = exit.Position.Y };
    }
}
