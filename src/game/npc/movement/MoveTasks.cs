namespace Brinefall.Game.Npc;

/// <summary>A task that walks a character to a node, whichever way its movement is steered.</summary>
public abstract class WalkTask : TreeTask
{
    public TreeVariable<IMovement> SharedEnemyMovement = new();

    /// <summary>Ignore the difference in height.</summary>
    public bool NormalizeHeight;

    private readonly CalculatorNavMeshPath _calculatorNavMeshPath = new();

    protected IMovement Movement => SharedEnemyMovement.Value;

    protected Vector3 GoalOf(Vector3 source, Node target) =>
        NormalizeHeight ? target.Position with { Y = source.Y } : target.Position;

    /// <summary>A body is steered by direction and an agent by destination.</summary>
    protected Vector3 MoveVector(Vector3 source, Vector3 goal) =>
        Movement is EnemyMovement ? _calculatorNavMeshPath.GetDirectionToNextPoint(source, goal) : goal;
}

/// <summary>Walks to within two units of a point, and may then face the way the point does.</summary>
public sealed class MoveToPoint : WalkTask
{
    private const float ArrivalDistance = 2;

    public TreeVariable<Node> Point = new();
    public TreeVariable<Vector3> RotationDirection = new();
    public TreeVariable<Node> SharedWhoMoved = new();
    public bool NeedRotate;

    protected override TreeStatus OnTick()
    {
        var source = SharedWhoMoved.Value.Position;
        var goal = GoalOf(source, Point.Value);
        if (Vector3.Distance(source, goal) > ArrivalDistance)
        {
            Movement.Move(RotationDirection.Value = MoveVector(source, goal));
            return TreeStatus.Running;
        }

        Movement.Move(Vector3.Zero);
        if (NeedRotate)
            SharedWhoMoved.Value.Forward = Point.Value.Forward;
        return TreeStatus.Success;
    }
}

/// <summary>Walks to within a set distance of a node.</summary>
public sealed class MoveToTransform : WalkTask
{
    public TreeVariable<Node> Who = new();
    public TreeVariable<Node> ToPoint = new();
    public float CompleteDistance = 3;

    protected override TreeStatus OnTick()
    {
        var source = Who.Value.Position;
        var goal = GoalOf(source, ToPoint.Value);
        if (Vector3.Distance(source, goal) > CompleteDistance)
        {
            Movement.Move(MoveVector(source, goal));
            return TreeStatus.Running;
        }

        Movement.Move(source);
        return TreeStatus.Success;
    }
}

/// <summary>Stores the way to the place from which the character attacks.</summary>
public sealed class CalculateDirectionToAttackPoint : TreeTask
{
    public TreeVariable<Vector3> Direction = new();
    public TreeVariable<AttackPointCalculatorLinker> AttackPointCalculatorLinker = new();

    protected override TreeStatus OnTick()
    {
        Direction.Value = AttackPointCalculatorLinker.Value.Value.GetDirection();
        return TreeStatus.Success;
    }
}

/// <summary>Hands a stored vector to the movement, once.</summary>
public sealed class MoveByDirection : TreeTask
{
    public TreeVariable<Vector3> Direction = new();
    public TreeVariable<IMovement> SharedEnemyMovement = new();

    protected override TreeStatus OnTick()
    {
        SharedEnemyMovement.Value.Move(Direction.Value);
        return TreeStatus.Success;
    }
}

/// <summary>Puts a node, by default the tree's own, at a position.</summary>
public sealed class SetPositionTransform : TreeTask
{
    public TreeVariable<Node?> targetGameObject = new();
    public TreeVariable<Vector3> position = new();

    private Node? targetTransform;

    public void Reset() => (targetGameObject, position) = (new(), new());

    protected override void OnStart() => targetTransform = targetGameObject.Value ?? Node;

    protected override TreeStatus OnTick()
    {
        if (!targetTransform.Exists())
        {
            Journal.Warning("Transform is null");
            return TreeStatus.Failure;
        }

        targetTransform.Position = position.Value;
        return TreeStatus.Success;
    }
}
