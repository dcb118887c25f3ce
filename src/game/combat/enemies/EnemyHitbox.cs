namespace Brinefall.Game.Combat;

/// <summary>What the player's weapon hits; it can be hit only while it lies on the enemy layer.</summary>
public class EnemyHitbox : Component
{
    internal Enemy? _enemy;

    /// <summary>Takes the damage when the hitbox belongs to no enemy.</summary>
    internal DamageableLinker? _damageableLinker;

    internal bool _needHitbox = true;

    public Node ParticlePoint { get; internal set; } = null!;

    public virtual void Init() => Watch(_enemy);

    public virtual void TakeDamage(double damage) => (_enemy ?? _damageableLinker!.Value).TakeDamage(damage);

    public virtual void OnEnemyDead(IDying obj)
    {
        obj.Dead -= OnEnemyDead;
        Disable();
    }

    public void Enable()
    {
        if (_needHitbox)
            Node.Layer = Layers.IndexOf("Enemy");
    }

    public void Disable() => Node.Layer = Layers.IndexOf("PlayerNotCollision");

    protected void Watch(IDying? owner)
    {
        if (!_needHitbox)
            Disable();
        owner?.Dead += OnEnemyDead;
    }
}
