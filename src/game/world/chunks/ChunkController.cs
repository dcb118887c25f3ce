/*
 * Takes one chunk from its setup and save to its opening. Initialize comes first: it merges both
 * records into _chunk and CurrentPrices, then shows the chunk as open or hides its environment.
 * StartAddResources hands the live price list to ResourceAppender, whose ResourceAdded event leads
 * back to OnPaid, which lowers CurrentPrices, saves and tells listeners. Nothing here opens the
 * chunk by itself on the last payment: CanOpen tells whether the price is paid, and a caller runs
 * Open.
 */
namespace Brinefall.Game.World;

/// <summary>One area of a location, which opens for good once its conditions hold and its price is paid.</summary>
public sealed class ChunkController : Component, ILinkChain
{
    internal ChunksID _id;
    internal ChunkView _chunkView = null!;
    internal DestroyableWall[] _walls = [];
    internal Resource[] _resources = [];
    internal List<BuildingEntity> _buildingsEntity = [];
    internal BuildingSite? _buildingSite;
    internal BuildingSite? _buildingSiteAlternativeView;
    internal ChunkExtensionComponents _extensionComponents = new();

    // Its price list is what is still owed: the payer lowers it in place, and the save shares it.
    private Chunk _chunk = new(ChunksID.None, [], isActive: false);
    private bool _isShownOpen;

    /// <summary>The item just paid, and how many of it are still owed.</summary>
    public event Action<ItemName, double>? PriceChanged;

    public event Action? Initialized;

    public ResourceAppender ResourceAppender { get; internal set; } = null!;

    public PlayerSpawnPoint PlayerSpawnPoint { get; internal set; } = null!;

    public bool IsInitialized { get; private set; }

    public IReadOnlyCollection<IUnlockCondition> ChunkUnlockConditions { get; private set; } = [];

    /// <summary>
    /// Kept apart from the price list in _chunk: the payer lowers that one, OnPaid lowers this one.
    /// </summary>
    public Dictionary<ItemName, double> CurrentPrices { get; } = [];

    /// <summary>
    /// Judged by the full price in the setup, so a chunk whose price has been paid off does not
    /// become free.
    /// </summary>
    public bool IsFreeChunk { get; private set; }

    public bool IsOpen => _chunk.isActive;

    public ChunksID ChunkID => _id;

