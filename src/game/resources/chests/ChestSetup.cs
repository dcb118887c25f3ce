namespace Brinefall.Game.Resources;

/// <summary>What a chest holds, and where its pieces land.</summary>
public sealed class ChestSetup : Asset
{
    public string Name { get; internal set; } = "";

    /// <summary>The key under which a placed chest is remembered as opened.</summary>
    public string SaveKey { get; internal set; } = "";

    /// <summary>The inner radius of the ring in which the pieces land.</summary>
    public float DeadRadius { get; internal set; } = 6;

    public float SpawnRewardsRadius { get; internal set; } = 8;

    public VFXType VFXType { get; internal set; } = VFXType.Chest;

    public bool IsTutorChest { get; internal set; }

    /// <summary>The contents of a placed chest; other chests are filled when they appear.</summary>
    public TaskReward[] Rewards { get; internal set; } = [];

    public void GenerateSaveKey() => SaveKey = string.Concat(Name.Where(letter => !char.IsWhiteSpace(letter)));
}

/// <summary>The kinds of chest that there are templates for.</summary>
public enum ChestType
{
    TutorChest = 0,
    QuestChest = 1,
    GameChestBlue = 2,
    GameChestPurple = 3,
}

/// <summary>The template of each kind of chest.</summary>
public sealed class ChestFactory : LoadableSetup<ChestFactory>, IFactory<Chest, ChestType>
{
    internal Dictionary<ChestType, Chest> _chests = [];

    public Chest GetFactoryValue(ChestType factoryType) => _chests[factoryType];
}
