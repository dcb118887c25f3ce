/*
 * Wraps a getter and a setter in a tween tied to its owner.
 */
namespace Brinefall.Engine;

/// <summary>Fades of sources and of mixer groups.</summary>
public static class AudioTweens
{
    public static Tween TweenVolume(this AudioSource source, float to, float seconds) =>
        Tweens.Value(() => source.Volume, volume => source.Volume = volume, to, seconds).For(source);

    /// <summary>
    /// Interpolates decibels, not gain; an unknown name reads as 0 and writes nothing.
    /// </summary>
    public static Tween TweenParameter(this AudioMixer mixer, string name, float decibels, float seconds) =>
        Tweens
            .Value(() => mixer.GetParameter(name), value => mixer.SetParameter(name, value), decibels, seconds)
            .For(mixer);
}
