/*
 * Moves the light's intensity a little each frame towards a random target, which is replaced
 * whenever the timer runs out.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Lets a fire's light drift from one random brightness to the next.</summary>
public sealed class BasementFireplaceEffect : Component
{
    private const float ShortestDrift = 0.4f;
    private const float LongestDrift = 1;

    internal Light _fireplaceLight = null!;
    internal float _minIntensity = 0.5f;
    internal float _maxIntensity = 1.5f;

    private float _targetIntensity;
    private float _timer;

    protected override void OnUpdate()
    {
        _timer -= Time.Delta;
        // The timer starts at zero, so the first update already draws a target.
        if (_timer <= 0)
            (_targetIntensity, _timer) = (
                Rng.Range(_minIntensity, _maxIntensity),
                Rng.Range(ShortestDrift, LongestDrift)
            );
        // Covers a share of the remaining gap: with a frame of 0.02 seconds, 1 on the way to 1.5
        // becomes 1.01.
        _fireplaceLight.Intensity = Maths.Lerp(_fireplaceLight.Intensity, _targetIntensity, Time.Delta);
    }
}