    public void Initialize(ChunksSetup? setup)
    {
        if ((setup ?? SetupOfActiveScene()).GetInfo(_id, BiomeType.None) is not { } record)
        {
            ReportUnknownChunk();
            return;
        }

        ChunkUnlockConditions = record.chunkUnlockConditions ?? [];
        ChunkUnlockConditions.InitAll();
        IsFreeChunk = IsPaid(record);

        var saved = Services.Data.ChunksModel.GetByID(_id);
        // Builds new price objects, so that payments do not lower the setup's own. With 50 in the
        // setup and 20 in the save, 20 are owed; without a save, 50. An item that the save does
        // not list counts as 0, and so as paid.
        var owed = record.resourcesPrices.ConvertAll(price => new ResourcePrice(
            price.resource,
            saved?.GetResources(price.resource) ?? price.count
        ));
        // Add throws on a key that is already there, so a price may name an item only once, and a
        // chunk with a price can be initialized only once.
        owed.ForEach(price => CurrentPrices.Add(price.resource, price.count));
        _chunk = new Chunk(_id, owed, (saved ?? record).isActive);

        if (IsOpen)
            ShowOpen();
        else
            _chunkView.DisableEnvironment();
        // Set before the event, so that its handlers already find the chunk initialized.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void InitializeResources()
    {
        foreach (var resource in _resources.Where(resource => resource.Exists()))
            resource.Initialize();
    }

    public void InitializeWalls()
    {
        foreach (var wall in _walls)
        {
            if (wall is null)
                Journal.Error("InitializeWalls destroyableWall is null");
            else
                wall.InitializeWall(this);
        }
    }

    public void InitializeMachines()
    {
        foreach (var entity in _buildingsEntity)
        {
            if (entity is null)
            {
                Journal.Error($"_buildingEntity[i] = null, {Node.Name}");
                continue;
            }

            // The site is placed first, so the entity's BuildingSite is set by the time Initialize
            // runs.
            if (!entity.BuildingSetup.IsOpenByDefault)
                PlaceSite(entity);
            entity.Initialize();
        }
    }

    public bool CanOpen() => IsPaid(_chunk);

    /// <summary>Starts paying now, or as soon as all the conditions hold.</summary>
    public void StartAddResources()
    {
        // This method is also the handler it subscribes. Unsubscribing first keeps repeated calls
        // from stacking up handlers; if one of two conditions is met, it wakes, finds the other
        // open and subscribes again.
        ChunkUnlockConditions.Unsubscribe(StartAddResources);
        if (ChunkUnlockConditions.AllHold())
            ResourceAppender.StartAppendResources(_chunk.resourcesPrices);
        else
            ChunkUnlockConditions.Subscribe(StartAddResources);
    }

    /// <summary>Never saves, as every payment has been saved already.</summary>
    public void StopAddResources(bool isNeedSaveResources)
    {
        // Without this, a condition met later would start the payment after it had been stopped.
        ChunkUnlockConditions.Unsubscribe(StartAddResources);
        ResourceAppender.StopAppendResources();
    }

    public void SaveResources() => Services.Data.ChunksModel.Set(_chunk, _chunk.resourcesPrices);

    public void OpenChunkInDB()
    {
        _chunk.isActive = true;
        SaveResources();
    }

    public void Open()
    {
        // Asks what has been shown, not IsOpen: OpenChunkInDB may have marked the chunk as open
        // already, and the scene must still follow.
        if (_isShownOpen)
            return;
        _isShownOpen = true;
        // Comes before the signals, so that their handlers find IsOpen true.
        OpenChunkInDB();
        Services.Signals.Fire(new DestroyingWalls());
        Services.Signals.Fire(new ChunkOpening { _id = _id });
        _chunkView.EnableNonDestroyableWalls();
        _chunkView.EnableEnvironment();
        foreach (var wall in _walls.Where(wall => wall.Exists()))
            wall.DestroyWallIfNeed();
        StartSpawners();
    }

    /// <summary>
    /// Lets a chain open the chunk as one of its links. The task is already complete, so the chain
    /// does not wait for any animation.
    /// </summary>
    public Task Execute()
    {
        Open();
        return Task.CompletedTask;
    }

    public void EnableEnvironment() => _chunkView.EnableEnvironment();

    /// <summary>Reports a missing id, and fills in the references that were left out.</summary>
    public void Validate()
    {
        if (_id == ChunksID.None)
            ReportUnknownChunk();
        _chunkView ??= Node.Require<ChunkView>();
        ResourceAppender ??= Node.Require<ResourceAppender>();
        PlayerSpawnPoint ??= Node.Require<PlayerSpawnPoint>();
    }

    protected override void OnEnable() => ResourceAppender.ResourceAdded += OnPaid;

    protected override void OnDisable()
    {
        ResourceAppender.ResourceAdded -= OnPaid;
        ChunkUnlockConditions.Unsubscribe(StartAddResources);
    }

    /// <summary>
    /// Counts are fractional, and a rest below one is forgiven: 0.4 is paid, 1 is not. An empty
    /// price counts as paid.
    /// </summary>
    private static bool IsPaid(Chunk chunk) => chunk.resourcesPrices.TrueForAll(price => price.count < 1);

    /// <summary>
    /// The scene's name must be a SceneName with an entry in the factory; otherwise the parse or
    /// the lookup throws.
    /// </summary>
    private static ChunksSetup SetupOfActiveScene() =>
        ChunksSetupFactory.Read().GetFactoryValue(Enum.Parse<SceneName>(Scenes.Active.Name));

    private void ReportUnknownChunk() => Journal.Error($"NullReferenceException Chunk {Node.Name}");

    /// <summary>
    /// For a chunk that was open from the start: unlike Open, it saves nothing, fires no signals
    /// and breaks no walls.
    /// </summary>
    private void ShowOpen()
    {
        _isShownOpen = true;
        _chunkView.EnableEnvironment();
        _chunkView.EnableNonDestroyableWalls();
        StartSpawners();
    }

    private void StartSpawners()
    {
        _extensionComponents.InitializeOldSpawners();
        _extensionComponents.ActivateNewSpawners();
    }

    private void PlaceSite(BuildingEntity entity)
    {
        var template = entity.IsAlternativeView ? _buildingSiteAlternativeView : _buildingSite;
        var site = template!.Instantiate(entity.Node.Position, entity.Node.Rotation, _chunkView.Environment);
        site.Initialize(entity.BuildingSetup, entity);
        site.Node.LocalScale = entity.BuildingSetup.BuldingSiteSize;
        entity.BuildingSite = site;
        entity.Node.SetActive(false);
        entity.HideStaff();
    }

    private void OnPaid(ItemName item, double count)
    {
        // Throws if the item is not part of the price. With 50 owed and 5 paid, listeners hear 45.
        CurrentPrices[item] -= count;

        // The inventory has saved its loss, so the payment must be saved too.
        SaveResources();
        PriceChanged?.Invoke(item, CurrentPrices[item]);
    }
}
