namespace Brinefall.Game;

/// <summary>An enemy's ability: its clip, its numbers, when it may be used and what it does.</summary>
public abstract class BaseAbilitySetup : Asset, ICastSetup<Enemy>
{
    internal static readonly string[] RequiredEvents =
    [
        "AbilityEnd",
        "AbilityStart",
        "PreparationEnd",
        "PreparationStart",
    ];

    public AnimationClip AbilityAnimation { get; set; } = null!;

    public AbilityDataSetup AbilityDataSetup { get; init; } = null!;

    public AbilityConditionSetup AbilityToUseConditions { get; init; } = new();

    public AbilityActionSetup AbilityStartedActions { get; init; } = new();

    public AbilityActionSetup AbilityEndedActions { get; init; } = new();

    IReadOnlyList<ICastCondition<Enemy>> ICastSetup<Enemy>.Conditions => AbilityToUseConditions.AbilityConditions;
    IReadOnlyList<ICastAction<Enemy>> ICastSetup<Enemy>.StartedActions => AbilityStartedActions.AbilityActions;
    IReadOnlyList<ICastAction<Enemy>> ICastSetup<Enemy>.EndedActions => AbilityEndedActions.AbilityActions;

    /// <summary>Drops a clip that lacks the events a cast runs on.</summary>
    public void Validate() =>
        AbilityAnimation = ClipCheck.Require(AbilityAnimation, RequiredEvents, "It is not Ability animation")!;
}

/// <summary>An ability that the caster picks at random among the usable ones.</summary>
public sealed class AbilitySetup : BaseAbilitySetup, IDrawnCastSetup<Enemy>
{
    public float CooldownAbility { get; init; }

    /// <summary>Its weight in the pick.</summary>
    public float ChanceToUse { get; init; }

    public float CooldownToUseAbility { get; init; }
}

/// <summary>An ability that is one link of an attack chain.</summary>
public sealed class AttackAbilitySetup : BaseAbilitySetup;

/// <summary>An ability's damage, timing and telegraph.</summary>
public sealed class AbilityDataSetup : Asset
{
    public float Damage { get; init; }

    public IndicatorDataSetup IndicatorDataSetup { get; init; } = null!;

    /// <summary>Seconds of the telegraph phase.</summary>
    public float PreparationAttackTime { get; init; }

    /// <summary>Seconds of the hit phase.</summary>
    public float StartAttackTime { get; init; }

    public float AfkTimeAfterAbility { get; init; }

    public bool NeedPreparationIndicator { get; init; }

    public LayerMask ObstacleLayers { get; init; }
}

public sealed class AbilityContainerSetup : Asset
{
    public List<AbilitySetup> AbilitySetups { get; init; } = [];
}

public sealed class AbilityConditionSetup : Asset
{
    public List<IAbilityCondition> AbilityConditions { get; init; } = [];
}

public sealed class AbilityActionSetup : Asset
{
    public List<IAbilityAction> AbilityActions { get; init; } = [];
}

/// <summary>Attacks that follow one another, and the rest after them.</summary>
public sealed record AbilityChain(List<AttackAbilitySetup> AbilitySetups, float AfkTimeAfterChain);

public sealed class MoveSetSetup : Asset
{
    public List<AbilityChain> AbilityChains { get; init; } = [];
}
