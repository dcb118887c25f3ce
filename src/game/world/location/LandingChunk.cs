namespace Brinefall.Game.World;

/// <summary>Saves the chunk that a location begins with as open, which tells other scenes that the player has been here.</summary>
public sealed class LandingChunk : Component
{
    internal ChunkController _chunk = null!;

    protected override void OnStart() => _chunk.OpenChunkInDB();
}
