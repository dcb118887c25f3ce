namespace Brinefall.Game.Combat;

/// <summary>What the actions of abilities share. One action serves every enemy that has its setup, so none keeps state.</summary>
internal static class AbilityActions
{
    /// <summary>Sets the caster's damage to that of this ability at the caster's level, and gives it.</summary>
    public static float ChargeUp(this Enemy caster, AbilityDataSetup ability)
    {
        caster.UpdateDamage(ability.Damage);
        return (float)caster.CurrentDamage;
    }

    public static TShape? ShapeAs<TShape>(this AbilityDataSetup ability)
        where TShape : IndicatorDataSetup
    {
        if (ability.IndicatorDataSetup is not TShape)
            Journal.Error($"{ability.IndicatorDataSetup} is not {typeof(TShape).Name}");
        return ability.IndicatorDataSetup as TShape;
    }
}

/// <summary>Shows an effect at the cast point.</summary>
public sealed class AbilityVFXAction : IAbilityAction
{
    internal ParticleEmitter _abilityParticle = null!;

    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup) =>
        _abilityParticle.Instantiate(castPoint);
}

/// <summary>Turns the caster to its target at once.</summary>
public sealed class LookAtTargetAction : IAbilityAction
{
    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup) =>
        abilityCaster.Node.LookAt(abilityCaster.Target.Node.Position);
}
