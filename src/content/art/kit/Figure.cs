namespace Brinefall.Content;

/// <summary>
/// A jointed character on two legs, standing on the origin and facing +z. Any clip written with
/// <see cref="FigurePoses"/> plays on any figure. Clip events reach the components on this node.
/// </summary>
public sealed class Figure : Node
{
    public Animator Animator { get; internal set; } = null!;

    /// <summary>The head's renderer: blend shape 0 shuts the eyes and 1 draws a breath.</summary>
    public MeshRenderer Face { get; internal set; } = null!;

    public Node Chest { get; internal set; } = null!;

    public Node Head { get; internal set; } = null!;

    /// <summary>Holds a thing that is modelled upright, with its grip at the origin and its edge towards +z.</summary>
    public Node RightHand { get; internal set; } = null!;

    /// <inheritdoc cref="RightHand"/>
    public Node LeftHand { get; internal set; } = null!;

    /// <summary>Between the shoulder blades, where a pack hangs.</summary>
    public Node Back { get; internal set; } = null!;

    /// <summary>The left foot and the right, each with its sole at its origin.</summary>
    public List<Node> Feet { get; internal set; } = [];

    /// <summary>The name must be that of the anatomy alone, since the meshes are remembered by it.</summary>
    public static Figure Assemble(string name, Anatomy anatomy, AnimatorGraph graph)
    {
        var figure = new Figure { Name = name };
        var body = figure.AddChild(Joints.Body);
        var hips = body.AddChild(Joints.Hips, new(0, anatomy.LegLength, 0));
        figure.Chest = hips.Part(Joints.Chest, default, anatomy.Torso);
        figure.Head = figure.Chest.Part(Joints.Head, anatomy.Neck, anatomy.Head);
        figure.Face = figure.Head.Require<MeshRenderer>();
        figure.Back = figure.Chest.AddChild("Back", new(0, anatomy.Neck.Y * 0.55f, -anatomy.Shoulder.X * 0.9f));
        figure.LeftHand = figure.AddLimbs(hips, anatomy, "L", -1);
        figure.RightHand = figure.AddLimbs(hips, anatomy, "R", 1);
        figure.Animator = figure.Add(new Animator { Graph = graph });
        body.LocalScale = new Vector3(anatomy.Size);

        // The camera looks down on everyone, so faces tip up to meet it.
        figure.Head.LocalRotation = Quaternion.Euler(-12, 0, 0);
        return figure;
    }

    /// <summary>Stands the figure as the clip has it at that fraction of its length.</summary>
    public Figure Posed(AnimationClip clip, float at = 0)
    {
        Animator.Sample(clip, at * clip.Length);
        return this;
    }

    private Node AddLimbs(Node hips, Anatomy anatomy, string side, float x)
    {
        var leg = hips.Part(
            Joints.Leg + side,
            new(anatomy.HipWidth * x, 0, 0),
            shape => shape.Group(anatomy.Leg).Size(x, 1, 1)
        );
        Feet.Add(
            leg.Part("Foot" + side, new(0, -anatomy.LegLength, 0), shape => shape.Group(anatomy.Foot).Size(x, 1, 1))
        );

        var shoulder = anatomy.Shoulder with { X = anatomy.Shoulder.X * x };
        var arm = Chest.Part(Joints.Arm + side, shoulder, shape => shape.Group(anatomy.Arm).Size(x, 1, 1));
        var grip = arm.AddChild(Joints.Hand + side, new(0, -anatomy.ArmLength, 0)).AddChild("Grip" + side + "Hand");
        grip.LocalRotation = Quaternion.Euler(90, 0, 0);
        return grip;
    }
}

/// <summary>
/// A figure's measures and shapes. Each shape is drawn around its joint: torso up from the hips, head up from the
/// neck, the right arm and leg hanging down, the right foot on its sole. The left ones are their mirror images.
/// </summary>
public sealed record Anatomy(
    Action<Shape> Torso,
    Action<Shape> Head,
    Action<Shape> Arm,
    Action<Shape> Leg,
    Action<Shape> Foot
)
{
    public float LegLength { get; init; } = 0.85f;

    public float HipWidth { get; init; } = 0.3f;

    /// <summary>From the hips.</summary>
    public Vector3 Neck { get; init; } = new(0, 1.1f, 0);

    /// <summary>The right one, from the hips.</summary>
    public Vector3 Shoulder { get; init; } = new(0.58f, 0.92f, 0);

    /// <summary>From the shoulder to the middle of the fist.</summary>
    public float ArmLength { get; init; } = 0.88f;

    /// <summary>Scales the whole figure, with what it holds.</summary>
    public float Size { get; init; } = 1;
}

/// <summary>The names of a figure's joints; limbs add L or R.</summary>
public static class Joints
{
    public const string Body = "Body";
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string Arm = "Arm";
    public const string Hand = "Hand";
    public const string Leg = "Leg";

    public static readonly string[] UpperBody = [Chest, Head, Arm + "L", Arm + "R", Hand + "L", Hand + "R"];
}

/// <summary>Shorthands for posing a figure. An arm at x = -90 points forward; the right one lifts sideways with +z.</summary>
public static class FigurePoses
{
    /// <summary>Tips the whole figure about its feet.</summary>
    public static Pose Body(this Pose pose, float x = 0, float y = 0, float z = 0) => pose.Turn(Joints.Body, x, y, z);

    public static Pose Squash(this Pose pose, float height) => pose.Stretch(Joints.Body, height);

    public static Pose Lift(this Pose pose, float up, float forward = 0) => pose.Move(Joints.Hips, 0, up, forward);

    public static Pose Hips(this Pose pose, float x = 0, float y = 0, float z = 0) => pose.Turn(Joints.Hips, x, y, z);

    public static Pose Chest(this Pose pose, float x = 0, float y = 0, float z = 0) => pose.Turn(Joints.Chest, x, y, z);

    public static Pose Head(this Pose pose, float x = 0, float y = 0, float z = 0) => pose.Turn(Joints.Head, x, y, z);

    public static Pose Arms(this Pose pose, float x = 0, float y = 0, float z = 0) =>
        pose.TurnBoth(Joints.Arm, x, y, z);

    public static Pose ArmR(this Pose pose, float x = 0, float y = 0, float z = 0) =>
        pose.Turn(Joints.Arm + "R", x, y, z);

    public static Pose ArmL(this Pose pose, float x = 0, float y = 0, float z = 0) =>
        pose.Turn(Joints.Arm + "L", x, y, z);

    /// <summary>At x = 90 what the hand holds points along the arm; y then turns its edge to the left.</summary>
    public static Pose HandR(this Pose pose, float x = 0, float y = 0, float z = 0) =>
        pose.Turn(Joints.Hand + "R", x, y, z);

    public static Pose HandL(this Pose pose, float x = 0, float y = 0, float z = 0) =>
        pose.Turn(Joints.Hand + "L", x, y, z);

    /// <summary>Negative swings a leg forward.</summary>
    public static Pose Legs(this Pose pose, float left, float right, float spread = 0) =>
        pose.Turn(Joints.Leg + "L", left, 0, -spread).Turn(Joints.Leg + "R", right, 0, spread);
}
