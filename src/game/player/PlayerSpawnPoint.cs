namespace Brinefall.Game.Players;

/// <summary>Marks where the player appears in a chunk.</summary>
public sealed class PlayerSpawnPoint : Component
{
    public Node SpawnPoint { get; set; } = null!;

    public void SetSpawnPoint(Node spawnPoint) => SpawnPoint = spawnPoint;
}
