/*
 * Names the types of quest and the stages one passes through, and ties each type to three classes.
 * The data class is used to read the saved quest, and its name is the key its text is stored
 * under. BasementService creates the generator by reflection, from the type returned here.
 */
namespace Brinefall.Game.Tasks;

public enum BasementQuestType
{
    none = 0,
    treasure = 1,
    defeat_tatget_enemy = 2,
    defeat_group_of_enemies = 3,
    collect_resources = 4,
}

/// <summary>
/// The transaction starts at not_installed and derives the next three from the step counts;
/// finished is set by the service just before it returns to not_installed.
/// </summary>
public enum BasementQuestWorkingStatus
{
    none = 0,
    not_installed = 1,
    received = 2,
    in_progress = 3,
    wait_to_receive_finish_reward = 4,
    finished = 5,
}

/// <summary>The classes that store, generate and stage each type of basement quest.</summary>
public static class BasementQuestTypeExtension
{
    public static Type ToQuestDataType(this BasementQuestType type) => ClassesOf(type).Data;

    public static Type ToGeneratorType(this BasementQuestType type) => ClassesOf(type).Generator;

    public static Type ToExecutorType(this BasementQuestType type) => ClassesOf(type).Executor;

    /// <summary>
    /// A type without classes, none included, throws ArgumentException. TryGetQuestData turns none
    /// away beforehand and catches this exception, so an unknown saved type counts as no quest. A
    /// new type needs a row here before it can be stored or generated.
    /// </summary>
    private static (Type Data, Type Generator, Type Executor) ClassesOf(BasementQuestType type) =>
        type switch
        {
            BasementQuestType.treasure => (
                typeof(TreasureQuestData),
                typeof(TreasureQuestGenerator),
                typeof(TreasureBasementExecutor)
            ),
            BasementQuestType.defeat_tatget_enemy => (
                typeof(DefeatEnemyQuestData),
                typeof(TargetEnemyBasementQuestGenerator),
                typeof(EnemyBasementExecutor)
            ),
            BasementQuestType.defeat_group_of_enemies => (
                typeof(DefeatEnemyGroupQuestData),
                typeof(TargetEnemyGroupBasementQuestGenerator),
                typeof(EnemyGroupBasementExecutor)
            ),
            BasementQuestType.collect_resources => (
                typeof(CollectResourcesQuestData),
                typeof(CollectResourcesQuestGenerator),
                typeof(CollectResourceBasementExecutor)
            ),
            _ => throw new ArgumentException($"Can not cast:[{type}] to executor"),
        };
}
