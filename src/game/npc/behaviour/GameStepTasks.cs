namespace Brinefall.Game.Npc;

/// <summary>Runs every action of a container at each tick. Failure outweighs running, and running outweighs success.</summary>
public sealed class PerformingGameActions : TreeTask
{
    public TreeVariable<GameActionContainer> AttackSharedGameActionsContainer = new();

    private List<IGameAction> Actions => AttackSharedGameActionsContainer.Value.GameActions;

    protected override void OnStart() => Actions.ForEach(static action => action.OnStart());

    protected override TreeStatus OnTick()
    {
        var combined = Actions.Count == 0 ? TreeStatus.Success : TreeStatus.Inactive;
        foreach (var action in Actions)
        {
            var status = action.ExecuteAction();
            if (Weight(status) > Weight(combined))
                combined = status;
        }

        return combined;
    }

    protected override void OnEnd() => Actions.ForEach(static action => action.OnExit());

    private static int Weight(TreeStatus status) =>
        status switch
        {
            TreeStatus.Failure => 3,
            TreeStatus.Running => 2,
            TreeStatus.Success => 1,
            _ => 0,
        };
}

/// <summary>Holds unless one of a container's conditions fails.</summary>
public sealed class PerformingGameCondition : TreeCondition
{
    public TreeVariable<GameConditionsContainer> CanSeeSharedGameConditionsContainer = new();

    private List<IGameCondition> Conditions => CanSeeSharedGameConditionsContainer.Value.GameConditions;

    protected override void OnStart() => Conditions.ForEach(static condition => condition.InitData());

    protected override bool Holds() =>
        Conditions.TrueForAll(static condition => condition.GetConditionStatus() != TreeStatus.Failure);
}

/// <summary>Executes a container's actions without starting or ending them, and succeeds.</summary>
public sealed class Death : TreeTask
{
    public TreeVariable<GameActionContainer> DeathSharedGameActionsContainer = new();

    protected override TreeStatus OnTick()
    {
        foreach (var action in DeathSharedGameActionsContainer.Value.GameActions)
            action.ExecuteAction();
        return TreeStatus.Success;
    }
}

/// <summary>The game's words for writing trees, beside those of <see cref="Trees"/>.</summary>
public static class GameSteps
{
    /// <summary>Runs the action container that the tree's owner stores under this name.</summary>
    public static TreeTask Perform(string actions) =>
        new PerformingGameActions { AttackSharedGameActionsContainer = actions };

    /// <summary>Tests the condition container that the tree's owner stores under this name.</summary>
    public static TreeTask Holds(string conditions) =>
        new PerformingGameCondition { CanSeeSharedGameConditionsContainer = conditions };
}
