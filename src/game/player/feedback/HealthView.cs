/*
 * Listens to the linked damageable only while enabled, and turns each hit into a signal that asks
 * for a text one unit above this node; without a link it does nothing.
 */
namespace Brinefall.Game.Players;

/// <summary>Floats the number of every hit above whoever took it.</summary>
public sealed class HealthView : Component
{
    internal DamageableLinker? _damageable;
    internal InventoryViewTextPrefab _animationViewObject = null!;

    protected override void OnEnable() => _damageable?.Value.ReceivedDamage += ShowDamage;

    protected override void OnDisable() => _damageable?.Value.ReceivedDamage -= ShowDamage;

    /// <summary>
    /// The minus sign is added here, so a hit is expected as a positive amount.
    /// </summary>
    private void ShowDamage(double damage) =>
        Services.Signals.Fire(
            new ShowTextAnimationSignal(
                $"- {TextUtils.FormatPlain(damage)}",
                Node.Position + Vector3.Up,
                _animationViewObject,
                null
            )
        );
}
