namespace Brinefall.Game.Npc;

/// <summary>A worker's place, which stays out of sight until the worker is hired.</summary>
public sealed class HiringNpcPlace : BuildingEntity
{
    /// <summary>What stands there while the worker is for hire. It must lie outside this node.</summary>
    internal Node _hiringNpcVisual = null!;

    private bool _isBuilt;

    public HiringNPCSetup HiringNPCSetup { get; internal set; } = null!;

    private bool IsHired => Services.Data.MachineModel.TryGetMachine(BuildingSetup.EntityType);

    public override void Initialize()
    {
        // Hiring activates the node, and its start must not build the place a second time.
        if (_isBuilt)
            return;
        base.Initialize();
        _hiringNpcVisual.SetActive(true);
        Node.SetActive(IsHired);
        if (IsHired)
            Build();
    }

    public override void Build()
    {
        _isBuilt = true;
        _hiringNpcVisual.SetActive(false);
        base.Build();
        if (!IsHired)
            Services.Data.MachineModel.BuildEntity(BuildingSetup.EntityType);
    }

    protected override void OnStart() => Initialize();
}

/// <summary>How a worker is presented in the hiring dialog.</summary>
public sealed class HiringNPCSetup : Asset
{
    /// <summary>A term.</summary>
    public string Name = "";

    /// <summary>A term.</summary>
    public string Description = "";
    public Sprite Icon = null!;
}

/// <summary>Opens the hiring dialog whenever the player walks up. It belongs on the visual that hiring hides.</summary>
public sealed class FreeNPCCollectorView : Component
{
    internal PlayerDetector _playerDetector = null!;
    internal HiringNpcPlace _hiringNpcPlace = null!;

    protected override void OnEnable() => _playerDetector.PlayerEntered += Offer;

    protected override void OnDisable() => _playerDetector.PlayerEntered -= Offer;

    private void Offer(Player player) =>
        Services.Dialogs.CallDialog(
            typeof(NPCHiringDialog),
            new NpcHiringDialogArgs(_hiringNpcPlace),
            SourceContext.PROJECT_CONTEXT
        );
}
