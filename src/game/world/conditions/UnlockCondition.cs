namespace Brinefall.Game.World;

/// <summary>
/// A gate that tells its users when to ask again. Conditions in a setup outlive scenes and are initialised at every
/// start of one. Each tells of a change once after each <see cref="Init"/>, and listens to its model only while
/// someone listens to it, so that one left behind by its scene holds on to nothing.
/// </summary>
public abstract class UnlockCondition : IUnlockCondition
{
    private Action? _conditionExecuted;
    private bool _isAwaited;

    public event Action? ConditionExecuted
    {
        add
        {
            _conditionExecuted += value;
            Rewatch();
        }
        remove
        {
            _conditionExecuted -= value;
            Rewatch();
        }
    }

    public virtual void Init()
    {
        _isAwaited = true;
        Rewatch();
    }

    public abstract bool CanUnlock();

    /// <summary>Listens to the model of the moment; called only when not listening.</summary>
    protected virtual void Watch() { }

    /// <summary>Stops listening to whatever <see cref="Watch"/> listened to.</summary>
    protected virtual void Unwatch() { }

    /// <summary>Stops listening until the next <see cref="Init"/>, and tells the listeners.</summary>
    protected void Met()
    {
        _isAwaited = false;
        Rewatch();
        OnConditionExecuted();
    }

    protected virtual void OnConditionExecuted() => _conditionExecuted?.Invoke();

    // Starting afresh also moves on to the models of a game that has been loaded since.
    private void Rewatch()
    {
        Unwatch();
        if (_isAwaited && _conditionExecuted is not null)
            Watch();
    }
}

/// <summary>What every user of a list of conditions does with it.</summary>
public static class UnlockConditionLists
{
    extension(IEnumerable<IUnlockCondition> conditions)
    {
        public bool AllHold() => conditions.All(condition => condition.CanUnlock());

        public void InitAll()
        {
            foreach (var condition in conditions)
                condition.Init();
        }

        public void Subscribe(Action askAgain)
        {
            foreach (var condition in conditions)
                condition.ConditionExecuted += askAgain;
        }

        public void Unsubscribe(Action askAgain)
        {
            foreach (var condition in conditions)
                condition.ConditionExecuted -= askAgain;
        }
    }
}
