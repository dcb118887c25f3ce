namespace Brinefall.Game.Buildings;

/// <summary>One building in a tree of them: once it stands, the sites of the next ones appear.</summary>
public sealed class BuildingLink : Component
{
    internal BuildingSite _buildingSite = null!;
    internal BuildingEntity _buildingEntity = null!;
    internal Node _buildingSiteSpawnPoint = null!;
    internal List<BuildingLink> _nextBuildings = [];
    internal bool _autoInit;

    private BuildingSetup Setup => _buildingEntity.BuildingSetup;
    private bool IsBuilt => Services.Data.MachineModel.TryGetMachine(Setup.EntityType);

    public async Task<bool> Init()
    {
        if (IsBuilt)
        {
            InitState();
            _buildingEntity.IsBuilt = true;
            _buildingEntity.Initialize();
            StaffBuilding();
            await InitNextLinks();
            return true;
        }

        foreach (var next in _nextBuildings)
            next.InitState();

        _buildingEntity.BuildEvent += OnBuildEvent;
        if (Setup.IsOpenByDefault)
            OnBuildEvent(_buildingEntity);
        else
            PlaceSite();
        _buildingEntity.Initialize();
        return true;
    }

    /// <summary>Shows what stands, and hides the rest, from here down the tree.</summary>
    public void InitState()
    {
        _buildingEntity.Node.SetActive(IsBuilt || Setup.IsOpenByDefault);
        foreach (var next in _nextBuildings)
            next.InitState();
    }

    public async Task InitNextLinks()
    {
        foreach (var next in _nextBuildings)
            await next.Init();
    }

    public void OnBuildEvent(BuildingEntity buildingEntity)
    {
        buildingEntity.BuildEvent -= OnBuildEvent;
        StaffBuilding();
        InitNextLinks().Forget();
    }

    protected override void OnStart()
    {
        if (_autoInit)
            Init().Forget();
    }

    // A link places no site for a building that stands, so no site will do this.
    private void StaffBuilding()
    {
        if (BuildingSite.IsKeeperThawed(Setup))
            _buildingEntity.EnableWorker();
    }

    private void PlaceSite()
    {
        var site = _buildingSite.Instantiate(_buildingSiteSpawnPoint.Position, _buildingSiteSpawnPoint.Rotation, Node);
        site.Initialize(Setup, _buildingEntity);
        _buildingEntity.Init(site);
        _buildingEntity.Node.SetActive(false);
    }
}
