namespace Brinefall.Game;

/// <summary>A building's price, and what must hold before it can be paid for.</summary>
public sealed class BuildingSetup : Asset
{
    public EntityType EntityType { get; init; }

    /// <summary>Shown from the start, also when not built.</summary>
    public bool IsOpenByDefault { get; init; }

    /// <summary>The frozen villager who works here once thawed.</summary>
    public EntityType IceIdBinder { get; init; }

    public List<ResourcePrice> Prices { get; init; } = [];

    public List<IUnlockCondition> UnlockConditions { get; init; } = [];

    public Vector3 BuldingSiteSize { get; init; } = Vector3.One;
}

public sealed class UpgradableEntitiesConfigs : Asset
{
    public List<EntityType> UpgradableEntitiesTypes { get; init; } = [];
}
