namespace Brinefall.Framework.StateMachines;

/// <summary>A state: updated while active, and disposed when left.</summary>
public interface IState : IDisposable
{
    void UpdateState();
}

/// <summary>A state that is entered with an input.</summary>
public interface IActivatedState<in TIn> : IState
{
    internal void ActivateState(IStateMachine machine, TIn data);
}

/// <summary>A state that hands on a result when it ends.</summary>
public interface IEndState<out TOut> : IState
{
    internal TOut ReturnStateProcessedResult();
}

public abstract class BaseState : IState
{
    public virtual void UpdateState() { }

    public virtual void Dispose() { }
}

/// <summary>A state that can be entered, and never hands anything on.</summary>
public abstract class DeadState<TIn> : BaseState, IActivatedState<TIn>
{
    protected IStateMachine stateMachine = null!;
    protected TIn inputData = default!;

    void IActivatedState<TIn>.ActivateState(IStateMachine machine, TIn data)
    {
        (inputData, stateMachine) = (data, machine);
        OnStateActivated();
    }

    protected virtual void OnStateActivated() { }
}

/// <summary>A state whose result a transition can carry to the next.</summary>
public abstract class State<TIn, TOut> : DeadState<TIn>, IEndState<TOut>
{
    TOut IEndState<TOut>.ReturnStateProcessedResult() => ReturnStateProcessedResult();

    protected abstract TOut ReturnStateProcessedResult();
}
