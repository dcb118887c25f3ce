namespace Brinefall.Content;

/// <summary>Writes a clip from pose to pose. Times are fractions of its length, in ascending order.</summary>
public sealed class ClipWriter
{
    private readonly string _name;
    private readonly float _seconds;
    private readonly bool _loops;
    private readonly List<(float At, Pose Pose, KeyCurve Curve)> _keys;
    private readonly List<ClipEvent> _events = [];

    private ClipWriter(string name, float seconds, bool loops, Pose first) =>
        (_name, _seconds, _loops, _keys) = (name, seconds, loops, [(0, first, KeyCurve.Smooth)]);

    public static implicit operator AnimationClip(ClipWriter writer) => writer.ToClip();

    /// <summary>A clip that holds its last pose.</summary>
    public static ClipWriter Once(string name, float seconds, Pose first) => new(name, seconds, false, first);

    /// <summary>A clip that returns to its first pose by itself, unless a key stands at its very end.</summary>
    public static ClipWriter Loop(string name, float seconds, Pose first) => new(name, seconds, true, first);

    /// <summary>A loop of two steps: the pose of a stride, the pose in passing, and then their mirror images.</summary>
    public static ClipWriter Gait(string name, float seconds, Pose stride, Pose passing) =>
        Loop(name, seconds, stride)
            .Strike(0.25f, passing)
            .Settle(0.5f, stride.Mirrored)
            .Strike(0.75f, passing.Mirrored)
            .Settle(1, stride);

    /// <summary>Eases into the pose.</summary>
    public ClipWriter Key(float at, Pose pose, KeyCurve curve = KeyCurve.Smooth)
    {
        _keys.Add((at, pose, curve));
        return this;
    }

    /// <summary>Arrives at full speed, as a blow does.</summary>
    public ClipWriter Strike(float at, Pose pose) => Key(at, pose, KeyCurve.Accelerate);

    /// <summary>Sets out at full speed and slows into the pose.</summary>
    public ClipWriter Settle(float at, Pose pose) => Key(at, pose, KeyCurve.Decelerate);

    public ClipWriter Event(float at, string name, object? argument = null)
    {
        _events.Add(new ClipEvent(name, at * _seconds, argument));
        return this;
    }

    public AnimationClip ToClip()
    {
        if (_loops && _keys[^1].At < 1)
            Key(1, _keys[0].Pose);
        var tracks =
            from slot in _keys.SelectMany(key => key.Pose.Offsets.Keys).Distinct()
            let keys = _keys.Select(key => new ClipKey(
                key.At * _seconds,
                key.Pose.Offsets.GetValueOrDefault(slot),
                key.Curve
            ))
            select new ClipTrack(slot.Joint, slot.Channel, [.. keys]);
        return new AnimationClip(_name, _seconds, _loops) { Tracks = [.. tracks], Events = _events };
    }
}
