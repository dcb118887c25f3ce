namespace Brinefall.Game.Resources;

/// <summary>Somebody who can climb a ladder.</summary>
public interface ILadderInteractable
{
    /// <summary>The node that the climb moves.</summary>
    Node Transform { get; }

    bool CanInteract { get; }

    void OnLadderStart(LadderColliderType colliderType) { }

    void OnLadderComplete(LadderColliderType colliderType) { }

    void OnLadderFullComplete(LadderColliderType colliderType) { }
}

/// <summary>Starts the climber on its node up or down any ladder whose trigger it is in.</summary>
public sealed class LadderInteractor : Component, ITriggerStay
{
    private ILadderInteractable? _ladderInteractable;

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.TryGet<LadderCollider>(out var end) && _ladderInteractable is { CanInteract: true })
            end.Interact(_ladderInteractable);
    }

    protected override void OnCreate() => _ladderInteractable = Node.Get<ILadderInteractable>();
}

/// <summary>The player climbs by standing still at a ladder.</summary>
public sealed class PlayerLadderInteractable : Component, ILadderInteractable
{
    internal Player _player = null!;

    public Node Transform => _player.Node;

    // Not while climbing already, or dead.
    public bool CanInteract => !_player.IsMoving && _player.StateMachine.CurrentState is InteractionState;

    public void OnLadderStart(LadderColliderType colliderType) => _player.StateMachine.SwitchState<LadderState>();

    public void OnLadderComplete(LadderColliderType colliderType)
    {
        if (_player.IsDead)
            _player.StateMachine.SwitchState<DeathState>();
        else
            _player.StateMachine.SwitchState<Players.IdleState>();
    }
}

/// <summary>A hole worker climbs with its model, and its agent catches up afterwards.</summary>
public sealed class NpcLadderInteractable : Component, ILadderInteractable
{
    internal NpcHoleCollector _npcHoleCollector = null!;

    public Node Transform => _npcHoleCollector.ModelTransform;

    public bool CanInteract => true;

    public void OnLadderFullComplete(LadderColliderType colliderType)
    {
        _npcHoleCollector.SyncNavMeshWithModel(colliderType == LadderColliderType.Exit);
        _npcHoleCollector.ResetModelRotation();
    }
}
