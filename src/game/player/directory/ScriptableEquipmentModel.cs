namespace Brinefall.Game.EquipmentDirectory;

/// <summary>Describes one piece of equipment in the directory, which stands apart from the player's hand tools.</summary>
public sealed class ScriptableEquipmentModel : Asset
{
    public string EquipmentGuid { get; init; } = Guid.NewGuid().ToString("N");

    public string EquipmentIdentifier { get; init; } = "";

    public Sprite? EquipmentIcon { get; init; }

    public EquipmentRarityType EquipmentRarity { get; init; }

    public bool IncludeLeveling { get; init; }

    public ScriptableEquipmentLevelInfo LevelInfo { get; init; } = new();

    public List<EquipmentProperty> Properties { get; init; } = [];
}

/// <summary>The levels that a piece of equipment starts at and can reach.</summary>
public sealed record ScriptableEquipmentLevelInfo(
    int EquipmentLevel = 1,
    int MaxEquipmentLevel = 10,
    int EquipmentUpgradeLevel = 1,
    int MaxEquipmentUpgradeLevel = 10
);

/// <summary>How rare a piece of equipment is.</summary>
public enum EquipmentRarityType
{
    none = 0,
    tier_1 = 1,
    tier_2 = 2,
    tier_3 = 3,
    tier_4 = 4,
    tier_5 = 5,
    tier_6 = 6,
    tier_7 = 7,
    tier_8 = 8,
    tier_9 = 9,
    tier_10 = 10,
}

/// <summary>Every piece of equipment in the directory.</summary>
public sealed class ScriptableEquipmentModelsContainer : LoadableSetup<ScriptableEquipmentModelsContainer>
{
    internal List<ScriptableEquipmentModel> _equipmentModels = [];

    public void RefreshModels(List<ScriptableEquipmentModel> models) => _equipmentModels = models;

    public List<ScriptableEquipmentModel> GetAllScriptableModels() => [.. _equipmentModels];
}
