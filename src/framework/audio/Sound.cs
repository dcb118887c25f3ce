/*
 * Holds the settings for playing a clip and copies them onto an engine audio source. The audio
 * manager calls CloneSettingsTo for each playback, so the clip, output and loop flag of one
 * playback never change the caller's settings. AudioSound then passes its source to SetupSource
 * before starting it, and reads Fade to decide whether to fade in or out.
 */
namespace Brinefall.Framework.Audio;

/// <summary>The description of one sound.</summary>
public sealed class Sound
{
    internal bool _bypassEffects;
    internal bool _bypassListenerEffects;
    internal bool _bypassReverbZones;
    internal int _priority = 128;
    internal float _volume = 1;
    internal float _pitch = 1;
    internal float _stereoPan;
    internal float _spatialBlend;
    internal float _reverbZoneMix = 1;
    internal float _dopplerLevel = 1;
    internal int _spread;
    internal AudioRolloff _volumeRolloff = AudioRolloff.Logarithmic;
    internal float _minDistance = 1;
    internal float _maxDistance = 500;

    public AudioClip? Clip { get; set; }

    public AudioBus? CustomOutput { get; set; }

    public bool Loop { get; set; }

    /// <summary>
    /// Left unset, this is the struct's default, with both fades off and both durations 0.
    /// </summary>
    public FadeSettings Fade { get; internal set; }

    internal void SetupDefaultFadeSettings() => Fade = new FadeSettings(true, 0.5f, true, 0.5f);

    /// <summary>The same settings for another clip, output and loop flag.</summary>
    internal Sound CloneSettingsTo(AudioClip? clip, AudioBus output, bool loop)
    {
        // The clone is shallow, which is enough because the references it shares are replaced on
        // the next line.
        var copy = (Sound)MemberwiseClone();
        (copy.Clip, copy.CustomOutput, copy.Loop) = (clip, output, loop);
        return copy;
    }

    /// <summary>
    /// Writes every setting, defaults included, so a reused source keeps nothing from its previous
    /// sound, such as a volume that a fade left at 0.
    /// </summary>
    internal void SetupSource(AudioSource source)
    {
        (source.Clip, source.Output, source.Loop) = (Clip, CustomOutput, Loop);
        (source.BypassEffects, source.BypassListenerEffects, source.BypassReverb) = (
            _bypassEffects,
            _bypassListenerEffects,
            _bypassReverbZones
        );
        (source.PlaybackPriority, source.Volume, source.Pitch, source.Pan) = (_priority, _volume, _pitch, _stereoPan);
        (source.SpatialBlend, source.ReverbMix, source.Doppler, source.Spread) = (
            _spatialBlend,
            _reverbZoneMix,
            _dopplerLevel,
            _spread
        );
        (source.Rolloff, source.MinDistance, source.MaxDistance) = (_volumeRolloff, _minDistance, _maxDistance);
    }

    /// <summary>The fade up goes from the sound's own volume to 1.</summary>
    public readonly record struct FadeSettings(
        bool enableUpFade,
        float upFadeDuration,
        bool enableDownFade,
        float downFadeDuration
    );
}
