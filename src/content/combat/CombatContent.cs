/*
 * Registers the lookup tables that lead from a warning's data type to the indicator that draws it,
 * and from an enemy identifier to its body and balance.
 */
namespace Brinefall.Content;

/// <summary>The setups by which the rules find indicators and enemies.</summary>
internal static class CombatContent
{
    public static void Install()
    {
        // The key is the type of the data setup, so a new kind of warning shape needs its own
        // entry here. The quake has one because it is neither cone nor lane.
        Setups.Register(() =>
            new IndicatorHandlerFactorySetup
            {
                _indicatorHandlers = new()
                {
                    [typeof(ConeIndicatorDataSetup)] = Arms.ConeIndicator,
                    [typeof(RectangleIndicatorDataSetup)] = Arms.LaneIndicator,
                    [typeof(Moves.QuakeArea)] = Moves.QuakeIndicator(),
                },
            }
        );
        // Only breeds looked up by identifier are listed; the others are reached through Bestiary
        // directly.
        Setups.Register(() =>
            new EnemyCompositeDataContainer
            {
                _compositeSpawnDatas =
                [
                    Composite(EnemyCompositeIdentifier.skeleton_standard_variation, Bestiary.Skeleton),
                    Composite(EnemyCompositeIdentifier.lava_golem, Bestiary.Golem),
                    Composite(EnemyCompositeIdentifier.wizard, Bestiary.Wizard),
                    Composite(EnemyCompositeIdentifier.skeleton_king, Bestiary.King),
                    Composite(EnemyCompositeIdentifier.little_dragon, Bestiary.Dragon),
                ],
            }
        );
        ProvingGrounds.Install();
    }

    private static EnemyCompositeSpawnData Composite(EnemyCompositeIdentifier identifier, Breed breed) =>
        new()
        {
            Identifier = identifier,
            Enemy = breed.Template,
            EnemyCharacterSetup = breed.Setup,
        };
}
