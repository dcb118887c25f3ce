namespace Brinefall.Engine;

/// <summary>A mono sound whose length is known at once, and whose samples are made only when somebody listens.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> synthesise) : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(synthesise));

    public string Name => name;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => length;

    /// <summary>Waits until the samples are made.</summary>
    public float[] Samples => Prepare().GetAwaiter().GetResult();

    /// <summary>Starts making the samples on a worker thread, unless that has begun already.</summary>
    public Task<float[]> Prepare() => _samples.Value;

    public override string ToString() => name;
}
