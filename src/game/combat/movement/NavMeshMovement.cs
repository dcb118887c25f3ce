namespace Brinefall.Game.Combat;

/// <summary>Walks a navigation agent to a point, with nothing to interrupt it.</summary>
public sealed class NavMeshMovement : Component, IMovement
{
    private const float ArrivalDistance = 0.2f;
    private static readonly int SpeedParameter = Animator.Hash("Speed");

    internal Animator? _animator;
    internal NavAgent _agent = null!;

    /// <summary>The speed at which the animator shows a full run.</summary>
    internal float _speed = 1;

    public void Move(Vector3 to)
    {
        if (Vector3.Distance(_agent.Node.Position, to) >= ArrivalDistance)
        {
            _agent.Destination = to;
            return;
        }

        _agent.Velocity = Vector3.Zero;
        _agent.ClearPath();
    }

    protected override void OnUpdate() => _animator?.SetFloat(SpeedParameter, _agent.Velocity.Length() / _speed);
}

/// <summary>Glides straight to a point through anything, for trying out trees.</summary>
public sealed class SimpleTestMovement : Component, IMovement
{
    internal float _speed = 2;

    public void Move(Vector3 direction) =>
        Node.Position = Vector3.MoveTowards(Node.Position, direction, _speed * Time.Delta);
}
