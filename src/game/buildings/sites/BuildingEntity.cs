namespace Brinefall.Game.Buildings;

/// <summary>Something that a building site builds.</summary>
public class BuildingEntity : Component, IBuildingEntity, ILinkChain
{
    private const int WorkerWakeFrames = 5;

    internal Vector3 _baseScaleAnimation;
    internal float _duration = 0.2f;
    internal Ease _ease;
    internal VFXType _buildingVfx = VFXType.Building;
    internal GameExtension _unlockableExtension = GameExtension.None;
    internal AmbientNPC? _worker;

    public event Action<BuildingEntity>? BuildEvent;

    /// <summary>Asks the chunk for its alternative site template.</summary>
    public bool IsAlternativeView { get; set; }

    public BuildingSetup BuildingSetup { get; set; } = null!;
    public bool IsBuilt { get; set; }
    public BuildingSite? BuildingSite { get; set; }

    public void Init(BuildingSite buildingSite) => BuildingSite = buildingSite;

    /// <summary>Called once at the start of the scene, after any site for this entity has been placed.</summary>
    public virtual void Initialize() { }

    public virtual void ShowStaff() { }

    public virtual void HideStaff() { }

    public virtual void Build()
    {
        Node.SetActive(true);
        if (_buildingVfx != VFXType.None)
            Services.Get<VFXFactory>().SpawnFactoryItem(_buildingVfx, Node.Position, true);

        IsBuilt = true;
        Node.DoScaleFromZero(_duration, _baseScaleAnimation).WithEase(_ease);
        if (_unlockableExtension != GameExtension.None)
            Services.Get<GameExtensionService>().UnlockGameExtension(_unlockableExtension);
        OnBuilt();
    }

    public void OnBuilt() => BuildEvent?.Invoke(this);

    public void EnableWorker()
    {
        if (_worker.Exists())
            Wake(_worker).Forget();
    }

    /// <summary>As a step of a camera chain: builds at once, whatever has been paid.</summary>
    public Task Execute()
    {
        if (BuildingSite.Exists())
            BuildingSite.StartBuild(0);
        return Task.CompletedTask;
    }

    public Node GetTransform() => Node;

    private static async Task Wake(AmbientNPC worker)
    {
        worker.Node.SetActive(true);
        await Delay.Frames(WorkerWakeFrames, worker.Lifetime);
        worker.SetupWorkerBehaviour();
    }
}
