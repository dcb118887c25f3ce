namespace Brinefall.Engine;

/// <summary>Mixes everything that is playing into the stereo stream that a sound device pulls.</summary>
public sealed class Speakers
{
    private const float LimiterKnee = 0.7f;

    // The frame loop steers the voices and the device's thread renders them, each under this lock.
    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    private Speakers() => App.Every(FramePhase.Effects, Steer);

    /// <summary>Null while nobody listens, and then sounds cost nothing.</summary>
    public static Speakers? Current => App.Service<Socket>().Speakers;

    /// <summary>Makes the sounds that start from now on audible, until the run ends.</summary>
    public static Speakers Open() => App.Service<Socket>().Speakers ??= new Speakers();

    /// <summary>Fills the span with the next left and right samples. May be called from any thread.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(interleavedStereo);
        }

        foreach (ref var sample in interleavedStereo)
            sample = Limit(sample);
    }

    internal void Start(AudioSource source, AudioClip clip, float volume, bool isOverlap)
    {
        var voice = new Voice(source, clip.Prepare(), volume, isOverlap);
        lock (_gate)
            _voices.Add(voice);
    }

    /// <summary>Frees the source for another sound; what it was playing is cut short or rings out.</summary>
    internal void Release(AudioSource source, bool cut)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source)
                    voice.Release(cut);
            }
        }
    }

    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    private void Steer()
    {
        var listener = AudioListener.Current;
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.Steer(listener);
            _voices.RemoveAll(static voice => voice.HasEnded);
        }
    }

    private sealed class Socket
    {
        public Speakers? Speakers { get; set; }
    }
}
