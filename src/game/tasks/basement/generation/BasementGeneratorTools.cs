/*
 * Picks random enemies until a budget is used up, and random reward lines up to a drawn count.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Draws the enemies and the rewards of basement quests.</summary>
public static class BasementGeneratorTools
{
    private const int MostOfOneKind = 2;
    /// <summary>
    /// Counted over the whole draw, not in a row: with 15, the sixteenth pass without a candidate
    /// ends it.
    /// </summary>
    private const int SpareEmptyPasses = 15;

    public static List<EnemyCompositeIdentifier> GenerateRandomEnemiesByBudget(
        int budget,
        List<GdBasementEnemySetup> setups
    )
    {
        List<EnemyCompositeIdentifier> picks = [];

        // Costs may float, so a pass that can afford nobody is not yet the last.
        for (var sparePasses = SpareEmptyPasses; budget > 0 && sparePasses >= 0; )
        {
            // The cap counts identifiers, so two setups for one kind share it. It also ends the
            // draw for enemies that cost 0, which never use up the budget.
            var candidates = setups.FindAll(setup =>
                setup.TargetEnemyCost <= budget
                && picks.Count(pick => pick == setup.EnemyCompositeIdentifier) < MostOfOneKind
            );
            if (candidates.Count == 0)
            {
                sparePasses--;
                continue;
            }

            var chosen = Rng.Shared.Pick(candidates);
            picks.Add(chosen.EnemyCompositeIdentifier);
            budget -= chosen.TargetEnemyCost;
        }

        return picks;
    }

    public static List<TaskReward> GetRandomRewardsFromSetup(QuestRewardsSetup setup)
    {
        var count = setup.RewardsCount;
        // Shuffling before taking makes the choice random and uses no line twice; a count above
        // the number of lines yields them all.
        return
        [
            .. setup
                .GetShuffledRewards()
                .Take(count)
                .Select(line => new TaskReward(line.ItemName, line.TotalViewsCount, line.TotalRewardCount)),
        ];
    }
}
