namespace Brinefall.Game.Combat;

/// <summary>A test that must hold before a foe of that kind may use an ability.</summary>
public interface ICastCondition<in TCaster>
{
    bool CanExecute(Node castPoint, TCaster abilityCaster, AbilityDataSetup baseAbilitySetup);
}

/// <summary>One effect of an ability cast by a foe of that kind.</summary>
public interface ICastAction<in TCaster>
{
    void ExecuteAction(Node castPoint, TCaster abilityCaster, AbilityDataSetup baseAbilitySetup);
}

/// <summary>What a cast needs of an ability's setup, whichever kind of foe casts it.</summary>
public interface ICastSetup<in TCaster>
{
    AnimationClip AbilityAnimation { get; }

    AbilityDataSetup AbilityDataSetup { get; }

    IReadOnlyList<ICastCondition<TCaster>> Conditions { get; }

    IReadOnlyList<ICastAction<TCaster>> StartedActions { get; }

    IReadOnlyList<ICastAction<TCaster>> EndedActions { get; }
}

/// <summary>An ability that its caster draws by weight among those usable now.</summary>
public interface IDrawnCastSetup<in TCaster> : ICastSetup<TCaster>
{
    float CooldownAbility { get; }

    /// <summary>Its weight in the draw.</summary>
    float ChanceToUse { get; }

    /// <summary>Before the caster may use any ability again.</summary>
    float CooldownToUseAbility { get; }
}
