namespace Brinefall.Game.Npc;

/// <summary>Turns a node until it faces about the same way as a point.</summary>
public sealed class RotateAsPoint : TreeTask
{
    private const float Aligned = 0.9f;

    public TreeVariable<Node> Transform = new();
    public TreeVariable<Node> Point = new();

    /// <summary>Degrees a second, despite the name.</summary>
    public float MaxRadiansDeltaAngle = 10;

    protected override TreeStatus OnTick()
    {
        var (who, point) = (Transform.Value, Point.Value);
        who.Rotation = Quaternion.RotateTowards(who.Rotation, point.Rotation, MaxRadiansDeltaAngle * Time.Delta);
        return Vector3.Dot(who.Forward, point.Forward) > Aligned ? TreeStatus.Success : TreeStatus.Running;
    }
}

/// <summary>Turns a node towards a stored direction, and snaps the last of the way.</summary>
public sealed class RotateByDirection : TreeTask
{
    private const float Aligned = 0.9f;

    public TreeVariable<Vector3> RotationDirection = new();
    public TreeVariable<Node> WhoWasRotate = new();

    /// <summary>Radians a second.</summary>
    public float MaxRadiansDeltaAngle = 10;
    public TreeVariable<bool> BlockRotation = new();

    protected override TreeStatus OnTick()
    {
        var direction = RotationDirection.Value.Normalized;
        if (BlockRotation.Value || direction.IsNearZero)
            return TreeStatus.Success;

        var who = WhoWasRotate.Value;
        var step = Vector3.RotateTowards(who.Forward, direction, MaxRadiansDeltaAngle * Time.Delta);
        if ((step - who.Forward).IsNearZero)
            return TreeStatus.Success;
        var isAligned = Vector3.Dot(direction, step) >= Aligned;
        who.Forward = isAligned ? direction : step;
        return isAligned ? TreeStatus.Success : TreeStatus.Running;
    }
}

/// <summary>Turns a node towards another, and snaps the last of the way.</summary>
public sealed class RotateToTransform : TreeTask
{
    public TreeVariable<Node> Who = new();
    public TreeVariable<Node> ToPoint = new();

    /// <summary>Ignore the difference in height.</summary>
    public bool NormalizeY = true;

    /// <summary>Degrees a second.</summary>
    public float RotationSpeed = 90;
    public float DotThreshold = 0.9f;

    protected override TreeStatus OnTick()
    {
        var who = Who.Value;
        var desired = Heading(ToPoint.Value.Position - who.Position);
        if (desired.IsNearZero)
            return TreeStatus.Success;

        who.Rotation = Quaternion.RotateTowards(
            who.Rotation,
            Quaternion.LookRotation(desired),
            RotationSpeed * Time.Delta
        );
        if (Vector3.Dot(desired, Heading(who.Forward)) < DotThreshold)
            return TreeStatus.Running;
        who.Forward = desired;
        return TreeStatus.Success;
    }

    private Vector3 Heading(Vector3 offset) => (NormalizeY ? offset.Flat : offset).Normalized;
}

/// <summary>Stores the level offset from one node to another.</summary>
public sealed class SetRotationToTarget : TreeTask
{
    public TreeVariable<Vector3> RotationDirection = new();
    public TreeVariable<Node> Target = new();
    public TreeVariable<Node> SourceTransform = new();

    protected override TreeStatus OnTick()
    {
        RotationDirection.Value = (Target.Value.Position - SourceTransform.Value.Position).Flat;
        return TreeStatus.Success;
    }
}
