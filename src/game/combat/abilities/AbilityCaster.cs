namespace Brinefall.Game.Combat;

/// <summary>Casts an enemy's special abilities.</summary>
public sealed class AbilityCaster : SpellCaster<Enemy, AbilitySetup, Ability>
{
    public void Init(AbilityContainerSetup? abilityContainerSetup, Enemy sender) =>
        Init(abilityContainerSetup?.AbilitySetups ?? [], sender);

    protected override Ability CreateAbility(AbilitySetup setup) => new(new(_abilityEventListener, _animator, setup));
}

/// <summary>One cast of an enemy's ability, or one attack of its chain.</summary>
public sealed class Ability(AbilityDataContainer abilityDataContainer, string stateName = Ability.DefaultStateName)
    : AbilityCast<Enemy>(
        abilityDataContainer.AbilitySetup,
        abilityDataContainer.AbilityEventListener,
        abilityDataContainer.Animator,
        stateName
    )
{
    public BaseAbilitySetup AbilitySetup { get; } = abilityDataContainer.AbilitySetup;
}

/// <summary>What an <see cref="Ability"/> needs from its owner.</summary>
public readonly record struct AbilityDataContainer(
    AbilityEventListener AbilityEventListener,
    Animator Animator,
    BaseAbilitySetup AbilitySetup
);
