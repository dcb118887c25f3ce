/*
 * Sets a rigidbody's horizontal velocity to direction times speed. Init must find the body first;
 * until then velocity reads as zero and writes are dropped.
 */
namespace Brinefall.Game.Combat;

/// <summary>Moves an enemy's physics body in a direction.</summary>
public sealed class EnemyMovement : PushableMovement
{
    private Rigidbody? _rigidbody;

    protected override Vector3 Velocity
    {
        get => _rigidbody?.Velocity ?? Vector3.Zero;
        set => _rigidbody?.Velocity = value;
    }

    public override void Init(float speed, float acceleration)
    {
        _rigidbody = Node.Get<Rigidbody>();
        _rigidbody?.IsKinematic = false;
        base.Init(speed, acceleration);
    }

    public override void Move(Vector3 direction)
    {
        if (!CanMove)
            return;

        // The vertical speed is kept, so a fall goes on while walking.
        Velocity = (direction * Speed) with { Y = Velocity.Y };
        Normal = Vector3.Zero;
    }
}
