namespace Brinefall.Game.Npc;

/// <summary>How an owner fills its tree's variables.</summary>
public static class BehaviorTreeExtension
{
    public static void InitVariable<TValue>(this BehaviourTree behaviorTree, string nameVariable, TValue value) =>
        behaviorTree.Set(nameVariable, value);

    /// <summary>Names the kind of variable too, so that the compiler checks the value against it.</summary>
    public static void InitVariable<TShared, TValue>(this BehaviourTree behaviorTree, string nameVariable, TValue value)
        where TShared : TreeVariable<TValue> => behaviorTree.Set(nameVariable, value);

    public static void RegisterActions(this BehaviourTree behaviorTree, string key, params IGameAction[] actions) =>
        behaviorTree.Set(key, new GameActionContainer([.. actions]));

    public static void RegisterConditions(
        this BehaviourTree behaviorTree,
        string key,
        params IGameCondition[] conditions
    ) => behaviorTree.Set(key, new GameConditionsContainer([.. conditions]));
}
