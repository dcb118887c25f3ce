/*
 * Stages each type of quest and connects what happens in the scene to the saved progress.
 * Initialize fetches the current quest, gives positions to whatever has none yet, spawns the
 * objects and subscribes to their events. Those events strike the defeated or mined entry off the
 * quest's list and, where it counts, add a step through CountStep, which also saves. A later visit
 * therefore stages only what is left, in the places chosen before.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Every member of the band is a step.</summary>
public sealed class EnemyGroupBasementExecutor : EnemyQuestExecutor<DefeatEnemyGroupQuestData>
{
    protected override void Stage() =>
        Spawn(ValidateSpawnerPoint(), GetSpawnEnemies(Quest)).SpawnerReduced += enemy =>
        {
            // Struck off before the step is counted, because CountStep saves: the shortened list
            // and the new count go into the same text.
            StrikeOff(Quest, enemy);
            CountStep(Quest);
        };
}

/// <summary>One enemy, on the quest's own spot.</summary>
public sealed class EnemyBasementExecutor : EnemyQuestExecutor<DefeatEnemyQuestData>
{
    protected override void Stage()
    {
        var spot = ValidateSpawnerPoint();
        // The enemy patrols the very spot it spawns on, and the step is counted when the spawner
        // is cleared.
        Spawn(spot, [RegisterEnemy(Quest.EnemyQuestSpawnedPairs, spot)]).SpawnerCleared += () => CountStep(Quest);
    }
}

/// <summary>A chest whose opening is the one step, and its guards.</summary>
public sealed class TreasureBasementExecutor : EnemyQuestExecutor<TreasureQuestData>
{
    private QuestChest _spawnedChest = null!;

    protected override void Stage()
    {
        var spot = ValidateSpawnPoint();
        _spawnedChest = Pool.Spawn(
            ComponentContainer.GetComponent<QuestChest>(),
            spot,
            Quaternion.Identity,
            ObjectsParent
        );
        TrySpawnEnemies(spot);

        var config = GdBasementTreasureQuestConfig.Read();
        _spawnedChest.Init(BasementGeneratorTools.GetRandomRewardsFromSetup(config.InChestRewards));
        _spawnedChest.RotateToTarget(Player.ItemCollector.CollectResourcePoint);
        _spawnedChest.Opened += OnOpened;
    }

    /// <summary>
    /// A fallen guard leaves the list but adds no step, since here only the chest counts.
    /// </summary>
    private void TrySpawnEnemies(Vector3 spot) =>
        Spawn(spot, GetSpawnEnemies(Quest)).SpawnerReduced += enemy => StrikeOff(Quest, enemy);

    private Vector3 ValidateSpawnPoint() => ValidateSpawnerPoint();

    private void OnOpened()
    {
        // The chest comes from a pool, so the handler is removed at the first opening; left on, it
        // could count a step for a later use.
        _spawnedChest.Opened -= OnOpened;
        CountStep(Quest);
    }
}

/// <summary>Every resource mined to nothing is a step, and is struck off, so that the next visit brings only the rest.</summary>
public sealed class CollectResourceBasementExecutor : BasementCompositor
{
    private CollectResourcesQuestData _quest = null!;

    public override void Initialize(
        BasementService basementService,
        BasementPlacingAreaCombiner placingArea,
        Node objectsParent
    )
    {
        _quest = basementService.QuestTransaction.GetQuestData<CollectResourcesQuestData>()!;
        foreach (var pair in _quest.ResourcesPairs)
        {
            // Only a resource without a position gets one, so those left over from an earlier
            // visit stay where they were.
            if (!pair.IsSpawnIndexValid)
                pair.ResourceSpawnPosition.SetValues(placingArea.GetAvailablePoint(QuestSpotSize));
            Place(pair);
        }

        // One notification after the loop saves all the new positions together; the step count is
        // unchanged.
        _quest.NotifyProgressChanging();
    }

    private void Place(CollectResourcesTransformPair pair)
    {
        var position = pair.ResourceSpawnPosition.AsVector3();
        if (Services.Get<ResourceFactory>().SpawnFactoryItem(pair.RequiredResource, position) is not { } resource)
            return;
        resource.Initialize();
        resource.SetRespawnableStatus(false);
        resource.Deactivated += OnMined;

        // Being local, the handler remembers its own pair, so two resources of the same kind each
        // strike off their own entry. It unsubscribes first, so that one resource gives one step.
        void OnMined(IDeactivatable mined)
        {
            mined.Deactivated -= OnMined;
            _quest.ResourcesPairs.Remove(pair);
            CountStep(_quest);
        }
    }
}
