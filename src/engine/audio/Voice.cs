/*
 * Resamples one clip into the stereo mix, with gains that glide towards wanted values. The frame
 * loop calls Steer to copy the source's settings, and AddTo renders from those copies. Both run
 * under the lock of Speakers, which drops the voice once HasEnded is set.
 */
namespace Brinefall.Engine;

/// <summary>One clip on its way to the speakers.</summary>
internal sealed class Voice(AudioSource source, Task<float[]> samples, float volume, bool isOverlap)
{
    // Per sample: a jump from silence to full gain is spread over about six milliseconds.
    private static readonly Vector2 LargestGainStep = new(1f / 256);

    private Vector2 _gains;
    private Vector2 _wantedGains;
    private double _position;
    private float _pitch;
    private bool _loops;
    private bool _isSteered;
    private bool _isCut;

    public AudioSource? Source { get; private set; } = source;

    public bool HasEnded { get; private set; }

    public void Steer(Node? listener)
    {
        if (samples.Exception is { } failure)
        {
            Journal.Exception(failure, Source);
            HasEnded = true;
        }

        // A released voice keeps its last gains and pitch, or the zero gain that a cut set.
        if (Source is null)
            return;
        _wantedGains = Source.GainsAt(listener) * volume;
        _pitch = Source.Pitch;
        _loops = Source.Loop && !isOverlap;
        _isSteered = true;

        // A sound starts at full strength, or it would lose its attack.
        if (_position == 0)
            _gains = _wantedGains;
    }

    public void Release(bool cut)
    {
        Source = null;
        // A sound left to ring out stops looping, so it ends; a cut one may loop while it fades.
        _loops &= cut;
        _isCut = cut;
        // Nothing has been heard of a voice never steered, or cut at position 0, so it needs no
        // fade.
        HasEnded |= !_isSteered || (cut && _position == 0);
        if (cut)
            _wantedGains = Vector2.Zero;
    }

    public void AddTo(Span<float> stereo)
    {
        if (HasEnded || !_isSteered || !samples.IsCompletedSuccessfully)
            return;
        var data = samples.Result;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            // The remainder keeps the overshoot: 100.5 in a clip of 100 samples goes on at 0.5.
            if (_position >= data.Length && _loops && data.Length > 0)
                _position %= data.Length;
            if (_position >= data.Length || (_isCut && _gains == Vector2.Zero))
            {
                HasEnded = true;
                return;
            }

            var index = (int)_position;
            var next = index + 1 < data.Length ? data[index + 1] : (_loops ? data[0] : 0);
            var sample = float.Lerp(data[index], next, (float)(_position - index));
            _gains += Vector2.Clamp(_wantedGains - _gains, -LargestGainStep, LargestGainStep);
            stereo[i] += sample * _gains.X;
            stereo[i + 1] += sample * _gains.Y;
            _position += _pitch;
        }
    }
}
