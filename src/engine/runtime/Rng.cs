namespace Brinefall.Engine;

/// <summary>The run's shared random numbers, seeded by the host.</summary>
public static class Rng
{
    public static RandomSource Shared => App.Service<State>().Source;

    public static float Value => Shared.Value;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Shared.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    public static Vector2 InsideUnitCircle() => Shared.InsideUnitCircle();

    public static Vector3 InsideUnitSphere() => Shared.InsideUnitSphere();

    public static Quaternion Rotation() => Shared.Rotation();

    private sealed class State
    {
        public RandomSource Source { get; } = new(App.Options.Seed);
    }
}

/// <summary>A repeatable stream of random numbers, for whatever must not disturb the shared one.</summary>
public sealed class RandomSource(int seed)
{
    private const int Steps = 1 << 24;

    private ulong _state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)(Steps - 1);

    /// <summary>The top is excluded; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public Vector3 OnUnitSphere()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        var ring = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * ring, height, sin * ring);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);

    public Quaternion Rotation() => Quaternion.CreateFromAxisAngle(OnUnitSphere(), Range(0, MathF.Tau));

    // SplitMix64: the same sequence on every platform and runtime.
    private ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
