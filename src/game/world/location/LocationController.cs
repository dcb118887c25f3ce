namespace Brinefall.Game.World;

/// <summary>Starts a location's chunks, places the player, and knows where the player may come back to life.</summary>
public sealed class LocationController : Component
{
    private const int FrameRate = 90;

    /// <summary>If left out, each chunk takes the setup of the active scene.</summary>
    internal ChunksSetup? _chunksSetup;
    internal ChunkController[] _chunkControllers = [];
    internal Player _player = null!;

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // Phase by phase, because a wall needs to know both of its chunks.
        ForEachChunk("InitializeChunks", chunk => chunk.Initialize(_chunksSetup));
        ForEachChunk("InitializeResources", chunk => chunk.InitializeResources());
        ForEachChunk("InitializeWall", chunk => chunk.InitializeWalls());
        ForEachChunk("InitializeMachines", chunk => chunk.InitializeMachines());
        PlacePlayer();
        IsInitialized = true;
        Initialized?.Invoke();

        (App.TargetFrameRate, App.VSyncCount) = (FrameRate, 1);
        new DPIFactorClamper().SetMaxDPIFactor();
    }

    public Node? GetChunkController(ChunksID id) => Find(id)?.Node;

    /// <summary>The zero vector for a chunk that is not here.</summary>
    public Vector3 GetSpawnPoint(ChunksID id) => Find(id)?.PlayerSpawnPoint.SpawnPoint.Position ?? Vector3.Zero;

    public ChunksID GetClosestSpawnPoint() =>
        _chunkControllers
            .Where(chunk => chunk is { IsOpen: true })
            .MinBy(chunk => Vector3.Distance(chunk.PlayerSpawnPoint.SpawnPoint.Position, _player.Node.Position))
            ?.ChunkID
        ?? ChunksID.None;

    public Vector3 GetClosestSpawnPlayerPoint() => GetSpawnPoint(GetClosestSpawnPoint());

    /// <summary>Only in the save: the scene shows it when it is loaded again.</summary>
    public void OpenAllChunks() => ForEachChunk(nameof(OpenAllChunks), chunk => chunk.OpenChunkInDB());

    /// <summary>Reports holes in the list of chunks, and finds the player.</summary>
    public void Validate()
    {
        if (_chunkControllers.Length == 0)
            Journal.Error($"MissingReferenceException nameof _chunkControllers {_chunkControllers}");
        ForEachChunk("In LocationController", _ => { });
        _player = Scenes.Find<Player>() ?? _player;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && IsInitialized && Services.Data.ChunksModel.Models.Count > 0)
            Services.Data.PlayerModel.SetChunk(GetClosestSpawnPoint());
    }

    protected override void OnAppFocus(bool focused) => OnAppPause(!focused);

    private ChunkController? Find(ChunksID id) => Array.Find(_chunkControllers, chunk => chunk?.ChunkID == id);

    private void ForEachChunk(string phase, Action<ChunkController> step)
    {
        foreach (var chunk in _chunkControllers)
        {
            if (chunk is null)
                Journal.Error($"{phase} chunkController is null");
            else
                step(chunk);
        }
    }

    private void PlacePlayer()
    {
        var data = Services.Data;
        var place = GetSpawnPoint(data.PlayerModel.GetChunk());
        var teleport = data.PortalTeleportModel.GetTeleportData();
        if (teleport.PortalSceneName == data.SceneModel.Get())
        {
            if (teleport.TeleportPosition is { } position)
                place = position.AsVector3();
            else
                Journal.Warning("Teleport data is null");
        }

        if (!place.IsNearZero)
            _player.SetPosition(place);
    }
}
