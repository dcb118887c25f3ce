namespace Brinefall.Game.Players;

/// <summary>Decides what the player acts on when several things are in reach: the highest number wins.</summary>
public sealed class StatesPrioritySetup : Asset, IFactory<int, Type>
{
    /// <summary>Keyed by concrete class: an entry for a base class does not cover its subclasses.</summary>
    internal Dictionary<InteractableType, int> _priorities = [];

    public int GetFactoryValue(Type type)
    {
        if (_priorities.TryGetValue(new InteractableType(type.Name), out var priority))
            return priority;
        Journal.Error($"In StatesPrioritySetup dictionary doesn't contain key {type.Name}");
        return -1;
    }
}
