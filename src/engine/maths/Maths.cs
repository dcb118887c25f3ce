namespace Brinefall.Engine;

/// <summary>Scalar helpers that the standard library lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Clamped to the ends; <see cref="float.Lerp"/> is not.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    /// <summary>Wraps into [0, length), also from below.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shorter way from one angle to the other, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>A critically damped spring that reaches the target in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var offset = current - target;
        var drift = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <summary>Smooth gradient noise from about 0 to 1, with features one unit across.</summary>
    public static float PerlinNoise(float x, float y)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (blendX, blendY) = (SmoothStep(x - cellX), SmoothStep(y - cellY));
        var near = float.Lerp(Slope(cellX, cellY, x, y), Slope(cellX + 1, cellY, x, y), blendX);
        var far = float.Lerp(Slope(cellX, cellY + 1, x, y), Slope(cellX + 1, cellY + 1, x, y), blendX);
        return 0.5f + 0.7f * float.Lerp(near, far, blendY);
    }

    private static float Slope(int cornerX, int cornerY, float x, float y)
    {
        var hash = (uint)(cornerX * 374761393 + cornerY * 668265263);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        var (sin, cos) = MathF.SinCos((hash >> 16) / 65536f * MathF.Tau);
        return cos * (x - cornerX) + sin * (y - cornerY);
    }
}
