namespace Brinefall.Game;

/// <summary>How long an animal takes to catch, and what it gives.</summary>
public sealed class AnimalSetup : Asset
{
    public float CatchDuration { get; init; }

    public ItemName GiveoutItemName { get; init; }

    public int GiveoutAmount { get; init; }

    public SoundRandomPlay IdleSound { get; init; } = null!;

    public SoundRandomPlay CatchSound { get; init; } = null!;
}
