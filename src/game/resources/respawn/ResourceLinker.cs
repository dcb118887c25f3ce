namespace Brinefall.Game.Resources;

/// <summary>Sits on a collider that stays on while its resource is empty, so that respawn areas still find it.</summary>
public sealed class ResourceLinker : Component
{
    public Resource Resource { get; internal set; } = null!;
}
