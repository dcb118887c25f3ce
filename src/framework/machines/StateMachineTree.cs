/*
 * Holds what a finite state machine can be in and what can move it on. The machine updates its
 * active state and then calls UpdateTree, which asks the transitions in list order and stops at
 * the first that agrees. That order is kept by AddTransition at insertion, so nothing is sorted
 * later. The editing methods return the tree for chaining.
 */
namespace Brinefall.Framework.StateMachines;

/// <summary>A machine's states, and its transitions by priority, highest first.</summary>
public sealed class StateMachineTree
{
    private readonly List<IState> _states = [];
    private readonly List<TransitionData> _transitions = [];

    public IState this[int index] => _states[index];

    /// <summary>The first state of exactly that class.</summary>
    public IState? this[Type type] => _states.Find(state => state.GetType() == type);

    /// <summary>
    /// This is the live list, so later additions and removals show through it.
    /// </summary>
    public IReadOnlyList<IState> GetStates() => _states;

    public IEnumerable<BaseTransition> GetTransitions() => _transitions.Select(entry => entry.transition);

    /// <summary>The first transition of exactly that class.</summary>
    public TTransition? GetTransition<TTransition>()
        where TTransition : BaseTransition =>
        (TTransition?)GetTransitions().FirstOrDefault(transition => transition.GetType() == typeof(TTransition));

    public StateMachineTree AddState(params IState[] states)
    {
        _states.AddRange(states);
        return this;
    }

    public StateMachineTree RemoveState(IState state)
    {
        // Affects the list only: transitions are untouched, and an active state stays active.
        if (!_states.Remove(state))
            Log.Warning($"Can't remove state from tree: StateType={state.GetType().Name}");
        return this;
    }

    /// <summary>Equal priorities keep the order in which they were added.</summary>
    public StateMachineTree AddTransition(BaseTransition transition, int priority)
    {
        // The count of entries with at least this priority is the insertion index. Adding 3 to 5,
        // 3, 1 counts two, so it lands at index 2, after its equal and before the 1.
        _transitions.Insert(
            _transitions.Count(entry => entry.priority >= priority),
            new TransitionData(transition, priority)
        );
        return this;
    }

    public StateMachineTree AddTransition(params BaseTransition[] transitions)
    {
        // Priority 0 puts these behind positive priorities and ahead of negative ones.
        Array.ForEach(transitions, transition => AddTransition(transition, priority: 0));
        return this;
    }

    public StateMachineTree RemoveTransition(BaseTransition transition)
    {
        // Takes out one entry; a transition added twice remains once.
        if (_transitions.FindIndex(entry => entry.transition == transition) is >= 0 and var index)
            _transitions.RemoveAt(index);
        else
            Log.Warning($"Can't remove transition from tree: Transition={transition}");
        return this;
    }

    /// <summary>Fires the first transition that decides to, and no more.</summary>
    internal void UpdateTree() => _transitions.Find(static entry => entry.transition.Decide())?.transition.Transit();

    /// <summary>
    /// Disposes the transitions but leaves them listed; ending the active state is the machine's
    /// part.
    /// </summary>
    internal void DisposeMachine() => _transitions.ForEach(entry => entry.transition.Dispose());

    private sealed record TransitionData(BaseTransition transition, int priority);
}
