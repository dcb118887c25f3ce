namespace Brinefall.Game.Combat;

/// <summary>The enemies that can be asked for by identifier, as generated quests do.</summary>
public sealed class EnemyCompositeDataContainer : LoadableSetup<EnemyCompositeDataContainer>
{
    internal List<EnemyCompositeSpawnData> _compositeSpawnDatas = [];

    public EnemyCompositeSpawnData GetSpawnData(EnemyCompositeIdentifier identifier) =>
        _compositeSpawnDatas.Find(data => data.Identifier == identifier)
        ?? throw new ArgumentException($"Can not get spawnData for type:[{identifier}]");
}

/// <summary>An enemy template together with its balance.</summary>
public sealed class EnemyCompositeSpawnData : Asset
{
    public EnemyCompositeIdentifier Identifier { get; internal set; }
    public Enemy Enemy { get; internal set; } = null!;
    public EnemyCharacterSetup EnemyCharacterSetup { get; internal set; } = null!;
}

/// <summary>Names an entry of the <see cref="EnemyCompositeDataContainer"/>; the numbers are saved.</summary>
public enum EnemyCompositeIdentifier
{
    none = 0,
    skeleton_standard_variation = 1,
    lava_golem = 2,
    wizard = 3,
    skeleton_king = 4,
    little_dragon = 5,
}
