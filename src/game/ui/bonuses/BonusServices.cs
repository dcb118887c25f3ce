/*
 * Applies bonuses to the player and picks which bonuses to offer. Execution and selection share no
 * state: the selector filters a pool against the active bonuses, then draws without replacement.
 */
namespace Brinefall.Game.Ui;

/// <summary>Grants a bonus from code: it is applied, and then announced.</summary>
public sealed class BonusExecuteService(ISignalBusService signalBusService)
{
    public event Action<IBonus>? BonusUsed;

    public void ExecuteBonus(IBonus bonus, Player player)
    {
        // Applied first, so listeners of the signal and the event see the effect in place; if this
        // throws, nothing is announced.
        bonus.UseBonus(player);
        signalBusService.Fire(new UseBonus(bonus, player));
        BonusUsed?.Invoke(bonus);
    }

    /// <summary>Does nothing while there is no player.</summary>
    public void ExecuteBonus(IBonus bonus)
    {
        if (ServiceLocator.Global.TryGetService(out Player? player) && player.Exists())
            ExecuteBonus(bonus, player);
    }
}

/// <summary>Draws offers at random, leaving out timed bonuses that would not improve on all the active ones.</summary>
public sealed class BonusPoolSelectorService
{
    /// <summary>
    /// The copy from GetBonus serves the test alone; callers receive the setups.
    /// </summary>
    public List<BonusInfoSetup> GetDesiredPoolInfo(
        IEnumerable<BonusInfoSetup> pool,
        IReadOnlyList<IBonus> activatedBonuses,
        int resultSize
    ) => Draw([.. pool.Where(setup => Qualifies(setup.GetBonus(), activatedBonuses))], resultSize);

    public List<IBonus> GetDesiredPool(
        IEnumerable<BonusInfoSetup> pool,
        IReadOnlyList<IBonus> activatedBonuses,
        int resultSize
    ) => GetDesiredPool(pool.Select(setup => setup.GetBonus()), activatedBonuses, resultSize);

    public List<IBonus> GetDesiredPool(
        IEnumerable<IBonus> pool,
        IReadOnlyList<IBonus> activatedBonuses,
        int resultSize
    ) => Draw([.. pool.Where(bonus => Qualifies(bonus, activatedBonuses))], resultSize);

    /// <summary>
    /// Untimed bonuses always pass, as does any bonus when none is active. Beating one of two
    /// active bonuses is not enough.
    /// </summary>
    private static bool Qualifies(IBonus bonus, IReadOnlyList<IBonus> active) =>
        bonus is not ITimeBonus timed || active.All(timed.IsBetterThan);

    /// <summary>
    /// Empties the list it is given, so callers pass a fresh one. Three candidates and a count of 5
    /// give all three, in random order.
    /// </summary>
    private static List<T> Draw<T>(List<T> candidates, int count)
    {
        List<T> drawn = [];
        while (drawn.Count < count && candidates.Count > 0)
        {
            var index = Rng.Range(0, candidates.Count);
            drawn.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return drawn;
    }
}
