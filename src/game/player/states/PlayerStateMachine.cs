namespace Brinefall.Game.Players;

/// <summary>Holds the player's current state and runs it every late frame.</summary>
public sealed class PlayerStateMachine : Component
{
    private readonly Dictionary<Type, IState> _cashedStates = [];

    public Player Player { get; internal set; } = null!;

    public IState? CurrentState { get; private set; }

    public void Init() => SwitchState<IdleState>();

    /// <summary>The machine's one instance of that state, which keeps its fields between visits.</summary>
    public T CreateState<T>()
        where T : IState, new()
    {
        if (!_cashedStates.TryGetValue(typeof(T), out var state))
            _cashedStates[typeof(T)] = state = new T();
        return (T)state;
    }

    public void SwitchState<T>()
        where T : IState, new() => SwitchState(CreateState<T>());

    /// <summary>Switching to the current state leaves it and enters it again.</summary>
    public void SwitchState(IState? next)
    {
        if (next is AttackState attack)
            Player.SetLastAttackState(attack);
        CurrentState?.Exit();
        CurrentState = next;
        next?.Enter(this);
    }

    protected override void OnLateUpdate() => CurrentState?.Update();
}
