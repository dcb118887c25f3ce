namespace Brinefall.Game;

/// <summary>How long an animal takes to catch, and what it gives.</summary>
public sealed class AnimalSetup : Asset
{
    public float CatchDuration { get; init; }

    public ItemName GiveoutItemName { get; init; }

    public int GiveoutAmount { get; init; }

    public RandomSound IdleSound { get; init; } = null!;

    public RandomSound CatchSound { get; init; } = null!;
}
