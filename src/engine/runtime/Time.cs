namespace Brinefall.Engine;

/// <summary>Game time, in seconds since the run began.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    // A long stall (a scene load, a dragged window) must not throw bodies through walls.
    private const float LongestFrame = 0.1f;

    private static double _now;
    private static double _unscaledNow;
    private static double _fixedNow;
    private static float _frameDelta;

    public static float Scale { get; set; } = 1;

    /// <summary>Scaled length of this frame; inside a fixed step, the length of the step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _frameDelta;

    public static float UnscaledDelta { get; private set; }

    public static float Now => (float)_now;

    public static float UnscaledNow => (float)_unscaledNow;

    public static long Frame { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float FixedBlend => (float)((_now - _fixedNow) / FixedDelta);

    internal static double Precise(bool unscaled) => unscaled ? _unscaledNow : _now;

    internal static void Reset()
    {
        _now = _unscaledNow = _fixedNow = 0;
        _frameDelta = UnscaledDelta = 0;
        (Scale, Frame, InFixedStep) = (1, 0, false);
    }

    internal static void BeginFrame(float realSeconds)
    {
        UnscaledDelta = MathF.Min(realSeconds, LongestFrame);
        _frameDelta = UnscaledDelta * Scale;
        _unscaledNow += UnscaledDelta;
        _now += _frameDelta;
        Frame++;
    }

    internal static bool BeginFixedStep()
    {
        InFixedStep = _fixedNow + FixedDelta <= _now;
        if (InFixedStep)
            _fixedNow += FixedDelta;
        return InFixedStep;
    }
}
