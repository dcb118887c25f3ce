namespace Brinefall.Game;

public enum EnemyTaskType
{
    Default,
    Boss,
}

/// <summary>An enemy's strength, senses, weapons and loot.</summary>
public sealed class EnemyCharacterSetup : Asset
{
    public EnemyTaskType EnemyTaskType { get; init; }

    public double DefaultHealth { get; init; }

    /// <summary>Health added per level.</summary>
    public double HealthMultiplier { get; init; }

    /// <summary>Damage added per level.</summary>
    public double DamageMultiplier { get; init; }

    public float DefaultMoveSpeed { get; init; }

    public float DefaultAcceleration { get; init; }

    public float AttackRadius { get; init; }

    public float DetectRadius { get; init; }

    public float ViewAngle { get; init; } = 360;

    /// <summary>How hard a hit pushes it away from its target.</summary>
    public float ForcePush { get; init; }

    /// <summary>Seconds of slow motion at its death.</summary>
    public float SlowMotionTime { get; init; }

    public float MaxChaseDistance { get; init; }

    public DamageableContainerSetup AttakedUnits { get; init; } = new();

    public MoveSetSetup MoveSetSetup { get; init; } = new();

    public EnemyWeapon EnemyWeaponLeftHand { get; init; } = null!;

    public EnemyWeapon EnemyWeaponRightHand { get; init; } = null!;

    public AbilityContainerSetup AbilityContainerSetup { get; init; } = new();

    public DropListSetup DropListSetup { get; init; } = new();

    public DropListSetup WhenTakeDamageDropListSetup { get; init; } = new();
}
