namespace Brinefall.Game.Combat;

/// <summary>Who may be hit, which setups decide by the name of the victim's class.</summary>
internal static class Damageables
{
    public static List<string> TypeNames(this DamageableContainerSetup setup) =>
        setup.DamageableTypes.ConvertAll(kind => kind.Type);

    /// <summary>What the collider's node can lose health with, if its class is listed; no list allows every class.</summary>
    public static IDamageable? VictimAmong(this Collider collider, List<string>? typeNames) =>
        collider.Node.Get<IDamageable>() is { } victim && (typeNames?.Contains(victim.GetType().Name) ?? true)
            ? victim
            : null;

    public static IDamageable? VictimOf(this Collider collider, DamageableContainerSetup setup) =>
        collider.CanAttackUnit(setup) ? collider.Node.Get<IDamageable>() : null;
}
