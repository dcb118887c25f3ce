/*
 * Listens for damage only between enabling and disabling, and answers each hit, whatever its size,
 * with one call to the material changer.
 */
namespace Brinefall.Game.Utils;

/// <summary>Flashes whatever is hurt.</summary>
public sealed class TakeDamageMaterialView : Component
{
    internal MaterialColorChanger _materialColorChanger = null!;
    internal DamageableLinker _damageableLinker = null!;

    protected override void OnEnable() => _damageableLinker.Value.ReceivedDamage += Flash;

    protected override void OnDisable() => _damageableLinker.Value.ReceivedDamage -= Flash;

    private void Flash(double damage) => _materialColorChanger.Change();
}
