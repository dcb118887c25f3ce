/*
 * Adds the harbour's own steps to the start-up of the base class, which readies the player, calls
 * RegisterSceneServices and then InitializeScene, and plays the music. The townsfolk, their points
 * and the DPI clamp follow once the base call returns.
 */
namespace Brinefall.Game;

/// <summary>The root of the harbour.</summary>
public sealed class CitySceneBootstrapper : OpenAirSceneBootstrapper
{
    internal ZoneHandler _zoneHandler = null!;
    internal List<CityNpc> _cityNpcs = [];
    internal List<BaseCityNpcPoint> _cityNpcPoints = [];
    internal PortalTeleportEndPoint _portalTeleportEndPoint = null!;
    internal NpcBasementQuestGiver _npcBasementQuestGiver = null!;
    internal Node _questPoint = null!;
    internal Node _noQuestPoint = null!;

    protected override void Bootstrap()
    {
        base.Bootstrap();

        // The townsfolk start once the music plays.
        _cityNpcs.ForEach(npc => npc.Initialize());
        _cityNpcPoints.ForEach(point => point.Initialize());
        new DPIFactorClamper().TryClamp();
    }

    protected override void RegisterSceneServices(BackgroundMusicHandler music) =>
        Container
            .Register(_canvasLocationController)
            .Register(_backgroundMusicFactory)
            .Register(_zoneHandler)
            .Register(music)
            .Register(_universalCanvasesContainer);

    /// <summary>
    /// Runs the steps of InitializePlayerViews one by one, so that the zone handler starts after
    /// the location canvas and before the skin parts. The scene's services are registered by now.
    /// </summary>
    protected override void InitializeScene()
    {
        _canvasLocationController.Initialize();
        _zoneHandler.Initialize();
        InitializeSkinParts(_player);
        _playerActiveBonusesView.Init();
        _rebornPlayerController.Init();
        _portalTeleportEndPoint.Initialize();
        _npcBasementQuestGiver.Initialize(_questPoint, _noQuestPoint);
    }
}
