namespace Brinefall.Game.World;

/// <summary>Shakes the view through the noise of the game's virtual camera.</summary>
public sealed class CameraShake : Component
{
    internal VirtualCamera? _virtualCamera;
    internal float _defaultAmplitude;
    internal float _defaultFrequency;

    // Shakes that overlap share this clock, so together they end sooner.
    private float _elapsedTime;

    /// <summary>A shake that dies down over that many seconds.</summary>
    public void StartShake(float duration) => StartRoutine(DieDown(duration));

    /// <summary>Shakes until <see cref="StopShake"/>.</summary>
    public void StartShake() => SetGains(_defaultAmplitude, _defaultFrequency);

    public void StopShake() => SetGains(0, 0);

    private IEnumerable<Wait> DieDown(float duration)
    {
        while (_elapsedTime < duration)
        {
            _elapsedTime += Time.Delta;
            SetGains(Maths.Lerp(_defaultAmplitude, 0, _elapsedTime / duration), _defaultFrequency);
            yield return Wait.Frame;
        }

        StopShake();
        _elapsedTime = 0;
    }

    private void SetGains(float amplitude, float frequency)
    {
        _virtualCamera?.Noise.AmplitudeGain = amplitude;
        _virtualCamera?.Noise.FrequencyGain = frequency;
    }
}
