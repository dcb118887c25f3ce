namespace Brinefall.Game.Combat;

/// <summary>A test that must hold before a pursuer may use an ability.</summary>
public interface IPursuerAbilityCondition : ICastCondition<Pursuer>;

/// <summary>One effect of a pursuer's ability.</summary>
public interface IPursuerAbilityAction : ICastAction<Pursuer>;

/// <summary>The clip, the numbers, the conditions and the effects of a pursuer's ability.</summary>
public abstract class PursuerBaseAbilitySetup : Asset, ICastSetup<Pursuer>
{
    public AnimationClip AbilityAnimation { get; set; } = null!;
    public AbilityDataSetup AbilityDataSetup { get; init; } = null!;
    public PursuerAbilityConditionSetup AbilityToUseConditions { get; init; } = new();
    public PursuerAbilityActionSetup AbilityStartedActions { get; init; } = new();
    public PursuerAbilityActionSetup AbilityEndedActions { get; init; } = new();

    IReadOnlyList<ICastCondition<Pursuer>> ICastSetup<Pursuer>.Conditions => AbilityToUseConditions.AbilityConditions;
    IReadOnlyList<ICastAction<Pursuer>> ICastSetup<Pursuer>.StartedActions => AbilityStartedActions.AbilityActions;
    IReadOnlyList<ICastAction<Pursuer>> ICastSetup<Pursuer>.EndedActions => AbilityEndedActions.AbilityActions;

    /// <summary>Drops a clip that lacks one of the four events of a cast.</summary>
    public void Validate() =>
        AbilityAnimation = ClipCheck.Require(
            AbilityAnimation,
            BaseAbilitySetup.RequiredEvents,
            "It is not Ability animation"
        )!;
}

/// <summary>An ability that a pursuer's caster may draw.</summary>
public sealed class PursuerAbilitySetup : PursuerBaseAbilitySetup, IDrawnCastSetup<Pursuer>
{
    public float CooldownAbility { get; init; }
    public float ChanceToUse { get; init; }
    public float CooldownToUseAbility { get; init; }
}

/// <summary>All the abilities of one kind of pursuer.</summary>
public sealed class PursuerAbilityContainerSetup : Asset
{
    public List<PursuerAbilitySetup> AbilitySetups { get; init; } = [];
}

/// <summary>The conditions of a pursuer's ability.</summary>
public sealed class PursuerAbilityConditionSetup : Asset
{
    public List<IPursuerAbilityCondition> AbilityConditions { get; init; } = [];
}

/// <summary>The effects of a pursuer's ability at one moment of its clip.</summary>
public sealed class PursuerAbilityActionSetup : Asset
{
    public List<IPursuerAbilityAction> AbilityActions { get; init; } = [];
}
