/*
 * Stages a quest by creating the compositor for its type and handing it the chest, the spawner,
 * the player and the placing area, then lets the exit doorway send the player to City_Preview.
 */
namespace Brinefall.Game.Tasks;

/// <summary>One scenery of the basement: stages the quest in it, and leads back to the harbour.</summary>
public sealed class Basement : Component
{
    internal QuestChest _chestPrefab = null!;
    internal BasementEnemySpawner _spawner = null!;
    internal BasementPlacingAreaCombiner _placingArea = null!;
    internal Node _objectParent = null!;
    internal BasementExitTrigger _exitTrigger = null!;

    /// <summary>
    /// Meant for one call per scenery: each call builds another compositor and adds another travel
    /// handler to the exit.
    /// </summary>
    public void Initialize(BasementQuestData data, Player player)
    {
        // The type is known only at run time; it must derive from BasementCompositor and have a
        // public parameterless constructor, or this throws.
        var executor = (BasementCompositor)Activator.CreateInstance(data.QuestType.ToExecutorType())!;
        executor.ComponentContainer.AddComponent(_chestPrefab).AddComponent(_spawner).AddComponent(player);
        executor.Initialize(Services.Get<BasementService>(), _placingArea, _objectParent);
        _exitTrigger.PlayerTriggered += () => Travel.To(SceneName.City_Preview, player);
    }
}

/// <summary>A doorway that reports the player once.</summary>
public abstract class BasementDoorway : Component, ITriggerEnter
{
    private bool _triggerDispatched;

    public event Action? PlayerTriggered;

    public void OnTriggerEnter(Collider other)
    {
        if (_triggerDispatched || other.Node.Get<Player>() is null)
            return;
        // Set before the event is raised, so a trigger that arrives while the handlers run is not
        // reported again.
        _triggerDispatched = true;
        PlayerTriggered?.Invoke();
    }
}

public sealed class BasementExitTrigger : BasementDoorway;
