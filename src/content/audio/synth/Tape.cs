namespace Brinefall.Content;

/// <summary>
/// A stretch of silence onto which sounds are laid. Times are seconds, and a decay is the time to fall by 60 dB. On a
/// looping tape, whatever runs past the end comes in again at the start.
/// </summary>
internal sealed class Tape
{
    private const int Rate = AudioClip.SampleRate;
    private const float Peak = 0.85f;
    private const float SixtyDecibels = 6.9f;
    private const float OnsetSeconds = 0.002f;
    private const float TailSeconds = 0.03f;

    private readonly float[] _samples;
    private readonly bool _loops;

    private Tape(float seconds, bool loops, int seed) =>
        (_samples, _loops, Random) = (new float[(int)(seconds * Rate)], loops, new(seed));

    public RandomSource Random { get; }

    /// <summary>The name seeds the recipe's chance, so a clip sounds the same in every run.</summary>
    public static AudioClip Clip(string name, float seconds, bool loops, Action<Tape> recipe) =>
        new(
            name,
            seconds,
            () =>
            {
                var tape = new Tape(seconds, loops, name.Aggregate(0, (seed, letter) => seed * 31 + letter));
                recipe(tape);
                return tape.Master();
            }
        );

    /// <summary>One decaying sine, from which everything struck or plucked is made.</summary>
    public Tape Ring(float at, float hertz, float decay, float gain = 1)
    {
        if (hertz > Rate * 0.4f)
            return this;
        var step = Complex.FromPolarCoordinates(Math.Exp(-SixtyDecibels / (decay * Rate)), Math.Tau * hertz / Rate);
        var phasor = new Complex(gain, 0);
        for (int i = 0, start = (int)(at * Rate), count = (int)(decay * Rate); i < count; i++, phasor *= step)
            Put(start + i, (float)phasor.Imaginary * MathF.Min(1, i / (OnsetSeconds * Rate)));
        return this;
    }

    /// <summary>A sine that slides from one pitch to another as it dies away.</summary>
    public Tape Glide(float at, float length, float from, float to, float gain = 1, float swell = 0.02f)
    {
        var phase = 0f;
        return Lay(at, length, t => gain * Envelope(t, swell) * MathF.Sin(Advance(ref phase, Slide(from, to, t))));
    }

    /// <summary>Noise in a band whose centre slides. <paramref name="swell"/> is the share of the length spent rising.</summary>
    public Tape Hiss(
        float at,
        float length,
        float from,
        float to,
        float gain = 1,
        float swell = 0.02f,
        float sharpness = 1.2f
    )
    {
        var (first, second) = (new BandPass(), new BandPass());
        return Lay(
            at,
            length,
            t =>
            {
                // A narrow or low band lets less through, which is made up for here.
                var centre = Slide(from, to, t);
                var band = second.Next(first.Next(Random.Range(-1f, 1f), centre, sharpness), centre, sharpness);
                return gain * Envelope(t, swell) * band * MathF.Sqrt(sharpness * 8000 / centre);
            }
        );
    }

    /// <summary>A held note with a soft start and end, of which the overtones are given by their strengths.</summary>
    public Tape Hold(
        float at,
        float length,
        float hertz,
        float gain,
        float fade,
        float vibrato,
        params float[] overtones
    )
    {
        var phase = 0f;
        return Lay(
            at,
            length,
            t =>
            {
                var wobble = vibrato == 0 ? 1 : 1 + vibrato * t * MathF.Sin(MathF.Tau * 5.2f * t * length);
                var (sin, cos) = MathF.SinCos(Advance(ref phase, hertz * wobble));
                var (sum, lower, current) = (sin, 0f, sin);
                foreach (var strength in overtones)
                {
                    (lower, current) = (current, 2 * cos * current - lower);
                    sum += strength * current;
                }

                return gain * sum * Maths.SmoothStep(MathF.Min(t, 1 - t) * length / fade);
            }
        );
    }

    /// <summary>A sung vowel: a buzz through the two resonances of a mouth.</summary>
    public Tape Syllable(float at, float length, float from, float to, Vector2 vowel, float gain = 1, float rasp = 0)
    {
        var (phase, throat, mouth) = (0f, new BandPass(), new BandPass());
        return Lay(
            at,
            length,
            t =>
            {
                var buzz = Advance(ref phase, Slide(from, to, t)) / MathF.PI - 1 + rasp * Random.Range(-1f, 1f);
                var voice = throat.Next(buzz, vowel.X, 4) + 0.6f * mouth.Next(buzz, vowel.Y, 6);
                return 2 * gain * voice * Maths.SmoothStep(MathF.Min(t * 6, (1 - t) * 2.5f));
            }
        );
    }

    /// <summary>Puts everything laid so far into a small room.</summary>
    public Tape Room(float amount, float size = 1)
    {
        float[] dry = [.. _samples];
        foreach (var gap in (ReadOnlySpan<float>)[0.0437f, 0.0593f, 0.0719f, 0.0971f])
        {
            var line = new float[(int)(gap * size * Rate)];
            var dull = 0f;
            for (var i = 0; i < dry.Length + (_loops ? 2 * Rate : 0); i++)
            {
                ref var slot = ref line[i % line.Length];
                dull += 0.35f * (slot - dull);
                slot = (i < dry.Length ? dry[i] : 0) + 0.62f * dull;
                Put(i, dull * amount / 2);
            }
        }

        return this;
    }

    private static float Slide(float from, float to, float t) => from == to ? from : from * MathF.Pow(to / from, t);

    private static float Advance(ref float phase, float hertz) =>
        phase = (phase + MathF.Tau * hertz / Rate) % MathF.Tau;

    private static float Envelope(float t, float swell)
    {
        if (t < swell)
            return Maths.SmoothStep(t / swell);
        var left = (1 - t) / (1 - swell);
        return left * left * left;
    }

    /// <summary>Adds a wave, which is asked for each sample in turn with the share of the length gone by.</summary>
    private Tape Lay(float at, float length, Func<float, float> wave)
    {
        for (int i = 0, start = (int)(at * Rate), count = (int)(length * Rate); i < count; i++)
            Put(start + i, wave((float)i / count));
        return this;
    }

    private void Put(int index, float value)
    {
        if (index < _samples.Length)
            _samples[index] += value;
        else if (_loops)
            _samples[index % _samples.Length] += value;
    }

    private float[] Master()
    {
        var loudest = 0f;
        foreach (var sample in _samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        for (var i = 0; i < _samples.Length; i++)
        {
            var fromEnd = _samples.Length - 1 - i;
            var edge = _loops ? 1 : MathF.Min(1, MathF.Min(i / (OnsetSeconds * Rate), fromEnd / (TailSeconds * Rate)));
            _samples[i] *= edge * Peak / loudest;
        }

        return _samples;
    }

    /// <summary>A state-variable filter, which stays stable while its centre moves.</summary>
    private struct BandPass
    {
        private float _band;
        private float _low;

        public float Next(float input, float centre, float sharpness)
        {
            var turn = MathF.Tan(MathF.PI * centre / Rate);
            var band = (_band + turn * (input - _low)) / (1 + turn * (turn + 1 / sharpness));
            _low += 2 * turn * band;
            _band = 2 * band - _band;
            return band / sharpness;
        }
    }
}
