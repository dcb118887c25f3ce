/*
 * Gives the physics and navigation tests a running engine, a floor and helpers that add things to
 * the active scene. The helpers are static and use whichever scene is active, so a Yard must exist
 * before they are called. Walker, the component, drives a body sideways through its velocity and
 * learns from contact reports whether it stood on something.
 */
namespace Brinefall.Tests.PhysicsAndPaths;

/// <summary>An engine with a wide floor, and short ways to put things on it.</summary>
public sealed class Yard : TestApp
{
    /// <summary>
    /// Centred at -1 and 2 thick, so the surface is at height 0.
    /// </summary>
    public Yard() => Floor = Box(new(0, -1, 0), new(400, 2, 400));

    public BoxCollider Floor { get; }

    public static Node At(Vector3 position) => Scenes.Active.Add(new Node { LocalPosition = position });

    public static BoxCollider Box(Vector3 at, Vector3 size, bool trigger = false) =>
        At(at).Add(new BoxCollider { Size = size, IsTrigger = trigger });

    /// <summary>
    /// The capsule is 3 high and centred 1.5 up, which puts the node's position at the feet: height
    /// 0 means standing on the floor.
    /// </summary>
    public static Walker Walker(Vector3 at, Vector3 pace = default)
    {
        var node = At(at);
        node.Add(
            new CapsuleCollider
            {
                Center = Vector3.Up * 1.5f,
                Height = 3,
                Radius = 0.6f,
            }
        );
        node.Add(new Rigidbody { FreezeRotation = true });
        return node.Add(new Walker { Pace = pace });
    }

    public static void Near(Vector3 expected, Vector3 actual, float within = 0.03f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");
}

/// <summary>Keeps a pace, and counts the steps at which it had no ground under it.</summary>
public sealed class Walker : Component, IContactStay
{
    /// <summary>
    /// Starts true so that the first step, which no contact can precede, is not counted as
    /// airborne.
    /// </summary>
    private bool _hasGround = true;

    public Vector3 Pace { get; set; }

    public int StepsInTheAir { get; private set; }

    /// <summary>
    /// A normal above 0.5 means a slope under 60 degrees, so walls do not count. Or-ing keeps a
    /// wall contact from cancelling the floor's.
    /// </summary>
    public void OnContactStay(in Contact contact) => _hasGround |= contact.Normal.Y > 0.5f;

    protected override void OnFixedUpdate()
    {
        var body = Node.Require<Rigidbody>();
        // Vertical speed is left to gravity and contacts.
        body.Velocity = Pace with { Y = body.Velocity.Y };
        StepsInTheAir += _hasGround ? 0 : 1;
        // Cleared after counting, so contacts have to set it again before the next step.
        _hasGround = false;
    }
}
