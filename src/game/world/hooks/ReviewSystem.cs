namespace Brinefall.Game.World;

/// <summary>Notes the moment at which the player could be asked for a review.</summary>
public sealed class ReviewSystem : Component
{
    internal IUnlockCondition? _unlockCondition;

    public bool InReviewShown { get; private set; }

    protected override void OnStart()
    {
        if (_unlockCondition is null)
            Journal.Info($"Error in try catch: {new NullReferenceException().Message}");
        _unlockCondition?.ConditionExecuted += OnDue;
    }

    protected override void OnDestroy() => _unlockCondition?.ConditionExecuted -= OnDue;

    private void OnDue()
    {
        InReviewShown = true;
        _unlockCondition?.ConditionExecuted -= OnDue;
    }
}
