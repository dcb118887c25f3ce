namespace Brinefall.Engine;

public enum AudioRolloff
{
    /// <summary>Half as loud at twice the distance.</summary>
    Logarithmic,

    /// <summary>Falls evenly to silence at the maximum distance.</summary>
    Linear,
}

/// <summary>Plays clips, either flat or from its node's position.</summary>
public sealed class AudioSource : Component
{
    private const float LowestPitch = 0.01f;

    [Authored]
    private float _pitch = 1;

    [Authored]
    private bool _loop;

    private double _endsAt;
    private double _overlapsEndAt;
    private bool _loopIsRunning;

    public AudioClip? Clip { get; set; }

    public AudioBus? Output { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch
    {
        get => _pitch;
        set
        {
            value = MathF.Max(LowestPitch, value);
            if (_endsAt > Now)
                _endsAt = Now + (_endsAt - Now) * _pitch / value;
            _pitch = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loopIsRunning && !value && Clip is not null)
                _endsAt = Now + Clip.Length / _pitch;
            _loopIsRunning = value && (_loopIsRunning || _endsAt > Now);
            _loop = value;
        }
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    /// <summary>From 0 (flat) to 1 (wholly positional).</summary>
    public float SpatialBlend { get; set; }

    public AudioRolloff Rolloff { get; set; }

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    /// <summary>In degrees; at 180 a positional sound is as loud in both ears.</summary>
    public float Spread { get; set; }

    public int PlaybackPriority { get; set; } = 128;

    public float ReverbMix { get; set; } = 1;

    public float Doppler { get; set; } = 1;

    public bool BypassEffects { get; set; }

    public bool BypassListenerEffects { get; set; }

    public bool BypassReverb { get; set; }

    public bool IsPlaying => _loopIsRunning || Now < Math.Max(_endsAt, _overlapsEndAt);

    protected override int CreationPriority => EnginePriority;

    private static double Now => Time.Precise(unscaled: true);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        _endsAt = Now + Clip.Length / _pitch;
        _loopIsRunning = _loop;
        Speakers.Current?.Start(this, Clip, 1, isOverlap: false);
    }

    /// <summary>Plays a clip once, on top of whatever is playing.</summary>
    public void PlayOverlapping(AudioClip clip, float volume = 1)
    {
        if (!IsActiveAndEnabled)
            return;
        _overlapsEndAt = Math.Max(_overlapsEndAt, Now + clip.Length / _pitch);
        Speakers.Current?.Start(this, clip, volume, isOverlap: true);
    }

    public void Stop()
    {
        // The speakers run a little behind the clock, so a sound that has ended by the clock is left to ring out.
        Speakers.Current?.Release(this, cut: IsPlaying);
        (_endsAt, _overlapsEndAt, _loopIsRunning) = (0, 0, false);
    }

    /// <summary>How loud this is in the left and the right ear.</summary>
    internal Vector2 GainsAt(Node? listener)
    {
        var gain = Maths.Clamp01(Volume) * (Output?.Gain ?? 1);
        var pan = Pan;
        if (SpatialBlend > 0 && listener is not null)
        {
            var offset = Node.Position - listener.Position;
            var side = Vector3.Dot(offset.Normalized, listener.Right) * (1 - Maths.Clamp01(Spread / 180));
            gain *= Maths.Lerp(1, Attenuation(offset.Length()), SpatialBlend);
            pan = Maths.Lerp(pan, side, SpatialBlend);
        }

        return new Vector2(Maths.Clamp01(1 - pan), Maths.Clamp01(1 + pan)) * gain;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private float Attenuation(float distance)
    {
        if (distance <= MinDistance)
            return 1;
        return Rolloff == AudioRolloff.Linear
            ? 1 - Maths.InverseLerp(MinDistance, MaxDistance, distance)
            : MinDistance / MathF.Min(distance, MathF.Max(MinDistance, MaxDistance));
    }
}
