namespace Brinefall.Game.Resources;

/// <summary>Something that answers every hit on a resource while it is enabled.</summary>
public abstract class ResourceDamageFeedback : Component
{
    internal Resource _resource = null!;

    protected override void OnEnable() => _resource.ReceivedDamage += OnDamaged;

    protected override void OnDisable() => _resource.ReceivedDamage -= OnDamaged;

    protected abstract void OnDamaged(double damage);
}

/// <summary>Floats the damage of a hit above the resource.</summary>
public sealed class ResourceDamagedTextAnimation : ResourceDamageFeedback
{
    internal InventoryViewTextPrefab _textPrefab = null!;
    internal Node? _point;

    /// <summary>The damage as it was dealt, in the number format of the player's language.</summary>
    // Damage is reckoned in single precision: widened, a worker's 0.3 would read 0.30000001192092896.
    public static string Shown(double damage) => $"{(float)damage}";

    protected override void OnDamaged(double damage)
    {
        var point = _point?.Position ?? _resource.Node.Position + Vector3.Up;
        Services.Signals.Fire(new ShowTextAnimationSignal(Shown(damage), point, _textPrefab, null));
    }
}

/// <summary>Plays particles at every hit.</summary>
public sealed class ResourceDamagedVfxPlayer : ResourceDamageFeedback
{
    internal ParticleEmitter[] _particles = [];

    protected override void OnDamaged(double damage)
    {
        foreach (var particles in _particles)
            particles.Play();
    }
}
