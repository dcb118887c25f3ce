namespace Brinefall.Game;

/// <summary>What an enemy drops.</summary>
public sealed class DropListSetup : Asset
{
    /// <summary>For loot dropped under blows: the damage that earns one try.</summary>
    public float ReceiveDamageToTryDropping { get; init; } = 1;

    public List<Loot.DropItemSetup> DropItemSetups { get; init; } = [];
}
