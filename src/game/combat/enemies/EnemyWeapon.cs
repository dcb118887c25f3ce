namespace Brinefall.Game.Combat;

/// <summary>What an enemy holds in one hand: a trigger that is on only during a swing.</summary>
public class EnemyWeapon : Component
{
    public Collider Collider { get; internal set; } = null!;
    public Rigidbody Rigidbody { get; internal set; } = null!;

    /// <summary>The owner; none until the weapon is put into a hand.</summary>
    protected IHostileCharacter? HostileCharacter { get; private set; }

    protected List<string>? AttackableTypes { get; private set; }

    public void Init(List<string>? attackableTypes, IHostileCharacter hostileCharacter)
    {
        (AttackableTypes, HostileCharacter) = (attackableTypes, hostileCharacter);
        Collider.IsTrigger = true;
        Rigidbody.IsKinematic = true;
        Disable();
    }

    public void Enable()
    {
        OnEnemyWeaponEnable();
        Collider.Enabled = true;
    }

    public void Disable()
    {
        OnEnemyWeaponDisable();
        Collider.Enabled = false;
    }

    public void Show()
    {
        Enabled = true;
        Node.SetActive(true);
    }

    public void Hide()
    {
        Enabled = false;
        Node.SetActive(false);
    }

    /// <summary>Lets go of the weapon, which tumbles to the ground as a solid body.</summary>
    public void Drop(Node parent, Vector3 force)
    {
        Node.SetParent(parent);
        Rigidbody.IsKinematic = false;
        Collider.IsTrigger = false;
        Collider.Enabled = true;
        Rigidbody.AddForce(force);
    }

    protected virtual void OnEnemyWeaponDisable() { }

    protected virtual void OnEnemyWeaponEnable() { }
}

/// <summary>A weapon that hurts what it touches during a swing.</summary>
public sealed class MeleeEnemyWeapon : EnemyWeapon, ITriggerEnter
{
    internal ParticleEmitter? _trail;

    public void OnTriggerEnter(Collider other)
    {
        if (HostileCharacter is { } owner)
            other.VictimAmong(AttackableTypes)?.TakeDamage(owner.CurrentDamage);
    }

    protected override void OnEnemyWeaponDisable() => _trail?.Stop();

    protected override void OnEnemyWeaponEnable() => _trail?.Play();
}

/// <summary>A weapon that projectiles and beams start from.</summary>
public sealed class RangeEnemyWeapon : EnemyWeapon
{
    public Node SpawnProjectilePosition { get; internal set; } = null!;
}
