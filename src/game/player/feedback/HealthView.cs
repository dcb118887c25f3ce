namespace Brinefall.Game.Players;

/// <summary>Floats the number of every hit above whoever took it.</summary>
public sealed class HealthView : Component
{
    private const float SliverSeconds = 0.3f;

    internal DamageableLinker? _damageable;
    internal InventoryViewTextPrefab _animationViewObject = null!;

    private double _unshown;
    private float _nextSliver;

    protected override void OnEnable() => _damageable?.Value.ReceivedDamage += ShowDamage;

    protected override void OnDisable() => _damageable?.Value.ReceivedDamage -= ShowDamage;

    // A beam's slivers are added up, so that its numbers can be read.
    private void ShowDamage(double damage)
    {
        _unshown += damage;
        if (damage < 1 && Time.Now < _nextSliver)
            return;

        Services.Signals.Fire(
            new ShowTextAnimationSignal($"- {_unshown:0.##}", Node.Position + Vector3.Up, _animationViewObject, null)
        );
        (_unshown, _nextSliver) = (0, Time.Now + SliverSeconds);
    }
}
