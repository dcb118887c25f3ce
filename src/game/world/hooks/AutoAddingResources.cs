namespace Brinefall.Game.World;

/// <summary>Gives the player some of an item at every start of its scene.</summary>
public sealed class AutoAddingResources : Component
{
    internal ItemName _addingResource;
    internal double _count;

    protected override void OnStart() => Services.Inventory.Add(_addingResource, _count);
}
