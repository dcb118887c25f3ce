/*
 * Gives an enemy the direction of its next step along a navigation path. Closing in depends on the
 * two current positions, while the fleeing calculator remembers a point and a mode between calls,
 * so one instance must be kept for the whole flight. It runs straight away from the target until
 * blocked, then makes for a point found around the target until it arrives.
 */
namespace Brinefall.Game.Combat;

/// <summary>Leads along the walkable way to the target.</summary>
public abstract class PathAttackPointCalculator(Node target, Node sourceTransform) : IAttackPointCalculator
{
    private readonly CalculatorNavMeshPath _calculatorNavMeshPath = new();

    public Vector3 GetDirection() =>
        _calculatorNavMeshPath.GetDirectionToNextPoint(sourceTransform.Position, target.Position);
}

/// <summary>How a melee enemy closes in.</summary>
public sealed class MeleeAttackPointCalculator(Node target, Node sourceTransform)
    : PathAttackPointCalculator(target, sourceTransform);

/// <summary>How a ranged enemy closes in; its attack radius stops it earlier.</summary>
public sealed class RangeAttackPointCalculator(Node target, Node sourceTransform)
    : PathAttackPointCalculator(target, sourceTransform);

/// <summary>Leads away from the target until it is a radius off, and breaks out past it when cornered.</summary>
public sealed class CatchAttackPointCalculator(Node target, Node sourceTransform, float radius) : IAttackPointCalculator
{
    private const float ArrivalDistance = 2;
    private const float ArrivalStep = 0.3f;
    private const float BlockedStep = 0.5f;

    private readonly CalculatorNavMeshPath _calculatorNavMeshPath = new();
    private Vector3 _previousPoint;
    private bool _needOverrideLogic;

    public Vector3 GetDirection()
    {
        if (_needOverrideLogic)
            return BreakOut();

        var away = sourceTransform.Position - target.Position;
        if (away.Length() >= radius)
            return Vector3.Zero;

        // With radius 5, the target at 0 and the enemy at 3, the goal is sampled around 8.
        var direction = HeadFor(
            _calculatorNavMeshPath.GetSamplePosition(sourceTransform.Position + away.Normalized * radius)
        );
        if (direction.Length() > BlockedStep)
            return direction.Normalized;

        // A direction of 0.5 or less counts as cornered. With radius 5 the search gets a main
        // radius of 10 and a dead zone of 5; HeadFor stores the point for the next calls.
        _needOverrideLogic = true;
        var beyond = new InCirclePointFinderByRaycast().FindFreePointInCircle(
            target.Position,
            mainRadius: 2 * radius,
            deadZoneRadius: radius,
            numSamples: 15,
            angleStep: 10
        );
        return HeadFor(beyond).Normalized;
    }

    private Vector3 BreakOut()
    {
        // The distance to the target is not checked here, so the run can pass close by it. Coming
        // within 2 of the point, or a direction of 0.3 or less, ends the mode: this call returns
        // zero and the next judges afresh.
        var direction = HeadFor(_previousPoint);
        _needOverrideLogic =
            direction.Length() > ArrivalStep
            && Vector3.Distance(sourceTransform.Position, _previousPoint) > ArrivalDistance;
        return _needOverrideLogic ? direction : Vector3.Zero;
    }

    private Vector3 HeadFor(Vector3 point)
    {
        _previousPoint = point;
        return _calculatorNavMeshPath.GetDirectionToNextPoint(sourceTransform.Position, point);
    }
}
