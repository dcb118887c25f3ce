using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game;

/// <summary>A registry of services by type: one for the whole run, and at most one for each scene.</summary>
public sealed class ServiceLocator : Component
{
    private static readonly Dictionary<Scene, ServiceLocator> _sceneContainers = [];
    private static ServiceLocator? _global;

    private readonly ServiceManager _services = new();
    private readonly List<IDisposable> _disposables = [];

    static ServiceLocator() => App.OnReset(ResetStatics);

    /// <summary>The global container, bootstrapped on demand.</summary>
    public static ServiceLocator Global => _global ?? BootstrapGlobal();

    /// <summary>The nearest container on or above the component's node; failing that, its scene's.</summary>
    public static ServiceLocator For(Component component) =>
        component.Node.GetInParents<ServiceLocator>() ?? ForSceneOf(component);

    /// <summary>The container of the component's scene; failing that, the global one.</summary>
    public static ServiceLocator ForSceneOf(Component component)
    {
        if (component.Node.Scene is not { } scene)
            return Global;
        if (_sceneContainers.TryGetValue(scene, out var container) && container != component)
            return container;
        var bootstrapper = scene
            .Roots.Select(root => root.Get<ServiceLocatorSceneBootstrapper>())
            .FirstOrDefault(found => found is not null && found.Container != component);
        bootstrapper?.BootstrapOnDemand();
        return bootstrapper?.Container ?? Global;
    }

    /// <summary>False when another container is global already; this one's node is then destroyed.</summary>
    public bool ConfigureAsGlobal(bool dontDestroyOnLoad)
    {
        if (_global == this)
        {
            Journal.Warning("ServiceLocator.ConfigureAsGlobal: Already configured as global");
            return true;
        }

        if (_global is not null)
        {
            Journal.Warning("ServiceLocator.ConfigureAsGlobal: Another ServiceLocator is already configured as global");
            Node.Destroy();
            return false;
        }

        _global = this;
        if (dontDestroyOnLoad)
            Node.KeepAcrossScenes();
        // At exit the other kept nodes still need their services to say goodbye.
        else
            WhenDestroyed(() => _global = null);
        return true;
    }

    public void ConfigureForScene()
    {
        var scene = Node.Scene!;
        if (_sceneContainers.TryAdd(scene, this))
            WhenDestroyed(() => _sceneContainers.Remove(scene));
        else
            Journal.Warning(
                "ServiceLocator.ConfigureForScene: Another ServiceLocator is already configured for this scene"
            );
    }

    public ServiceLocator Register<T>(T service)
        where T : class => Register(typeof(T), service);

    public ServiceLocator Register(Type type, object service)
    {
        _services.Register(type, service);
        if (service is IDisposable disposable)
            _disposables.Add(disposable);
        return this;
    }

    /// <summary>Sets or replaces a service, which the container will not dispose.</summary>
    public ServiceLocator Rebind(Type type, object service)
    {
        _services.Rebind(type, service);
        return this;
    }

    /// <summary>Looks in this container only.</summary>
    public T Get<T>()
        where T : class => TryGetService(out T? service) ? service : throw NotRegistered(typeof(T));

    /// <summary>Looks in this container only.</summary>
    public bool TryGetService<T>([NotNullWhen(true)] out T? service)
        where T : class => _services.TryGet(out service);

    /// <summary>Looks here, then in the containers above this one's node.</summary>
    public ServiceLocator Get<T>(out T service)
        where T : class
    {
        if (TryGetService(out T? own))
            service = own;
        else if (this != _global && Node.Parent is { } parent)
            (parent.GetInParents<ServiceLocator>() ?? ForSceneOf(this)).Get(out service);
        else
            throw NotRegistered(typeof(T));
        return this;
    }

    /// <summary>Disposes the disposable services.</summary>
    public void Clear()
    {
        _disposables.ForEach(service => service.Dispose());
        _disposables.Clear();
    }

    private static void ResetStatics()
    {
        _global = null;
        _sceneContainers.Clear();
    }

    private static ServiceLocator BootstrapGlobal()
    {
        var bootstrapper = Scenes.Find<ServiceLocatorGlobalBootstrapper>();
        if (bootstrapper is null)
        {
            var node = Node.Create(BootstrapConstants.GlobalServiceLocatorName);
            node.Add<ServiceLocator>();
            bootstrapper = node.Add<ServiceLocatorGlobalBootstrapper>();
        }

        bootstrapper.BootstrapOnDemand();
        return bootstrapper.Container;
    }

    private static ArgumentException NotRegistered(Type type) =>
        new($"ServiceLocator.Get: Service of type {type.FullName} not registered");
}
