/*
 * Builds the kit's services from its config and exposes them through getters that throw for a
 * service that is switched off. The constructor works in phases: device options, creation of the
 * enabled services, PreInitialized, preparation in the order data, signals, dialogs, and last
 * PostInitialized. The first Core becomes the static Instance.
 */
namespace Brinefall.Game;

/// <summary>Holds the kit's three services; one that is switched off stays empty.</summary>
public abstract class CoreAbstract
{
    private protected DataService? _dataService;
    private protected SignalBusService? _signalBusService;
    private protected DialogService? _dialogService;

    public IDataService DataService => Require(_dataService);

    public ISignalBusService SignalBusService => Require(_signalBusService);

    public IDialogService DialogService => Require(_dialogService);

    private static T Require<T>(T? service)
        where T : class =>
        service
        ?? throw new NullReferenceException($"Before using {typeof(T).FullName} you must -turn (ON) it in config");
}

/// <summary>Applies the device options and starts the data, signal and dialog services, once for the run.</summary>
public sealed class Core : CoreAbstract, IDisposable
{
    /// <summary>
    /// The events are static and outlive a Core, so a reset has to drop their subscribers along
    /// with Instance.
    /// </summary>
    static Core() => App.OnReset(() => (Instance, PreInitialized, PostInitialized) = (null!, null, null));

    public Core(QuillfenCoreKitConfig coreConfig, Node host, UiNode dialogsParent)
    {
        // A second Core stops here: its services stay null, its Initialized stays false and it
        // raises no event.
        if (Instance is not null)
            return;
        Instance = this;
        var intentService = host.Add<IntentService>();
        SetupOptions(coreConfig._bootstrapOptions);

        if (coreConfig._dataSettings.IsEnabled)
            _dataService = new DataService(coreConfig._dataSettings, intentService);
        if (coreConfig._signalBusSettings.IsEnabled)
            _signalBusService = new SignalBusService();
        if (coreConfig._dialogsSettings.IsEnabled)
            _dialogService = new DialogService(coreConfig._dialogsSettings, dialogsParent);

        PreInitialized?.Invoke();
        _dataService?.PrepareService();
        _signalBusService?.PrepareService();
        _dialogService?.PrepareService();
        // Set before PostInitialized, so that its subscribers see prepared services and a true
        // flag.
        Initialized = true;
        PostInitialized?.Invoke();
    }

    public static event Action? PreInitialized;

    public static event Action? PostInitialized;

    public static Core Instance { get; private set; } = null!;

    public bool Initialized { get; }

    public void Dispose()
    {
        // A Core that never became Instance must not clear the one that did.
        if (Instance == this)
            Instance = null!;
        _dataService?.Dispose();
    }

    private static void SetupOptions(CoreBootstrapOptions options)
    {
        if (options.FrameRateFor(App.Options.MemoryMegabytes, App.Options.RefreshRate) is { } rate)
            App.TargetFrameRate = rate;
    }
}
