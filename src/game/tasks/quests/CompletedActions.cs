namespace Brinefall.Game.Tasks;

public interface IActionData
{
    void Add(IActionData other);
}

/// <summary>A running total for one item or one kind of enemy; two are equal when they count the same thing.</summary>
public record struct StashResourceData<T>(T Identifier, double Amount) : IActionData
    where T : struct, Enum
{
    public static StashResourceData<T> GetInstanceWithIdentifier(T identifier) => new(identifier, 0);

    public void Add(IActionData other)
    {
        if (other is StashResourceData<T> same)
            OverridePlus(same);
    }

    public readonly bool Equals(StashResourceData<T> other) => Identifier.Equals(other.Identifier);

    public override readonly int GetHashCode() => Identifier.GetHashCode();

    private void OverridePlus(StashResourceData<T> other) => Amount += other.Amount;
}

/// <summary>Something the player did; its type says what.</summary>
public interface ICompletedAction
{
    IActionData Data { get; }
}

public readonly record struct GatherResourceCompletedAction(IActionData Data) : ICompletedAction;

public readonly record struct KillEnemyCompletedAction(IActionData Data) : ICompletedAction;

public readonly record struct BuildBuildingCompletedAction(IActionData Data) : ICompletedAction;

public readonly record struct LevelUpBuildingCompletedAction(IActionData Data) : ICompletedAction;

public readonly record struct BuyToolCompletedAction(IActionData Data) : ICompletedAction;

public readonly record struct LevelUpToolCompletedAction(IActionData Data) : ICompletedAction;
