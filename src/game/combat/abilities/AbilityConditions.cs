namespace Brinefall.Game.Combat;

/// <summary>Holds while the target is neither too near nor too far.</summary>
public sealed class DistanceAbilityCondition : IAbilityCondition
{
    internal float _maxDistance;
    internal float _minDistance;

    public bool CanExecute(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup) =>
        abilityCaster.ToTarget.Length() is var distance && distance >= _minDistance && distance <= _maxDistance;
}

/// <summary>Holds while the target is within a cone in front of the caster.</summary>
public sealed class IsLookAtTheTarget : IAbilityCondition
{
    /// <summary>The whole width of the cone, in degrees.</summary>
    internal float _angle;

    public bool CanExecute(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup) =>
        Vector3.Angle(abilityCaster.Node.Forward, abilityCaster.ToTarget) <= _angle / 2;
}
