namespace Brinefall.Framework.StateMachines;

public abstract class BaseTransition : IDisposable
{
    public abstract bool Decide();

    public abstract void Transit();

    public virtual void Dispose() { }
}

/// <summary>A transition into a state. Its kind says when it is armed; the subclass supplies the condition.</summary>
public abstract class DeadTransition<TIn> : BaseTransition
{
    protected readonly IStateMachine stateMachine;

    private readonly IActivatedState<TIn> _targetState;

    private protected DeadTransition(IStateMachine stateMachine, IActivatedState<TIn> state) =>
        (this.stateMachine, _targetState) = (stateMachine, state);

    /// <summary>Whether the active state is one that this transition leads from.</summary>
    protected abstract bool IsDecidedTransient { get; }

    private protected virtual bool IsDirectional => true;

    public sealed override bool Decide() => IsDecidedTransient && CanDecide();

    public sealed override void Transit()
    {
        if (IsDirectional && stateMachine.ActiveState == _targetState)
            throw new ArgumentException(
                "Used directional transition for Active State. Maybe you meant Circle Transition?"
            );
        OnTransit();
        _targetState.ActivateState(stateMachine, LeaveSources());
        stateMachine.ChangeState(_targetState);
    }

    protected abstract bool CanDecide();

    protected virtual void OnTransit() { }

    /// <summary>Ends the source states, and gives the target's input.</summary>
    private protected abstract TIn LeaveSources();

    private protected static TOut Leave<TOut>(IEndState<TOut> state)
    {
        var result = state.ReturnStateProcessedResult();
        state.Dispose();
        return result;
    }
}

/// <summary>Starts a machine that has no active state.</summary>
public abstract class EntryTransition<TIn>(IStateMachine machine, TIn inputData, IActivatedState<TIn> targetState)
    : DeadTransition<TIn>(machine, targetState)
{
    protected override bool IsDecidedTransient => stateMachine.ActiveState is null;

    protected sealed override bool CanDecide() => true;

    private protected sealed override TIn LeaveSources() => inputData;
}

/// <summary>Carries one state's result to another.</summary>
public abstract class AliveTransition<TDataTransfer>(
    IStateMachine machine,
    IEndState<TDataTransfer> sourceState,
    IActivatedState<TDataTransfer> targetState
) : DeadTransition<TDataTransfer>(machine, targetState)
{
    protected sealed override bool IsDecidedTransient => stateMachine.ActiveState == sourceState;

    private protected sealed override TDataTransfer LeaveSources() => Leave(sourceState);
}

/// <summary>Leads from any of several states. All of them are ended; the first one's result is carried on.</summary>
public abstract class Many2OneTransition<TDataTransfer>(
    IStateMachine machine,
    List<IEndState<TDataTransfer>> sourceStates,
    IActivatedState<TDataTransfer> targetState
) : DeadTransition<TDataTransfer>(machine, targetState)
{
    protected sealed override bool IsDecidedTransient =>
        stateMachine.ActiveState is IEndState<TDataTransfer> active && sourceStates.Contains(active);

    private protected sealed override TDataTransfer LeaveSources() => sourceStates.ConvertAll(Leave).FirstOrDefault()!;
}

/// <summary>Starts a state afresh, with the default input.</summary>
public abstract class CircularTransition<TIn, TOut>(IStateMachine machine, State<TIn, TOut> state)
    : DeadTransition<TIn>(machine, state)
{
    private readonly IEndState<TOut> _sourceState = state;

    protected override bool IsDecidedTransient => stateMachine.ActiveState == _sourceState;

    private protected sealed override bool IsDirectional => false;

    private protected sealed override TIn LeaveSources() => Recycle(Leave(_sourceState));

    private protected virtual TIn Recycle(TOut result) => default!;
}

/// <summary>Starts a state afresh, with its own result as the input.</summary>
public abstract class CircularCycleTransition<TTransferData>(
    IStateMachine machine,
    State<TTransferData, TTransferData> state
) : CircularTransition<TTransferData, TTransferData>(machine, state)
{
    private protected sealed override TTransferData Recycle(TTransferData result) => result;
}
