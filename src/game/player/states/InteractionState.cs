namespace Brinefall.Game.Players;

/// <summary>A state that follows what comes and goes within reach, and hands over to the state that fits it.</summary>
public abstract class InteractionState : IState
{
    private InteractionsHandler _interactionsHandler = null!;

    protected PlayerStateMachine StateMachine { get; private set; } = null!;

    protected Player Player { get; private set; } = null!;

    /// <summary>Refreshes the current interactable, but never switches to another state by itself.</summary>
    public virtual void Enter(PlayerStateMachine stateMachine)
    {
        StateMachine = stateMachine;
        Player = stateMachine.Player;
        _interactionsHandler = Player.Get<InteractionsHandler>();
        PickCurrentInteractable();

        Player.Dead += OnDead;
        _interactionsHandler.InteractionRemoved += OnInteractionRemoved;
        _interactionsHandler.InteractionAdded += OnInteractionAdded;
    }

    public virtual void Update() { }

    public virtual void Exit()
    {
        Player.Dead -= OnDead;
        _interactionsHandler.InteractionRemoved -= OnInteractionRemoved;
        _interactionsHandler.InteractionAdded -= OnInteractionAdded;
    }

    protected bool IsPlayerStopped() => !Player.IsMoving;

    // The order matters: resources and catchable animals can be damaged too.
    protected IState? GetState(IDeactivatable? interactable) =>
        interactable switch
        {
            FloorPart => StateMachine.CreateState<FloorInteractState>(),
            Resource => StateMachine.CreateState<ResourceCollectState>(),
            CatchEnemy => StateMachine.CreateState<IdleState>(),
            IDamageable => StateMachine.CreateState<EnemyDetectedState>(),
            GetterMachine => StateMachine.CreateState<MachineInteractionState>(),
            DestroyableWallInteractionZone => StateMachine.CreateState<DestroyableWallInteractionState>(),
            BuildingSite => StateMachine.CreateState<BuildingSiteInteractionState>(),
            NpcUnit => StateMachine.CreateState<NpcInteractionState>(),
            Storage => StateMachine.CreateState<StorageInteractionState>(),
            Blacksmith => StateMachine.CreateState<BlacksmithInteractionState>(),
            _ => null,
        };

    /// <summary>Picks the interactable afresh and enters its state, even if that is the one running.</summary>
    protected void Reconsider()
    {
        PickCurrentInteractable();
        StateMachine.SwitchState(GetState(Player.CurrentInteractable) ?? StateMachine.CreateState<IdleState>());
    }

    /// <summary>The highest priority wins, and among equals the latest arrival.</summary>
    private void PickCurrentInteractable()
    {
        _interactionsHandler.Interactions.RemoveAll(static interactable => !interactable.Exists());
        Player.CurrentInteractable = null;
        var highest = int.MinValue;
        foreach (var interactable in _interactionsHandler.Interactions)
        {
            var priority = PriorityOf(interactable);
            if (priority >= highest)
                (Player.CurrentInteractable, highest) = (interactable, priority);
        }
    }

    private int PriorityOf(IDeactivatable interactable) =>
        Player.PlayerCharacterSetup.StatesPrioritySetup.GetFactoryValue(interactable.GetType());

    private void OnDead(IDying player) => StateMachine.SwitchState<DeathState>();

    private void OnInteractionAdded(IDeactivatable arrival)
    {
        var current = Player.CurrentInteractable;
        if (!current.Exists() || PriorityOf(arrival) >= PriorityOf(current))
            Reconsider();
    }

    private void OnInteractionRemoved(IDeactivatable departure) => Reconsider();
}
