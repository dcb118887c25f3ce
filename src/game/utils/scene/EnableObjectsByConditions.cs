/*
 * Decides the state once at start, then waits for the conditions still unmet. The swap is one-way:
 * when all hold it drops its subscriptions, so a condition that lapses later changes nothing.
 */
namespace Brinefall.Game.Utils;

/// <summary>Swaps one set of objects for another once all its conditions hold.</summary>
public sealed class EnableObjectsByConditions : Component
{
    internal List<Node> _objectToEnabled = [];
    internal List<Node> _objectToDisable = [];
    internal List<IUnlockCondition> _unlockConditions = [];

    /// <summary>
    /// An empty list counts as fulfilled, so the objects are then swapped at start.
    /// </summary>
    private bool AllHold => _unlockConditions.TrueForAll(condition => condition.CanUnlock());

    protected override void OnStart()
    {
        _unlockConditions.ForEach(condition => condition.Init());
        Show(AllHold);
        foreach (var condition in _unlockConditions.Where(condition => !condition.CanUnlock()))
            condition.ConditionExecuted += Recheck;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Recheck()
    {
        if (!AllHold)
            return;
        Show(true);
        Unsubscribe();
    }

    private void Show(bool unlocked)
    {
        _objectToEnabled.ForEach(node => node.SetActive(unlocked));
        _objectToDisable.ForEach(node => node.SetActive(!unlocked));
    }

    /// <summary>
    /// Conditions met at the start were never subscribed to, and removing an absent handler does
    /// nothing.
    /// </summary>
    private void Unsubscribe() => _unlockConditions.ForEach(condition => condition.ConditionExecuted -= Recheck);
}
