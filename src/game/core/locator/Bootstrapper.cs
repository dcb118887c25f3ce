namespace Brinefall.Game;

public static class BootstrapConstants
{
    public const string GlobalServiceLocatorName = "==== ServiceLocator [Global] ====";

    public static string GetFullName(string sceneName) => $"ServiceLocator [Scene:{sceneName}]";
}

/// <summary>Fills the container on its node, once, before the ordinary components are created.</summary>
public abstract class Bootstrapper : Component
{
    private ServiceLocator? _container;
    private bool _hasBeenBootstrapped;

    public ServiceLocator Container => _container ??= Node.Require<ServiceLocator>();

    public void BootstrapOnDemand()
    {
        if (_hasBeenBootstrapped)
            return;
        _hasBeenBootstrapped = true;
        Bootstrap();
    }

    protected override void OnCreate()
    {
        // Taken now: the locator may leave the node first when both are destroyed.
        _ = Container;
        BootstrapOnDemand();
    }

    protected override void OnDestroy() => Container.Clear();

    protected abstract void Bootstrap();
}

/// <summary>Makes its container the global one.</summary>
public class ServiceLocatorGlobalBootstrapper : Bootstrapper
{
    internal bool dontDestroyOnLoad = true;

    protected override int CreationPriority => -12000;

    /// <summary>False for a second global root, which destroys itself.</summary>
    protected bool IsGlobal { get; private set; }

    protected override void Bootstrap() => IsGlobal = Container.ConfigureAsGlobal(dontDestroyOnLoad);
}

/// <summary>Makes its container the scene's.</summary>
public class ServiceLocatorSceneBootstrapper : Bootstrapper
{
    protected override int CreationPriority => -11000;

    protected override void Bootstrap() => Container.ConfigureForScene();
}

/// <summary>Adds the node of a composition root to a scene that is being built.</summary>
public static class BootstrapEditor
{
    public static T AddRoot<T>(this Scene scene, T root)
        where T : Bootstrapper
    {
        var isGlobal = root is ServiceLocatorGlobalBootstrapper;
        var node = scene.Add(
            isGlobal ? BootstrapConstants.GlobalServiceLocatorName : BootstrapConstants.GetFullName(scene.Name)
        );
        node.Add<ServiceLocator>();
        return node.Add(root);
    }
}
