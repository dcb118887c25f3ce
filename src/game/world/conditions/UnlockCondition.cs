namespace Brinefall.Game.World;

/// <summary>
/// A gate that tells its users when to ask again. Conditions in a setup outlive scenes and are initialised at every
/// start of one, so each takes care to listen only once.
/// </summary>
public abstract class UnlockCondition : IUnlockCondition
{
    public event Action? ConditionExecuted;

    public virtual void Init() { }

    public abstract bool CanUnlock();

    protected virtual void OnConditionExecuted() => ConditionExecuted?.Invoke();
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
