namespace Brinefall.Game.Npc;

/// <summary>Takes one step where the enemy's attack-point calculator leads, facing that way.</summary>
public sealed class MoveEnemyTowardAttackPoint(Enemy enemy) : IGameAction
{
    /// <summary>Radians a second.</summary>
    internal float _maxAngle;

    private IAttackPointCalculator? _attackPointCalculator;

    public TreeStatus ExecuteAction()
    {
        var movement = enemy.EnemyComponents.NpcMovement;
        if (!movement.CanMove)
            return TreeStatus.Success;

        var direction = (_attackPointCalculator ??= enemy.GetAttackPointCalculator()).GetDirection();
        movement.Move(direction);
        enemy.Node.SteerTowards(direction, _maxAngle);
        return TreeStatus.Success;
    }
}

/// <summary>Side-steps to a free spot nearby, facing the target all the way.</summary>
public sealed class MoveToRandomPosition(Enemy enemy) : IGameAction
{
    private const float StepRadius = 4;
    private const float ArrivalDistance = 1;

    /// <summary>Radians a second.</summary>
    internal float _maxAngle;

    private readonly CalculatorNavMeshPath _calculatorNavMeshPath = new();
    private readonly InCirclePointFinderByRaycast _circlePointFinder = new();
    private Vector3 _desiredPoint;

    public void OnStart() =>
        _desiredPoint = _calculatorNavMeshPath.GetSamplePosition(
            _circlePointFinder.FindFreePointInCircle(
                enemy.Node.Position,
                StepRadius,
                StepRadius,
                numSamples: 15,
                angleStep: 10
            )
        );

    public TreeStatus ExecuteAction()
    {
        var movement = enemy.EnemyComponents.NpcMovement;
        if (!movement.CanMove)
            return TreeStatus.Success;

        var direction = _calculatorNavMeshPath.GetDirectionToNextPoint(enemy.Node.Position, _desiredPoint);
        movement.Move(direction);
        if (direction.IsNearZero || Vector3.Distance(enemy.Node.Position, _desiredPoint) < ArrivalDistance)
            return TreeStatus.Success;

        enemy.Node.SteerTowards(enemy.ToTarget, _maxAngle);
        return TreeStatus.Running;
    }
}

/// <summary>Walks the enemy up to a portal.</summary>
public sealed class MoveToPortalGameAction : IGameAction
{
    /// <summary>Radians a second.</summary>
    internal float _maxRadiansDeltaAngle = 10;

    internal Enemy _enemy = null!;
    internal float _distance = 2.4f;

    /// <summary>The first one in the scene if left out.</summary>
    internal Portal? _portal;

    private readonly CalculatorNavMeshPath _calculatorNavMeshPath = new();

    public void OnStart() => _portal ??= Scenes.Find<Portal>();

    public TreeStatus ExecuteAction()
    {
        var movement = _enemy.EnemyComponents.NpcMovement;
        var from = movement.Node.Position;
        var to = _portal!.PortalCentre.Position;
        var direction = _calculatorNavMeshPath.GetDirectionToNextPoint(from, to);

        // With no way on, the walk is over too: the player is held still until it ends.
        if (Vector3.Distance(from, to) < _distance || direction.IsNearZero)
        {
            movement.Move(Vector3.Zero);
            return TreeStatus.Success;
        }

        movement.Move(direction);
        _enemy.Node.CompleteTweens();
        _enemy.Node.SteerTowards(direction, _maxRadiansDeltaAngle);
        return TreeStatus.Running;
    }
}
