/*
 * Steers the navigation agent: Play and Stop switch it on and off, TryMove sets gait and goal, and
 * HasArrived tells when to choose the next goal.
 */
namespace Brinefall.Game.Combat;

/// <summary>An animal's gaits.</summary>
public enum MoveType
{
    WALK = 1,
    RUN = 2,
}

/// <summary>Moves an animal along the navigation grid.</summary>
public sealed class AnimalMover
{
    private const float GoalTolerance = 1;

    internal NavAgent _agent = null!;
    internal float _baseSpeed;
    internal float _runSpeed;

    private readonly NavPath _path = new();

    public Node MovingTransform => _agent.Node;

    public void Play()
    {
        _agent.Enabled = true;
        _agent.IsStopped = false;
    }

    public void Stop()
    {
        _agent.ClearPath();
        _agent.IsStopped = true;
        _agent.Enabled = false;
    }

    /// <summary>
    /// True in any case; CanReachPoint is what tests the way. It does not lift IsStopped, so after
    /// Stop a Play has to come first.
    /// </summary>
    public bool TryMove(Vector3 position, MoveType moveType)
    {
        _agent.Speed = moveType == MoveType.RUN ? _runSpeed : _baseSpeed;
        _agent.Enabled = true;
        _agent.Destination = position;
        return true;
    }

    /// <summary>
    /// Snaps the point to the grid within the tolerance and accepts only a path that gets all the
    /// way there.
    /// </summary>
    public bool CanReachPoint(Vector3 targetPosition) =>
        Navigation.Sample(targetPosition, GoalTolerance, out var goal)
        && Navigation.FindPath(MovingTransform.Position, goal, _path)
        && _path.IsComplete;

    /// <summary>True near the point, and also where the way to it has run out.</summary>
    public bool HasArrived(Vector3 point) =>
        Vector3.Distance(MovingTransform.Position, point) < GoalTolerance || !_agent.HasPath;
}
