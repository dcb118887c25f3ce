namespace Brinefall.Content;

/// <summary>Where joints stand at one moment of a clip, relative to rest. Every change gives a new pose.</summary>
public sealed class Pose
{
    private readonly Dictionary<(string Joint, JointChannel Channel), Vector3> _offsets;

    private Pose(Dictionary<(string, JointChannel), Vector3> offsets) => _offsets = offsets;

    public static Pose Rest { get; } = new([]);

    /// <summary>Swaps the joints whose names end in L and R, and reflects everything across x = 0.</summary>
    public Pose Mirrored =>
        new(
            _offsets.ToDictionary(
                pair => (Opposite(pair.Key.Joint), pair.Key.Channel),
                pair => Reflect(pair.Key.Channel, pair.Value)
            )
        );

    internal IReadOnlyDictionary<(string Joint, JointChannel Channel), Vector3> Offsets => _offsets;

    /// <summary>Degrees: +x leans forward (and swings a hanging limb back), +y turns right, +z leans left.</summary>
    public Pose Turn(string joint, float x = 0, float y = 0, float z = 0) =>
        With(joint, JointChannel.Rotation, new(x, y, z));

    /// <summary>Turns the joint whose name adds R, and the one that adds L as its mirror image.</summary>
    public Pose TurnBoth(string joint, float x = 0, float y = 0, float z = 0) =>
        Turn(joint + "R", x, y, z).Turn(joint + "L", x, -y, -z);

    public Pose Move(string joint, float x = 0, float y = 0, float z = 0) =>
        With(joint, JointChannel.Position, new(x, y, z));

    public Pose Scale(string joint, float x, float y, float z) =>
        With(joint, JointChannel.Scale, new(x - 1, y - 1, z - 1));

    /// <summary>Changes the joint's height by that factor and keeps its volume.</summary>
    public Pose Stretch(string joint, float height) =>
        Scale(joint, 1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));

    private static string Opposite(string joint) =>
        joint[^1] switch
        {
            'L' => joint[..^1] + 'R',
            'R' => joint[..^1] + 'L',
            _ => joint,
        };

    private static Vector3 Reflect(JointChannel channel, Vector3 offset) =>
        channel switch
        {
            JointChannel.Position => offset * new Vector3(-1, 1, 1),
            JointChannel.Rotation => offset * new Vector3(1, -1, -1),
            _ => offset,
        };

    private Pose With(string joint, JointChannel channel, Vector3 offset) =>
        new(new(_offsets) { [(joint, channel)] = offset });
}
