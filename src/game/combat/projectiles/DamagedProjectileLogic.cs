/*
 * Steers a shot at each physics step and settles whom it hurts on the way. Init stores the numbers
 * and zeroes the velocity, so Move has to come after it. OnFixedUpdate then drives the rigidbody
 * towards the target or along that velocity, and OnTriggerEnter deals the damage. Either of them
 * can end the flight through Burst, which returns the shot to the pool.
 */
namespace Brinefall.Game.Combat;

/// <summary>A shot that flies straight or homes in, and hurts what it passes through until something stops it.</summary>
public sealed class DamagedProjectileLogic : Component, ITriggerEnter
{
    private static readonly Vector3 AimOffset = new(0, 2, 0);

    internal LayerMask _layerMaskToDestroyProjectile;
    internal ParticleEmitter _destroyEffect = null!;

    private Rigidbody? _rigidbody;
    private float _damage;
    private float _projectileSpeed;
    private float _maxDistance;
    private Vector3 _velocity;
    private Vector3 _startPoint;
    private Node? _target;

    /// <summary>The names of the classes that it may hit; none allows all.</summary>
    public List<string>? AttackableTypes { get; private set; }

    public void Init(
        float damage,
        List<string>? attackableTypes,
        float maxDistance,
        Node? target,
        float projectileSpeed,
        LayerMask? layersToDestroy = null
    )
    {
        (_damage, AttackableTypes, _maxDistance) = (damage, attackableTypes, maxDistance);
        (_target, _projectileSpeed) = (target, projectileSpeed);
        (_startPoint, _velocity) = (Node.Position, Vector3.Zero);
        // Null keeps the mask that the component already has.
        _layerMaskToDestroyProjectile = layersToDestroy ?? _layerMaskToDestroyProjectile;
        _rigidbody = Node.Require<Rigidbody>();
    }

    public void Move(Vector3 velocity) => _velocity = velocity;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsActiveAndEnabled)
            return;

        // Damage comes before the layer test, so a victim on a stopping layer is still hurt by the
        // shot that ends on it.
        other.VictimAmong(AttackableTypes)?.TakeDamage(_damage);
        if (_layerMaskToDestroyProjectile.Contains(other.Node.Layer))
            Burst();
    }

    protected override void OnFixedUpdate()
    {
        if (_rigidbody is null)
            return;

        _rigidbody.Velocity = _target.Exists()
            ? (_target.Position + AimOffset - Node.Position).Normalized * _projectileSpeed
            : _velocity;
        // The range is the straight distance from the start, not the length of the path, so a
        // curving shot can travel farther than _maxDistance.
        if (Vector3.Distance(_startPoint, Node.Position) >= _maxDistance || HasLostTarget())
            Burst();
    }

    // The dead no longer stop a shot, which would circle them until they vanish.
    private bool HasLostTarget() =>
        _target is not null && (_target.IsDestroyed ? _velocity.IsNearZero : _target.Get<IDying>() is { IsDead: true });

    private void Burst()
    {
        // While the target exists, the effect appears at its aim point and not at the shot.
        Pool.Spawn(
            _destroyEffect,
            _target.Exists() ? _target.Position + AimOffset : Node.Position,
            Quaternion.Identity
        );
        Pool.Despawn(this);
    }
}
