namespace Brinefall.Game.World;

/// <summary>Shows or hides what stands on a chunk.</summary>
public sealed class ChunkView : Component
{
    internal Node[] _nonDestroyableWalls = [];
    internal NonDestroyableWallsController? _nonDestroyableWallsController;
    internal PlayerSpawnPoint? _playerSpawnPoint;

    public Node Environment { get; internal set; } = null!;

    public void EnableEnvironment() => Environment.SetActive(true);

    public void DisableEnvironment() => Environment.SetActive(false);

    public void EnableNonDestroyableWalls()
    {
        if (_nonDestroyableWallsController.Exists())
            _nonDestroyableWallsController.EnableWalls(_nonDestroyableWalls);
        else
            Journal.Error("Error _nonDestroyableWallsController not findet");
    }

    /// <summary>A chunk appears at once, behind its breaking wall.</summary>
    public void PlayShowAnimation() { }

    /// <summary>Fills in the references that were left out.</summary>
    public void Validate()
    {
        _nonDestroyableWallsController ??= Scenes.Find<NonDestroyableWallsController>();
        Environment ??= Node.Children[0];
        _playerSpawnPoint ??= Node.Get<PlayerSpawnPoint>();
    }
}

/// <summary>The enemies that come with a chunk.</summary>
public sealed class ChunkExtensionComponents
{
    public List<SingleEnemySpawnPoint> EnemySpawnPoints = [];
    internal Spawner? _enemySpawner;

    public void InitializeOldSpawners()
    {
        foreach (var point in EnemySpawnPoints.Where(point => point.Exists()))
            point.Init();
    }

    public void ActivateNewSpawners() => _enemySpawner?.Activate();
}
