namespace Brinefall.Game.Combat;

/// <summary>Casts a pursuer's abilities.</summary>
public sealed class PursuerAbilityCaster : SpellCaster<Pursuer, PursuerAbilitySetup, PursuerAbility>
{
    public void Init(PursuerAbilityContainerSetup abilityContainerSetup, Pursuer sender) =>
        Init(abilityContainerSetup.AbilitySetups, sender);

    protected override (float, float, float) OddsOf(PursuerAbilitySetup setup) =>
        (setup.CooldownAbility, setup.ChanceToUse, setup.CooldownToUseAbility);

    protected override bool ConditionsHold(PursuerAbilitySetup setup) =>
        setup.AbilityToUseConditions.AbilityConditions.TrueForAll(condition =>
            condition.CanExecute(Sender.Node, Sender, setup.AbilityDataSetup)
        );

    protected override PursuerAbility CreateAbility(PursuerAbilitySetup setup) =>
        new(new(_abilityEventListener, _animator, setup));
}

/// <summary>One cast of a pursuer's ability.</summary>
public sealed class PursuerAbility(
    PursuerAbilityDataContainer container,
    string stateName = PursuerAbility.DefaultStateName
) : AbilityCast<Pursuer>(container.AbilityEventListener, container.Animator, stateName)
{
    public PursuerBaseAbilitySetup AbilitySetup { get; } = container.AbilitySetup;

    protected override AnimationClip Clip => AbilitySetup.AbilityAnimation;
    protected override AbilityDataSetup Data => AbilitySetup.AbilityDataSetup;

    protected override void RunStartedActions(Node castPoint, Pursuer caster) =>
        AbilitySetup.AbilityStartedActions.AbilityActions.ForEach(action =>
            action.ExecuteAction(castPoint, caster, Data)
        );

    protected override void RunEndedActions(Node castPoint, Pursuer caster) =>
        AbilitySetup.AbilityEndedActions.AbilityActions.ForEach(action =>
            action.ExecuteAction(castPoint, caster, Data)
        );
}

/// <summary>What a <see cref="PursuerAbility"/> needs from its owner.</summary>
public readonly record struct PursuerAbilityDataContainer(
    AbilityEventListener AbilityEventListener,
    Animator Animator,
    PursuerBaseAbilitySetup AbilitySetup
);
