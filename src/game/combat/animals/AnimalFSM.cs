/*
 * Drives one animal through idling, wandering, noticing the rope, fleeing and being caught. The
 * constructor builds the states and hangs timed transitions on them. Initialize then enters IDLE,
 * and each Tick runs the current state, whose transitions or own code call EnterState to move on.
 */
using Brinefall.Game.Combat.AnimalStates;

namespace Brinefall.Game.Combat;

/// <summary>The stages of an animal's life.</summary>
public enum AnimalState
{
    NONE,
    IDLE,
    WANDER,
    RUN_AWAY,
    NOTICE,
    CATCHED,
}

/// <summary>An animal's states and the ways between them.</summary>
public sealed class AnimalFSM
{
    /// <summary>
    /// Rolled about once a second, so IDLE lasts 1 / 0.4 = 2.5 rolls on average, some 2.5 seconds,
    /// if no rope interrupts.
    /// </summary>
    private const float WanderChance = 0.4f;
    private const float WanderCheckSeconds = 1;
    private const float NoticeSeconds = 0.8f;

    private readonly Dictionary<AnimalState, State> _states;
    /// <summary>
    /// Set while Exit and Enter run, so that a Tick arriving then does not execute a half-entered
    /// state.
    /// </summary>
    private bool _isChangingState;

    public AnimalFSM(AnimalView animalView, AnimalAnimator animator, Vector3 wanderCenter)
    {
        (AnimalView, Animator) = (animalView, animator);
        // Transitions are tested in the order added, and the first to fire wins. An interval of 0
        // tests on each tick. CATCHED gets no transition, so the machine ends there.
        _states = new()
        {
            [AnimalState.IDLE] = new AnimalStates.IdleState(this)
                .SetCustomTransition(this, AnimalState.WANDER, () => Rng.Value < WanderChance, WanderCheckSeconds)
                .SetCustomTransition(this, AnimalState.NOTICE, IsRoped, 0),
            [AnimalState.WANDER] = new WanderState(this, wanderCenter).SetCustomTransition(
                this,
                AnimalState.NOTICE,
                IsRoped,
                0
            ),
            [AnimalState.NOTICE] = new NoticeState(this).SetCustomTransition(
                this,
                AnimalState.RUN_AWAY,
                () => true,
                NoticeSeconds
            ),
            [AnimalState.RUN_AWAY] = new RunAwayState(this)
                .SetCustomTransition(this, AnimalState.WANDER, () => !IsRoped(), 0)
                .SetCustomTransition(this, AnimalState.CATCHED, IsRoped, animalView.AnimalSetup.CatchDuration),
            [AnimalState.CATCHED] = new CatchedState(this),
        };
    }

    public AnimalView AnimalView { get; }

    public AnimalAnimator Animator { get; }

    public AnimalState CurrentState { get; private set; }

    public void Initialize()
    {
        foreach (var state in _states.Values)
            state.Initialize();
        EnterState(AnimalState.IDLE);
    }

    /// <summary>Null if that state is current already, or is not one of the machine's.</summary>
    public State? EnterState(AnimalState targetState)
    {
        if (targetState == CurrentState || !_states.TryGetValue(targetState, out var next))
            return null;
        _isChangingState = true;
        // On the first call CurrentState is NONE, which has no entry, so nothing is exited.
        _states.GetValueOrDefault(CurrentState)?.Exit();
        // Set before Enter, because WanderState may call EnterState from its own Enter, and that
        // inner call must find WANDER here to exit it.
        CurrentState = targetState;
        next.Enter();
        _isChangingState = false;
        return next;
    }

    public void Tick()
    {
        if (!_isChangingState)
            _states.GetValueOrDefault(CurrentState)?.Execute();
    }

    private bool IsRoped() => AnimalView._ropeTarget.IsLinked;
}
