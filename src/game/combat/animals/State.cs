namespace Brinefall.Game.Combat.AnimalStates;

/// <summary>One state of an animal, with the timed checks that lead out of it.</summary>
public abstract class State(AnimalFSM machine)
{
    public List<Transition> Transitions { get; } = [];

    protected AnimalFSM Machine => machine;

    protected AnimalView View => machine.AnimalView;

    protected AnimalMover Mover => View._mover;

    public virtual void Initialize() { }

    public virtual void Enter() => Transitions.ForEach(transition => transition.Reset());

    /// <summary>Does nothing more once a transition has fired.</summary>
    public TreeStatus Execute() =>
        Transitions.Exists(static transition => transition.Check()) ? TreeStatus.Success : Act();

    public virtual void Exit() { }

    public virtual State SetCustomTransition(
        AnimalFSM fsm,
        AnimalState targetState,
        Func<bool> condition,
        float checkTime
    )
    {
        Transitions.Add(new Transition(fsm, targetState, condition, checkTime));
        return this;
    }

    protected virtual TreeStatus Act() => TreeStatus.Running;
}

/// <summary>A way out of a state, whose condition is tested at an interval.</summary>
public sealed class Transition(AnimalFSM fsm, AnimalState targetState, Func<bool> condition, float checkTime)
{
    private readonly float _checkTime = checkTime;
    private float _timer = checkTime;

    public float Progress => _checkTime > 0 ? 1 - _timer / _checkTime : 1;

    public void Reset() => _timer = _checkTime;

    /// <summary>True if it fired.</summary>
    public bool Check()
    {
        var fires = _timer <= 0 && condition();
        if (_timer <= 0)
            Reset();
        _timer -= Time.Delta;
        if (fires)
            fsm.EnterState(targetState);
        return fires;
    }
}
