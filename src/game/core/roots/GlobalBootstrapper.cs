/*
 * Builds the services by hand, passing each constructor the ones it depends on, and registers them
 * in the container. Start-up then goes on to steps that rely on them, such as appending the
 * session and resolving the game extensions. The data container, the perks and the inventory are
 * single objects handed to several users, which therefore work on the same state.
 */
namespace Brinefall.Game;

/// <summary>Creates and wires every service that lives as long as the game runs.</summary>
public sealed class GlobalBootstrapper : ServiceLocatorGlobalBootstrapper
{
    internal AudioInstaller _audioInstaller = null!;
    internal UIFader _fader = null!;
    internal UiNode _uiAnimationsParent = null!;

    protected override void Bootstrap()
    {
        base.Bootstrap();
        // A bootstrapper that is not the global one stops here, before it creates a service or
        // appends a session.
        if (!IsGlobal)
            return;
        RegisterServices(Core.Instance.DataService, Core.Instance.DialogService, Core.Instance.SignalBusService);
        Services.Data.InfoAboutPlayerModel.AppendSession();
        // Runs only after registration, so the animations creator, which is handed the installer
        // there, gets it before this call and cannot count on it in its constructor.
        _audioInstaller.Initialize();
        TutorUtils.Initialize();
        Services.Get<GameExtensionService>().ResolveGameExtensions();
        TechLogs.Log("All resolved", TechLogs.LogType.done);
    }

    // The order matters: some constructors fetch what was registered before them.
    private void RegisterServices(IDataService dataService, IDialogService dialogs, ISignalBusService signals)
    {
        // Goes both to the inventory and into the container, from which Upgrade fetches it: with
        // two instances, bought levels would not reach the inventory.
        var perks = new Perks();
        var pause = new PauseService();
        var purchases = new PurchaseService();
        var vibration = new VibrationService();
        var levelInfo = new LevelInfoServices();
        var bonuses = new BonusExecuteService(signals);
        // Comes before its users: extensions and inventory take the data, the shop takes those
        // two, and the analytics take the shop.
        var data = new ProjectDatasContainer(dataService);
        var extensions = new GameExtensionService(data);
        var inventory = new Inventory(InventoryOwner.Player, vibration, perks, data);
        var shop = new PremshopService(purchases, extensions, bonuses, inventory);
        var analytics = new AnalyticService(purchases, shop, levelInfo);
        var adEvents = new AdsEventSender(extensions, data, analytics, levelInfo, signals);
        var interstitials = new InterstitialProviderService(extensions, data, signals);
        var speech = new BubbleSpeechService();
        var teleports = new PortalTeleportExecutor(data, _fader);

        // Each argument is created only after the calls above it in the chain have returned.
        // PlayerUpgrades relies on this: if its catalogue is already loaded, its constructor runs
        // on to feeding the perks, which must be registered by then.
        Container
            .Register(dataService)
            .Register(dialogs)
            .Register(signals)
            .Register(data)
            .Register(new VFXFactory())
            .Register(new ResourcePartFactory())
            .Register(new RawImage3DHandler())
            .Register(pause)
            .Register(extensions)
            .Register(vibration)
            .Register(interstitials)
            .Register(adEvents)
            .Register(bonuses)
            .Register(new BonusPoolSelectorService())
            .Register(new InterstitialShowerByCloseDialog())
            .Register(purchases)
            .Register(shop)
            .Register(analytics)
            .Register(new CullingService())
            .Register(new UiAnimationsCreator(_audioInstaller, _uiAnimationsParent))
            .Register(inventory)
            .Register(new DialogPauseHandler(pause, dialogs))
            // A second one, which answers as the first: it keeps nothing of its own.
            .Register(new LevelInfoServices())
            .Register(new ResourceGiftsService(extensions, inventory, data))
            .Register(_audioInstaller)
            .Register(_fader)
            .Register(new NotificationService(data))
            .Register(new InterstitialShowerByPlayerInaction(interstitials))
            .Register(new InterstitialShowerByInactiveApplication(interstitials))
            .Register(perks)
            .Register(new PlayerUpgrades(data))
            .Register(new ResourceFactory())
            .Register(new IndicatorHandlerFactory())
            .Register(new ChestSpawner())
            .Register(new RemoteConfigServices())
            .Register(speech)
            .Register(teleports)
            .Register(new BasementService(dataService))
            .Register(new CompletedTasksStorage());
    }
}
