namespace Brinefall.Game.World;

/// <summary>Marks a node as the source of a sound; it plays nothing by itself.</summary>
public sealed class SoundObjectActivator : Component
{
    public SoundType SoundType { get; internal set; }
}
