/*
 * Gives features typed access to the progress models held by the data service. Each property goes
 * through Resolve to the service's current container when it is read, and nothing is cached here,
 * so a replaced instance is seen at the next read. The constructor and the ModelsDataChanged event
 * both lead to ReinitializeData, which restores the inventory to the player. ClearData wipes
 * through the service and then sets the tutorial up again. Dispose ends the subscription.
 */
namespace Brinefall.Game;

/// <summary>Where features find the progress. Read a model anew at every use: a wipe replaces them all.</summary>
public sealed class ProjectDatasContainer : IDisposable
{
    private readonly IDataService _dataService;

    public ProjectDatasContainer(IDataService dataService)
    {
        _dataService = dataService;
        dataService.ModelsDataChanged += ReinitializeData;
        // The event only reports later changes, so models already present at construction are
        // handled by this direct call. It reads InventoryModel, which must therefore be resolvable
        // by now.
        ReinitializeData();
    }

    public RawResourceData RawResourceData => Resolve<RawResourceData>();

    public InventoryModel InventoryModel => Resolve<InventoryModel>();

    public WallsModel WallsModel => Resolve<WallsModel>();

    public EnemyModel EnemyModel => Resolve<EnemyModel>();

    public ChunksModel ChunksModel => Resolve<ChunksModel>();

    public MachineModel MachineModel => Resolve<MachineModel>();

    public PlayerModel PlayerModel => Resolve<PlayerModel>();

    public UpgradesModel UpgradesModel => Resolve<UpgradesModel>();

    public TasksModel TasksModel => Resolve<TasksModel>();

    public UnlockConditionsModel UnlockConditionsModel => Resolve<UnlockConditionsModel>();

    public SceneModel SceneModel => Resolve<SceneModel>();

    public NpcInteractionModel NpcInteractionModel => Resolve<NpcInteractionModel>();

    public PlayerActiveBonusesMementoModel PlayerActiveBonusesMementoModel =>
        Resolve<PlayerActiveBonusesMementoModel>();

    public GameExtensionModel GameExtensionModel => Resolve<GameExtensionModel>();

    public InGameTimer InGameTime => Resolve<InGameTimer>();

    public CollectTutorItemModel CollectTutorItemModel => Resolve<CollectTutorItemModel>();

    public InfoAboutPlayerModel InfoAboutPlayerModel => Resolve<InfoAboutPlayerModel>();

    public ComingSoonModel ComingSoonModel => Resolve<ComingSoonModel>();

    public AudioModel AudioModel => Resolve<AudioModel>();

    public ChestsModel ChestsModel => Resolve<ChestsModel>();

    public DeliverymanMementoModel DeliverymanMementoModel => Resolve<DeliverymanMementoModel>();

    public DailyOffersModel DailyOffersModel => Resolve<DailyOffersModel>();

    public BlacksmithModel BlacksmithModel => Resolve<BlacksmithModel>();

    public PortalTeleportModel PortalTeleportModel => Resolve<PortalTeleportModel>();

    public HoleModel HoleModel => Resolve<HoleModel>();

    public HandEquipmentModel HandEquipmentModel => Resolve<HandEquipmentModel>();

    public IceModels IceModels => Resolve<IceModels>();

    public ConverterModels ConverterModels => Resolve<ConverterModels>();

    public UpgradeEquipmentBuildingsModel UpgradeEquipmentBuildingsModel => Resolve<UpgradeEquipmentBuildingsModel>();

    public ItemGeneratorModels ItemGeneratorModels => Resolve<ItemGeneratorModels>();

    public BonfireModel BonfireModel => Resolve<BonfireModel>();

    public BuildingBridgeModel BuildingBridgeModel => Resolve<BuildingBridgeModel>();

    public MerchantModel MerchantModel => Resolve<MerchantModel>();

    /// <summary>Brings newly loaded or replaced models up to the current format.</summary>
    public void ReinitializeData() => InventoryModel.RestoreToPlayer();

    /// <summary>Wipes the progress and starts it afresh.</summary>
    public void ClearData()
    {
        TechLogs.Log("CLEAR DATA start", TechLogs.LogType.attention);
        // The wipe comes before the tutorial's set-up: in the opposite order, any progress that
        // the set-up wrote would be wiped with the rest.
        _dataService.ClearLocalData();
        TechLogs.Log("CLEAR DATA done", TechLogs.LogType.attention);
        TutorUtils.Initialize();
        TechLogs.Log("CLEAR DATA reinitialize", TechLogs.LogType.attention);
    }

    /// <summary>
    /// The service's event holds a reference to this object through the handler. Left subscribed,
    /// it would stay reachable for as long as the service and go on restoring the inventory at each
    /// change.
    /// </summary>
    public void Dispose() => _dataService.ModelsDataChanged -= ReinitializeData;

    /// <summary>
    /// Reads the Models property at each call instead of keeping the container, so even a container
    /// swapped by the service is picked up.
    /// </summary>
    private T Resolve<T>()
        where T : ProgressModel => _dataService.Models.Resolve<T>();
}
