/*
 * Carries messages about places, buildings, resources and creatures over the signal bus.
 * Subscribers are found by class alone, so they hear about every building or entity and must
 * compare the id themselves.
 */
namespace Brinefall.Game;

[Signal]
public sealed class EnterLocation
{
    public SceneName sceneName;
}

[Signal]
public sealed class UsePortal;

[Signal]
public sealed class RebuildCity;

[Signal]
public sealed class DestroyingWalls;

[Signal]
public sealed class ChunkOpening
{
    public ChunksID _id;
}

[Signal]
public sealed class BuildingConstruction
{
    /// <summary>
    /// AmbientNPC compares this with its target building and ignores the signal if they differ.
    /// </summary>
    public EntityType _id;
    public long lvl;
}

[Signal]
public sealed class SpendResourcesForConstruct
{
    public EntityType _id;
}

[Signal]
public sealed class RescueSignal
{
    public EntityType Entity;
}

/// <summary>A resource reached zero health.</summary>
[Signal]
public sealed class DestroyWorldObjectSignal
{
    public string DestroyedId = "";
}

/// <summary>The player started (true) or stopped (false) swimming.</summary>
[Signal]
public sealed class SwimState
{
    public bool IsNeedActivate;
}

[Signal]
public sealed class DeathStateCompleted
{
    /// <summary>
    /// Null until the sender sets it, despite the non-nullable type, so set it before firing.
    /// </summary>
    public PlayerStateMachine PlayerStateMachine = null!;
}

[Signal]
public sealed record DestroyResource(ItemName ItemName, string ItemID);

[Signal]
public sealed record CatchAnimal(AnimalType Type);

[Signal]
public sealed record EnemyDied(EnemyTaskType EnemyDiedType, EnemySkinType EnemySkinType);
