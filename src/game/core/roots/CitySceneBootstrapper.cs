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

    protected override void InitializeScene()
    {
        Container.Register(_zoneHandler);
        InitializePlayerViews(_player);
        _zoneHandler.Initialize();
        _portalTeleportEndPoint.Initialize();
        _npcBasementQuestGiver.Initialize(_questPoint, _noQuestPoint);
        _cityNpcs.ForEach(npc => npc.Initialize());
        _cityNpcPoints.ForEach(point => point.Initialize());
        new DPIFactorClamper().TryClamp();
    }
}
