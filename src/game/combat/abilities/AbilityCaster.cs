namespace Brinefall.Game.Combat;

/// <summary>Casts an enemy's special abilities.</summary>
public sealed class AbilityCaster : SpellCaster<Enemy, AbilitySetup, Ability>
{
    public void Init(AbilityContainerSetup? abilityContainerSetup, Enemy sender) =>
        Init(abilityContainerSetup?.AbilitySetups ?? [], sender);

    protected override (float, float, float) OddsOf(AbilitySetup setup) =>
        (setup.CooldownAbility, setup.ChanceToUse, setup.CooldownToUseAbility);

    protected override bool ConditionsHold(AbilitySetup setup)
    {
        foreach (var condition in setup.AbilityToUseConditions.AbilityConditions)
        {
            if (!condition.CanExecute(Sender.Node, Sender, setup.AbilityDataSetup))
                return false;
        }

        return true;
    }

    protected override Ability CreateAbility(AbilitySetup setup) => new(new(_abilityEventListener, _animator, setup));
}

/// <summary>One cast of an enemy's ability, or one attack of its chain.</summary>
public sealed class Ability(AbilityDataContainer abilityDataContainer, string stateName = Ability.DefaultStateName)
    : AbilityCast<Enemy>(abilityDataContainer.AbilityEventListener, abilityDataContainer.Animator, stateName)
{
    public BaseAbilitySetup AbilitySetup { get; } = abilityDataContainer.AbilitySetup;

    protected override AnimationClip Clip => AbilitySetup.AbilityAnimation;
    protected override AbilityDataSetup Data => AbilitySetup.AbilityDataSetup;

    protected override void RunStartedActions(Node castPoint, Enemy caster) =>
        AbilitySetup.AbilityStartedActions.AbilityActions.ForEach(action =>
            action.ExecuteAction(castPoint, caster, Data)
        );

    protected override void RunEndedActions(Node castPoint, Enemy caster) =>
        AbilitySetup.AbilityEndedActions.AbilityActions.ForEach(action =>
            action.ExecuteAction(castPoint, caster, Data)
        );
}

/// <summary>What an <see cref="Ability"/> needs from its owner.</summary>
public readonly record struct AbilityDataContainer(
    AbilityEventListener AbilityEventListener,
    Animator Animator,
    BaseAbilitySetup AbilitySetup
);
