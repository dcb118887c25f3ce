namespace Brinefall.Engine;

/// <summary>What a track changes. Each is an offset from the rest pose, so a scale of zero means "as built".</summary>
public enum JointChannel
{
    Position,
    Rotation,
    Scale,
}

/// <summary>How a track arrives at a key.</summary>
public enum KeyCurve
{
    Smooth,
    Linear,
    Accelerate,
    Decelerate,
}

public readonly record struct ClipKey(float Time, Vector3 Value, KeyCurve Curve = KeyCurve.Smooth);

/// <summary>One channel of one joint: at least one key, in order of time.</summary>
public sealed class ClipTrack(string joint, JointChannel channel, ClipKey[] keys)
{
    public string Joint => joint;

    public JointChannel Channel => channel;

    public Vector3 ValueAt(float seconds)
    {
        if (seconds <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (seconds >= keys[i].Time)
                continue;
            var progress = (seconds - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
            return Vector3.Lerp(keys[i - 1].Value, keys[i].Value, Shape(keys[i].Curve, progress));
        }

        return keys[^1].Value;
    }

    private static float Shape(KeyCurve curve, float t) =>
        curve switch
        {
            KeyCurve.Smooth => t * t * (3 - 2 * t),
            KeyCurve.Accelerate => t * t,
            KeyCurve.Decelerate => t * (2 - t),
            _ => t,
        };
}
