namespace Brinefall.Game.Combat;

/// <summary>Keeps a stretch of land stocked with animals.</summary>
public sealed class AnimalSpawner : Spawner
{
    internal AnimalView[] _animalTemplates = [];

    /// <summary>Without one, each animal stays round the place where it appeared.</summary>
    internal Node? _wanderCenter;

    protected override IDying GetDying(Vector3 position)
    {
        var animal = Pool.Spawn(Rng.Shared.Pick(_animalTemplates), position, Quaternion.Identity, Node);
        animal.EnableBehaviour(_wanderCenter);
        return animal;
    }
}

/// <summary>Knows whether the player is inside its trigger.</summary>
public sealed class AnimalTrigger : Component, ITriggerEnter, ITriggerExit
{
    public bool InTrigger { get; private set; }

    public void OnTriggerEnter(Collider other) => InTrigger |= other.Node.Get<Player>() is not null;

    public void OnTriggerExit(Collider other) => InTrigger &= other.Node.Get<Player>() is null;
}
