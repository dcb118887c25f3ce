namespace Brinefall.Game.World;

/// <summary>A scripted moment: once its conditions come to hold, the camera flies over and its links run in turn.</summary>
public sealed class EventsChain : Component
{
    internal TutorPathFinder _tutorPathFinder = null!;
    internal Node _targetForCamera = null!;
    internal List<ILinkChain> _links = [];
    internal List<IUnlockCondition> _unlockConditions = [];

    /// <summary>A chain whose conditions hold already has had its moment, and never runs.</summary>
    public void Init()
    {
        _unlockConditions.InitAll();
        _unlockConditions.Where(condition => !condition.CanUnlock()).Subscribe(TryRun);
    }

    protected override void OnDestroy() => _unlockConditions.Unsubscribe(TryRun);

    private void TryRun()
    {
        if (!_unlockConditions.AllHold())
            return;
        _unlockConditions.Unsubscribe(TryRun);
        Run().Forget();
    }

    private async Task Run()
    {
        _tutorPathFinder.MoveToTutorObjectByTransform(_targetForCamera);
        foreach (var link in _links.Where(link => link.Exists()))
        {
            await link.Execute();
            if (IsDestroyed)
                return;
        }

        _tutorPathFinder.ReturnToPlayer();
    }
}
