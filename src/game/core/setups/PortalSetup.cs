namespace Brinefall.Game;

/// <summary>Where a portal leads.</summary>
public sealed class PortalSetup : Asset
{
    public SceneName TargetScene { get; init; }

    public float FadeInDuration { get; init; } = 0.5f;

    /// <summary>Items that the player cannot take through.</summary>
    public List<ItemName> removingObjectsBySceneTransfer { get; init; } = [];
}
