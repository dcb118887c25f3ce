/*
 * Counts the requested pulses and remembers the latest kind in one Motor service, which Count and
 * Last read back.
 */
namespace Brinefall.Engine;

public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}

/// <summary>Stands in for a vibration motor: pulses are counted, not felt.</summary>
public static class Haptics
{
    public static int Count => App.Service<Motor>().Count;

    /// <summary>
    /// Null until the first Play; HapticKind.None counts as a pulse too and is stored like the
    /// others.
    /// </summary>
    public static HapticKind? Last => App.Service<Motor>().Last;

    public static void Play(HapticKind kind)
    {
        var motor = App.Service<Motor>();
        motor.Count++;
        motor.Last = kind;
    }

    private sealed class Motor
    {
        public int Count;
        public HapticKind? Last;
    }
}
