namespace Brinefall.Game.Resources;

/// <summary>Tells the handler on its node when a group of resources has been mined.</summary>
public sealed class ResourceDestroyChecker : Component
{
    /// <summary>Time for the resources to restore their saved health.</summary>
    private const float StartDelay = 0.1f;

    internal IResourceDestroyCondition _condition = null!;
    internal Resource[] _resources = [];

    private IResourceDestroyHandler Handler => Node.Require<IResourceDestroyHandler>();

    protected override void OnStart() => RX.Delay(StartDelay, Watch).AddTo(this);

    protected override void OnDestroy() => Array.ForEach(_resources, resource => resource.Deactivated -= Check);

    private void Watch()
    {
        if (_condition.IsTrue(_resources))
            Handler.OnResourcesDestroyedOnLoad();
        else
            Array.ForEach(_resources, resource => resource.Deactivated += Check);
    }

    private void Check(IDeactivatable emptied)
    {
        emptied.Deactivated -= Check;
        if (_condition.IsTrue(_resources))
            Handler.OnResourcesDestroyed();
    }
}

/// <summary>Says when a group of resources counts as mined.</summary>
public interface IResourceDestroyCondition
{
    bool IsTrue(Resource[] resources);
}

/// <summary>All of them are empty.</summary>
public sealed class And_ResourceDestroyCondition : IResourceDestroyCondition
{
    public bool IsTrue(Resource[] resources) => resources.All(resource => resource.IsDeactivated);
}

/// <summary>Any of them is empty.</summary>
public sealed class Or_ResourceDestroyCondition : IResourceDestroyCondition
{
    public bool IsTrue(Resource[] resources) => resources.Any(resource => resource.IsDeactivated);
}
