namespace Brinefall.Framework.StateMachines;

public interface IStateMachine
{
    event Action<IState?>? OnStateChange;

    IState? ActiveState { get; }

    IState? PreviousState { get; }

    protected internal void ChangeState(IState? newState);
}

public interface IStateMachineOperator
{
    void Update();

    void StopMachine();
}

/// <summary>What both machines share: the active state, and the switch from one to the next.</summary>
public abstract class StateMachine : IStateMachine, IStateMachineOperator
{
    public event Action<IState?>? OnStateChange;

    public IState? ActiveState { get; private protected set; }

    public IState? PreviousState { get; private set; }

    public virtual void Update() => ActiveState?.UpdateState();

    public abstract void StopMachine();

    void IStateMachine.ChangeState(IState? newState) => SwitchState(newState);

    private protected void SwitchState(IState? newState)
    {
        (PreviousState, ActiveState) = (ActiveState, newState);
        OnStateChange?.Invoke(newState);
    }

    /// <summary>Unlike a transition, a jump announces the state before it activates it.</summary>
    private protected void JumpTo<TIn>(IActivatedState<TIn> state, TIn data)
    {
        ActiveState?.Dispose();
        SwitchState(state);
        state.ActivateState(this, data);
    }
}

/// <summary>A machine that follows the transitions of its tree, at most one in each update.</summary>
public sealed class FiniteStateMachine : StateMachine
{
    private FSMProfilerProvider? _profiler;
    private bool _isOwnProfiler;

    public StateMachineTree Tree { get; set; } = new();

    public override void Update()
    {
        base.Update();
        Tree.UpdateTree();
    }

    public void ForceTransitTo<TIn>(DeadState<TIn> state, TIn data) =>
        JumpTo(Tree.GetStates().Contains(state) ? state : throw new ArgumentException("Unknown state"), data);

    public override void StopMachine()
    {
        ActiveState?.Dispose();
        SwitchState(null);
        Tree.DisposeMachine();
        (_isOwnProfiler ? (SceneObject?)_profiler?.Node : _profiler)?.Destroy();
    }

    /// <summary>In an editor, puts the machine where an inspector can find it.</summary>
    public FiniteStateMachine AddDebugger(Node? root = null)
    {
        if (!App.IsEditor)
            return this;
        _isOwnProfiler = root is null;
        root ??= Node.Create("FSM Linker");
        _profiler = root.Get<FSMProfilerProvider>() ?? root.Add<FSMProfilerProvider>();
        _profiler.stateMachine = this;
        return this;
    }
}

/// <summary>Lets an inspector find a machine in the scene.</summary>
public sealed class FSMProfilerProvider : Component
{
    [Transient]
    public FiniteStateMachine? stateMachine;
}

/// <summary>A machine with one state for each type, which moves only when told to.</summary>
public sealed class LiteStateMachine : StateMachine
{
    private readonly Dictionary<Type, IState> _states = [];

    public IState this[Type type] => _states[type];

    public LiteStateMachine AddState<TState>(TState state)
        where TState : IState
    {
        _states.Add(typeof(TState), state);
        return this;
    }

    /// <summary>Removes whatever is filed under the type.</summary>
    public LiteStateMachine RemoveState<TState>(TState state)
        where TState : IState
    {
        _states.Remove(typeof(TState));
        return this;
    }

    /// <summary>Ends the active state first, so that a type never filed fails with the active state ended.</summary>
    public void TransitTo<TState, TIn>(TIn data)
        where TState : DeadState<TIn>
    {
        ActiveState?.Dispose();
        IActivatedState<TIn> state = (TState)_states[typeof(TState)];
        SwitchState(state);
        state.ActivateState(this, data);
    }

    /// <summary>Announces nothing, and leaves the previous state as it was.</summary>
    public override void StopMachine()
    {
        ActiveState?.Dispose();
        ActiveState = null;
    }
}
