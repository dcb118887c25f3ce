namespace Brinefall.Content;

/// <summary>The main camera and the shot that follows the hero.</summary>
public sealed record CameraRig(Camera Camera, CameraBrain Brain, VirtualCamera Follow)
{
    public const float Pitch = 52;

    /// <summary>With the field of view, this shows 21 by 37 units around the hero in a 9:16 window.</summary>
    public const float Distance = 64;

    public const float FieldOfView = 32;

    /// <summary>The seconds of a move from shot to shot, such as the way back to the hero after a flight.</summary>
    public const float BlendSeconds = 1.6f;

    /// <summary>
    /// How far the shot lags behind the walking hero, in seconds. At his pace a lag of 0.15 put him over 3 m ahead of
    /// the shot's aim, and what he walked up to stood that much further up the screen, under the HUD's top.
    /// </summary>
    public const float FollowDamping = 0.07f;

    public static CameraRig Add(Node parent, Node? target = null)
    {
        var follow = parent.AddChild(Shot("Follow camera", target).Node).Require<VirtualCamera>();
        follow.Damping = FollowDamping;
        follow.Node.Add<TallFraming>();
        var eye = parent.AddChild(
            new Node("Main Camera") { Tag = "MainCamera", LocalRotation = follow.Node.LocalRotation }
        );
        eye.LocalPosition = follow.Node.LocalPosition;
        return new CameraRig(
            eye.Add(new Camera { FieldOfView = FieldOfView, Near = 5 }),
            eye.Add(new CameraBrain { DefaultBlendTime = BlendSeconds }),
            follow
        );
    }

    /// <summary>A detached shot from the game's usual angle, for cut-scenes and pointers.</summary>
    public static VirtualCamera Shot(string name, Node? target = null, float distance = Distance)
    {
        var rotation = Quaternion.Euler(Pitch, 0, 0);
        var node = new Node(name)
        {
            LocalRotation = rotation,
            LocalPosition = (target?.Position ?? default) - rotation.Rotate(Vector3.Forward) * distance,
        };
        return node.Add(
            new VirtualCamera
            {
                Follow = target,
                LookAt = target,
                Distance = distance,
                FieldOfView = FieldOfView,
                TargetOffset = new Vector3(0, 2, 2),
            }
        );
    }
}
