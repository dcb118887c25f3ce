namespace Brinefall.Game.Npc;

/// <summary>Holds while two nodes face more than so many degrees apart.</summary>
public sealed class TransformAngleMoreThan : TreeCondition
{
    public TreeVariable<Node> From = new();
    public TreeVariable<Node> To = new();
    public TreeVariable<float> MoreThan = new();

    protected override bool Holds() => Vector3.Angle(From.Value.Forward, To.Value.Forward) > MoreThan.Value;
}

/// <summary>Holds while two nodes are more than a distance apart.</summary>
public sealed class TransformDistanceMoreThan : TreeCondition
{
    public TreeVariable<Node> From = new();
    public TreeVariable<Node> To = new();
    public TreeVariable<float> MoreThan = new();

    protected override bool Holds() => Vector3.Distance(From.Value.Position, To.Value.Position) > MoreThan.Value;
}
