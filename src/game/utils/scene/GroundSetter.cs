namespace Brinefall.Game.Utils;

/// <summary>An authoring hook for the floors of chunks, which bring their own ground and so need nothing added.</summary>
public sealed class GroundSetter : Component
{
    public void AddGroundComponent(ChunkController[] chunkControllers) { }
}
