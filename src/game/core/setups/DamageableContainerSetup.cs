namespace Brinefall.Game;

/// <summary>The exact class name of something that can be damaged; subclasses do not match.</summary>
public sealed record DamageableType(string Type);

/// <summary>The kinds of things that an attacker may hurt.</summary>
public sealed class DamageableContainerSetup : Asset
{
    public List<DamageableType> DamageableTypes { get; init; } = [];
}

/// <summary>The test that every attack makes before it hurts something.</summary>
public static class ComponentExtension
{
    public static bool CanAttackUnit<T>(this T unit, DamageableContainerSetup damageableContainerSetup)
        where T : Component =>
        unit.Node.Get<IDamageable>()?.GetType().Name is { } kind
        && damageableContainerSetup.DamageableTypes.Exists(allowed => allowed.Type == kind);
}
