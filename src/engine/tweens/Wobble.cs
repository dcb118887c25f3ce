namespace Brinefall.Engine;

/// <summary>How far a shake strays from swinging to and fro along one line.</summary>
public enum ShakeMode
{
    /// <summary>Each swing veers to either side.</summary>
    Full,

    /// <summary>Each swing veers to the same side, which looks rounder.</summary>
    Harmonic,
}

/// <summary>The offsets that a punch or a shake swings through, from rest back to rest.</summary>
internal sealed class Wobble(Vector3[] offsets)
{
    private const int FewestSwings = 2;

    public static Wobble Punch(Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        var swings = Swings(seconds, vibrato);
        var offsets = new Vector3[swings + 1];
        for (var i = 1; i < swings; i++)
            offsets[i] = punch * Fade(i, swings) * (i % 2 == 1 ? 1 : -Maths.Clamp01(elasticity));
        return new Wobble(offsets);
    }

    public static Wobble Shake(
        Vector3 strength,
        float seconds,
        int vibrato,
        float randomness,
        bool fadeOut,
        ShakeMode mode
    )
    {
        var swings = Swings(seconds, vibrato);
        var offsets = new Vector3[swings + 1];
        var leastVeer = mode == ShakeMode.Full ? -randomness : 0;
        var heading = Rng.Range(0f, 360f);
        for (var i = 1; i < swings; i++)
        {
            heading += 180 + Rng.Range(leastVeer, randomness);
            var direction = Quaternion.Euler(0, Rng.Range(leastVeer, randomness), heading).Rotate(Vector3.Right);
            offsets[i] = direction * strength * (fadeOut ? Fade(i, swings) : 1);
        }

        return new Wobble(offsets);
    }

    public Vector3 At(float progress)
    {
        var along = Maths.Clamp01(progress) * (offsets.Length - 1);
        var swing = Math.Min((int)along, offsets.Length - 2);
        return Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.At(along - swing));
    }

    private static int Swings(float seconds, int vibrato) => Math.Max(FewestSwings, (int)(vibrato * seconds));

    private static float Fade(int swing, int swings) => 1 - (swing - 1f) / swings;
}
