namespace Brinefall.Game.Tasks;

/// <summary>What a scenery's author notes down for one type of quest.</summary>
public interface IBasementQuestConfiguration
{
    BasementQuestType QuestType { get; set; }
}

public sealed class BasementCollectResourceConfiguration : IBasementQuestConfiguration
{
    public BasementQuestType QuestType { get; set; } = BasementQuestType.collect_resources;
}

public sealed class BasementTreasureConfiguration : IBasementQuestConfiguration
{
    public BasementQuestType QuestType { get; set; } = BasementQuestType.treasure;

    public QuestChest? ChestPrefab { get; set; }

    public BasementEnemySpawner? Spawner { get; set; }
}

public sealed class BasementEnemyGroupConfiguration : IBasementQuestConfiguration
{
    public BasementQuestType QuestType { get; set; } = BasementQuestType.defeat_group_of_enemies;

    public BasementEnemySpawner? Spawner { get; set; }
}

public sealed class BasementEnemyConfiguration : IBasementQuestConfiguration
{
    public BasementQuestType QuestType { get; set; } = BasementQuestType.defeat_tatget_enemy;

    public BasementEnemySpawner? Spawner { get; set; }
}

public sealed record BasementSpawnPoint(int PointIndex, Node SpawnTransform);

public sealed record BasementConfig(List<SingleEnemySpawnPoint> EnemySpawnPoints);

/// <summary>A scenery's template, by key.</summary>
public sealed class BasementReference(string guid) : ComponentReference<Basement>(guid);

/// <summary>Put in a scene to check that the basement service can be reached from it.</summary>
public sealed class BasementTest : Component
{
    protected override void OnStart() => Services.Get<BasementService>();
}
