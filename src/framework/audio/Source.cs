/*
 * Runs one sound on a pooled audio source, from its start to the source's return. AudioSound sets
 * up and starts the source, then lets Source run the fade and the timed stop as routines. Every
 * ending goes through AudioSound.Stop, which silences the source, has the manager forget the sound
 * and releases the source last.
 */
namespace Brinefall.Framework.Audio;

/// <summary>A poolable audio source that can fade, and act when its clip is over.</summary>
public sealed class Source : KeyPooledObject
{
    private Routine? _fade;
    private Routine? _autoAction;

    public AudioSource AudioSource => Node.Require<AudioSource>();

    public bool IsFadeProcessActive => _fade is { IsRunning: true };

    /// <summary>
    /// Replaces a running fade, whose complete action is then never called. The target is clamped
    /// to 0..1.
    /// </summary>
    public void FadeSource(float duration, float targetVolume, Action? completeAction = null)
    {
        if (IsFadeProcessActive)
            Log.Warning(
                $"A new fading process is started on the active object; Name={Node.Name};ActiveSound={AudioSource.Clip?.Name}"
            );
        // Two live fades would both write the volume on each frame.
        _fade?.Stop();
        _fade = StartRoutine(Fading(duration, Maths.Clamp01(targetVolume), completeAction));
    }

    public void EnableAutoAction(float duration, Action action) => _autoAction = StartRoutine(After(duration, action));

    /// <summary>Also ends the fade and the pending action, which would otherwise cut the source's next sound.</summary>
    public void StopSource(Action? completeAction = null)
    {
        _fade?.Stop();
        _autoAction?.Stop();
        AudioSource.Stop();
        completeAction?.Invoke();
    }

    private static IEnumerable<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private IEnumerable<Wait> Fading(float duration, float target, Action? completeAction)
    {
        // Starting from the current volume lets a fade out take over from an unfinished fade in
        // without a jump.
        var origin = AudioSource.Volume;
        // With a duration of 0.5 and frames of 0.25, progress runs 0, 0.5, 1. A duration of 0 or
        // less reaches the target in the first pass, and completion still follows a frame later.
        for (float elapsed = 0, progress = 0; progress < 1; )
        {
            progress = duration > 0 ? elapsed / duration : 1;
            AudioSource.Volume = Maths.Lerp(origin, target, progress);
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }

        // Cleared first, because the action may be AudioSound.Stop, whose StopSource would
        // otherwise stop the very routine that is calling it.
        _fade = null;
        completeAction?.Invoke();
    }
}

/// <summary>One playing sound. Once stopped it is finished, and its source may serve another.</summary>
public sealed class AudioSound
{
    private readonly IAudioManager _audioManager;
    private bool _stopped;

    internal AudioSound(Sound sound, Source source, IAudioManager audioManager)
    {
        (Audio, Source, _audioManager) = (sound, source, audioManager);
        sound.SetupSource(source.AudioSource);
        source.AudioSource.Play();
        if (sound.Fade.enableUpFade)
            source.FadeSource(sound.Fade.upFadeDuration, 1);
        // A looping sound plays until a caller stops it; a missing clip counts as 0 seconds long.
        if (!sound.Loop)
            source.EnableAutoAction(sound.Clip?.Length ?? 0, Stop);
    }

    public Sound Audio { get; }

    public Source Source { get; }

    public void SetWorldPosition(Vector3 position) => Source.Node.Position = position;

    public void StopFaded()
    {
        // A sound already stopped must not fade, since its source may be playing another one.
        if (Audio.Fade.enableDownFade && !_stopped)
            Source.FadeSource(Audio.Fade.downFadeDuration, 0, Stop);
        else
            Stop();
    }

    public void Stop()
    {
        if (_stopped)
            return;
        // Set before the rest, so a repeated call cannot release the source a second time.
        _stopped = true;
        Source.StopSource();
        _audioManager.Stop(this);
        Source.Release();
    }
}
