/*
 * Deals an ability's damage at once to permitted victims inside a cone or a strip, measured from
 * the cast point and not from where the caster stands now. ExecuteAction reads the sizes from the
 * setup and charges up the caster, and DamageExecute does the search from plain numbers. The
 * caster is passed along as sender so that it does not hurt itself.
 */
namespace Brinefall.Game.Combat;

/// <summary>Hurts whoever stands unsheltered in the ability's cone.</summary>
public sealed class DamageByFov(LayerMask layerObstacles, DamageableContainerSetup damageableContainerSetup)
    : IAbilityAction
{
    private readonly FieldOfViewChecker _fieldOfViewChecker = new();

    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup)
    {
        // With another kind of shape, ShapeAs logs an error and gives null, so nobody is hurt and
        // the caster's damage stays unchanged.
        if (baseAbilitySetup.ShapeAs<ConeIndicatorDataSetup>() is { } cone)
            DamageExecute(castPoint, cone.Radius, cone.Angle, abilityCaster.ChargeUp(baseAbilitySetup), abilityCaster);
    }

    public void DamageExecute(Node castPoint, float radius, float angle, float damage, IDamageable? sender)
    {
        // The sphere only gathers candidates, and the checker then judges angle and cover. A null
        // sender exempts nobody.
        foreach (var collider in Physics.OverlapSphere(castPoint.Position, radius))
        {
            if (
                collider.VictimOf(damageableContainerSetup) is { } victim
                && victim != sender
                && _fieldOfViewChecker.Check(castPoint, collider.Node, layerObstacles, radius, angle)
            )
                victim.TakeDamage(damage);
        }
    }
}

/// <summary>Hurts whoever stands in a strip through the cast point, unless an obstacle lies ahead.</summary>
public sealed class DamageByRect(LayerMask layerObstacles, DamageableContainerSetup damageableContainerSetup)
    : IAbilityAction
{
    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup)
    {
        if (baseAbilitySetup.ShapeAs<RectangleIndicatorDataSetup>() is { } strip)
            DamageExecute(
                castPoint,
                strip.Width,
                strip.MaxDistance,
                abilityCaster.ChargeUp(baseAbilitySetup),
                abilityCaster
            );
    }

    /// <summary>The strip reaches half the width times the distance, both ahead and behind.</summary>
    public void DamageExecute(Node castPoint, float width, float distance, float damage, IDamageable? sender)
    {
        var (centre, rotation, half) = (castPoint.Position, castPoint.Rotation, new Vector3(width / 2));
        // One obstacle met on this sweep spares everyone, even those nearer than it or behind the
        // cast point.
        if (Physics.CastBox(centre, half, rotation, castPoint.Forward, out _, distance, layerObstacles))
            return;

        // Width 4 and distance 5 give half-sizes of 2, 2 and 10, a box 4 wide and 20 long.
        foreach (var collider in Physics.OverlapBox(centre, half with { Z = half.Z * distance }, rotation))
        {
            if (collider.VictimOf(damageableContainerSetup) is { } victim && victim != sender)
                victim.TakeDamage(damage);
        }
    }
}
