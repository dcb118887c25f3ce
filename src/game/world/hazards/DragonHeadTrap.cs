/*
 * Runs two routines that meet in one shared victim. Cycle switches the flame and its trigger on
 * and off, while Burn, started when something damageable enters, hurts the victim about once a
 * second. Neither Deactivate nor OnTriggerExit stops Burn directly: they clear the victim, and
 * Burn ends at its next check.
 */
namespace Brinefall.Game.World;

/// <summary>Breathes fire in a fixed rhythm, and burns whoever stepped into the flame last.</summary>
public sealed class DragonHeadTrap : Component, ITriggerEnter, ITriggerExit
{
    private const int TimeBetweenDealDamage = 1;

    internal double _damagePerSecond;
    internal float _cooldown;
    internal float _duration;
    internal Collider _triggerCollider = null!;
    internal ParticleEmitter _particleSystem = null!;
    internal bool _isActive;

    private Routine? _cycle;
    private Routine? _burning;
    private IDamageable? _damageable;

    public void Run()
    {
        _cycle?.Stop();
        _cycle = StartRoutine(Cycle());
    }

    public void Activate()
    {
        _particleSystem.Play();
        _triggerCollider.Enabled = true;
    }

    public void Deactivate()
    {
        _particleSystem.Stop();
        _triggerCollider.Enabled = false;
        _damageable = null;
    }

    public void StartDealDamage()
    {
        // Without this stop, a second entry would leave two routines hurting the same victim.
        _burning?.Stop();
        _burning = StartRoutine(Burn());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.TryGet<IDamageable>(out var victim))
            return;
        _damageable = victim;
        StartDealDamage();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Get<IDamageable>() is not null)
            _damageable = null;
    }

    protected override void OnStart() => Run();

    private IEnumerable<Wait> Cycle()
    {
        // Looked at only between rounds, so clearing the flag during a flame still lets that flame
        // and its cooldown finish.
        while (_isActive)
        {
            Activate();
            yield return Wait.Seconds(_duration);
            Deactivate();
            yield return Wait.Seconds(_cooldown);
        }
    }

    private IEnumerable<Wait> Burn()
    {
        while (_damageable.Exists() && _damageable is not IDying { IsDead: true })
        {
            Journal.Warning("Player has taken damage");
            // The full figure lands at each hit; it amounts to damage per second because the wait
            // is one second.
            _damageable.TakeDamage(_damagePerSecond);
            yield return Wait.Seconds(TimeBetweenDealDamage);
        }
    }
}
