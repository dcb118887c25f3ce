/*
 * Ties the shared SpellCaster to pursuers: Init passes on the list of abilities, and CreateAbility
 * joins a setup with the caster's event listener and animator into a PursuerAbility.
 */
namespace Brinefall.Game.Combat;

/// <summary>Casts a pursuer's abilities.</summary>
public sealed class PursuerAbilityCaster : SpellCaster<Pursuer, PursuerAbilitySetup, PursuerAbility>
{
    public void Init(PursuerAbilityContainerSetup abilityContainerSetup, Pursuer sender) =>
        Init(abilityContainerSetup.AbilitySetups, sender);

    /// <summary>
    /// The inner new builds the PursuerAbilityDataContainer and the outer one the ability, which
    /// takes the default state name as none is given.
    /// </summary>
    protected override PursuerAbility CreateAbility(PursuerAbilitySetup setup) =>
        new(new(_abilityEventListener, _animator, setup));
}

/// <summary>One cast of a pursuer's ability.</summary>
public sealed class PursuerAbility(
    PursuerAbilityDataContainer container,
    string stateName = PursuerAbility.DefaultStateName
) : AbilityCast<Pursuer>(container.AbilitySetup, container.AbilityEventListener, container.Animator, stateName)
{
    public PursuerBaseAbilitySetup AbilitySetup { get; } = container.AbilitySetup;
}

/// <summary>What a <see cref="PursuerAbility"/> needs from its owner.</summary>
public readonly record struct PursuerAbilityDataContainer(
    AbilityEventListener AbilityEventListener,
    Animator Animator,
    PursuerBaseAbilitySetup AbilitySetup
);
