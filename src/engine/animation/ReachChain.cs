namespace Brinefall.Engine;

/// <summary>Bends the joints above this node, after the animator has posed them, until the node touches a target.</summary>
public sealed class ReachChain : Component
{
    private const int Passes = 8;

    public Node Target { get; set; } = null!;

    /// <summary>How many ancestors of this node may turn.</summary>
    public int Joints { get; set; } = 2;

    protected override int CreationPriority => EnginePriority;

    protected override void OnLateUpdate()
    {
        for (var pass = 0; pass < Passes && !(Target.Position - Node.Position).IsNearZero; pass++)
        {
            var joint = Node.Parent;
            for (var turned = 0; turned < Joints && joint is not null; turned++, joint = joint.Parent)
            {
                var turn = Quaternion.FromTo(Node.Position - joint.Position, Target.Position - joint.Position);
                joint.Rotation = Quaternion.Normalize(turn * joint.Rotation);
            }
        }
    }
}
