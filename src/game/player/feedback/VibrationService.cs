namespace Brinefall.Game.Players;

/// <summary>Plays haptic feedback, unless the player has switched it off.</summary>
public sealed class VibrationService : IDisposable
{
    public const int DefaultCountVibrations = 1;
    public const float DefaultTimeToResetVibration = 0;

    // The setting stores 1 for off, so that a missing key means on.
    private const string SettingKey = "Vibration";

    private IDisposable? _tick;

    public HapticKind CurrentHaptic { get; set; } = HapticKind.LightImpact;

    public bool IsActive() => Prefs.GetInt(SettingKey) == 0;

    public void ActiveVibrate() => Prefs.SetInt(SettingKey, 0);

    public void DeActiveVibrate() => Prefs.SetInt(SettingKey, 1);

    public void Vibrate() => Vibrate(CurrentHaptic);

    /// <summary>
    /// Nothing while switched off. With a time above 0 the pulses come that far apart, and replace a running series.
    /// </summary>
    public void Vibrate(
        HapticKind type,
        int count = DefaultCountVibrations,
        float timeToReset = DefaultTimeToResetVibration
    )
    {
        if (!IsActive())
            return;
        if (timeToReset > 0)
        {
            _tick?.Dispose();
            _tick = RX.CountedTimer(timeToReset, timeToReset, count, () => Play(type), null);
            return;
        }

        for (var i = 0; i < count; i++)
            Play(type);
    }

    public void Dispose() => _tick?.Dispose();

    private static void Play(HapticKind type) => Haptics.Play(type);
}
