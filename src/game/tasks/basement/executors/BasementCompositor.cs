namespace Brinefall.Game.Tasks;

/// <summary>Stages a quest in the scenery, and turns what the player does there into its progress.</summary>
public abstract class BasementCompositor
{
    protected static readonly Vector3 QuestSpotSize = new(1.5f);

    public IComponentContainer ComponentContainer { get; } = new ComponentContainer();

    public abstract void Initialize(
        BasementService basementService,
        BasementPlacingAreaCombiner placingArea,
        Node objectsParent
    );

    protected static void CountStep(BasementQuestData quest) => quest.IncreaseProgress(1).NotifyProgressChanging();
}

/// <summary>What the quests with enemies share: a spot that is chosen once, and a spawner on it.</summary>
public abstract class EnemyQuestExecutor<TQuest> : BasementCompositor
    where TQuest : PlacedQuestData
{
    private const float PatrolSeconds = 10;
    private static readonly Vector3 PatrolSpotSize = new(1.2f);

    private BasementPlacingAreaCombiner _placingAreaCombiner = null!;

    protected TQuest Quest { get; private set; } = null!;

    protected Node ObjectsParent { get; private set; } = null!;

    protected Player Player => ComponentContainer.GetComponent<Player>();

    public sealed override void Initialize(
        BasementService basementService,
        BasementPlacingAreaCombiner placingArea,
        Node objectsParent
    )
    {
        (Quest, _placingAreaCombiner, ObjectsParent) = (
            basementService.QuestTransaction.GetQuestData<TQuest>()!,
            placingArea,
            objectsParent
        );
        Stage();
    }

    /// <summary>Places the quest's position, and what the quest needs on it.</summary>
    protected abstract void Stage();

    protected BasementEnemySpawner Spawn(Vector3 spot, List<EnemySpawnData> enemies)
    {
        var spawner = ComponentContainer
            .GetComponent<BasementEnemySpawner>()
            .Instantiate(spot, Quaternion.Identity, ObjectsParent);
        spawner.Initialize(enemies);
        spawner.Spawn();
        return spawner;
    }

    protected List<EnemySpawnData> GetSpawnEnemies(BandQuestData band) =>
        band.EnemyQuestSpawnedPairs.ConvertAll(pair =>
            RegisterEnemy(pair, _placingAreaCombiner.GetAvailablePoint(PatrolSpotSize))
        );

    protected EnemySpawnData RegisterEnemy(EnemyQuestSpawnedPair pair, Vector3 place)
    {
        var patrolPoint = ObjectsParent.AddChild("PatrolPoint");
        patrolPoint.Position = place;
        return new EnemySpawnData
        {
            DamageableLinker = Player.DamageableLinker,
            CompositeIdentifier = pair.Identifier,
            EnemyLevel = pair.Level,
            PatrolPointDatas = [new PatrolPointData { TimeToGetNextPoint = PatrolSeconds, PatrolPoint = patrolPoint }],
        };
    }

    /// <summary>Keeps the saved band to those still alive, who are all that the next visit spawns.</summary>
    protected static void StrikeOff(BandQuestData band, Enemy enemy)
    {
        var index = band.EnemyQuestSpawnedPairs.FindIndex(pair => pair.Identifier == enemy.Identifier);
        if (index < 0)
            TechLogs.Log("Something went wrong pair is NULL", TechLogs.LogType.attention);
        else
            band.RemoveAt(index);
    }

    /// <summary>The quest's position: the saved one, or a free spot that is chosen and saved now.</summary>
    protected Vector3 ValidateSpawnerPoint()
    {
        if (!Quest.IsIndexValid)
        {
            Quest.Spot.SetValues(_placingAreaCombiner.GetAvailablePoint(QuestSpotSize));
            Quest.NotifyProgressChanging();
        }

        return Quest.Spot.AsVector3();
    }
}
