namespace Brinefall.Game;

/// <summary>The root of a location that is made of chunks.</summary>
public abstract class ChunkedSceneBootstrapper : OpenAirSceneBootstrapper
{
    internal LocationController _locationController = null!;
    internal NonDestroyableWallsController _nonDestroyableWallsController = null!;
    internal PortalTeleportButton _portalTeleportButton = null!;

    /// <summary>The player's, in a location that can be swum in.</summary>
    internal SurfaceDetector? _surfaceDetector;

    /// <summary>The prison readies its portal button before the view of the running bonuses.</summary>
    protected virtual bool PortalButtonFirst => false;

    protected override void RegisterSceneServices(BackgroundMusicHandler music) =>
        Container
            .Register(_locationController)
            .Register(_canvasLocationController)
            .Register(_nonDestroyableWallsController)
            .Register(_backgroundMusicFactory)
            .Register(music)
            .Register(_universalCanvasesContainer);

    protected override void InitializeScene()
    {
        _nonDestroyableWallsController.DisableWalls();
        _locationController.Initialize();
        _canvasLocationController.Initialize();
        InitializeSkinParts(_player);
        if (PortalButtonFirst)
            _portalTeleportButton.Initialize();
        _playerActiveBonusesView.Init();
        if (!PortalButtonFirst)
            _portalTeleportButton.Initialize();
        _rebornPlayerController.Init();
        _surfaceDetector?.Init(_player, ServiceLocator.Global);
    }
}

/// <summary>The root of the prison.</summary>
public sealed class PrisonSceneBootstrapper : ChunkedSceneBootstrapper
{
    protected override bool PortalButtonFirst => true;
}

/// <summary>The root of the isles.</summary>
public sealed class MainSceneBootstrapper : ChunkedSceneBootstrapper
{
    internal EventsChain? _eventsChain;

    protected override void Bootstrap()
    {
        base.Bootstrap();
        _eventsChain?.Init();
    }
}
