namespace Brinefall.Game.World;

/// <summary>The scene's fixed walls, each of which stands only once its chunk is open.</summary>
public sealed class NonDestroyableWallsController : Component
{
    public const string WallTag = "NonDestroyableWall";

    internal Node[] _nonDestroyableWalls = [];

    public void DisableWalls() => Array.ForEach(_nonDestroyableWalls, wall => wall.SetActive(false));

    public void EnableWalls(Node[] nonDestroyableWalls) =>
        Array.ForEach(nonDestroyableWalls, wall => wall.SetActive(true));

    /// <summary>Gives every wall an obstacle the shape of its box.</summary>
    public void AddNavMeshObstacle()
    {
        foreach (var wall in _nonDestroyableWalls)
        {
            var (obstacle, box) = (wall.Get<NavObstacle>() ?? wall.Add<NavObstacle>(), wall.Require<BoxCollider>());
            (obstacle.Center, obstacle.Size) = (box.Center, box.Size);
        }
    }

    /// <summary>Lists every tagged wall of the scene.</summary>
    public void Validate() => _nonDestroyableWalls = [.. Scenes.FindAllByTag(WallTag)];
}
