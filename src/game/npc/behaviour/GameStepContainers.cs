namespace Brinefall.Game.Npc;

/// <summary>Game actions that one tree task runs together. The list is shared, not copied.</summary>
public sealed class GameActionContainer(List<IGameAction> gameActions)
{
    public GameActionContainer()
        : this([]) { }

    public List<IGameAction> GameActions { get; set; } = gameActions;
}

/// <summary>Game conditions that one tree task tests together. The list is shared, not copied.</summary>
public sealed class GameConditionsContainer(List<IGameCondition> gameConditions)
{
    public GameConditionsContainer()
        : this([]) { }

    public List<IGameCondition> GameConditions { get; set; } = gameConditions;
}
