namespace Brinefall.Game.Utils;

/// <summary>Plays catalogued sounds: flat ones on pooled sources, positional ones on one source for each type.</summary>
public sealed class SoundPlayer : Component
{
    private const float StopFadeSeconds = 0.4f;

    internal Node _sourceParent = null!;
    internal AudioSourceHandler _audioSourceHandler = null!;
    internal AudioBus _commonMusicGroup = null!;
    internal AudioBus _musicGroup = null!;
    internal AudioBus _commonSfxGroup = null!;
    internal AudioBus _sfxGroup = null!;
    internal AudioBus _dialogGroup = null!;
    internal AudioBus _uiGroup = null!;
    internal AudioBus _sideChange = null!;

    private readonly List<AudioSource> _audioSources = [];
    private readonly Dictionary<SoundType, AudioSource> _3dAudioSources = [];
    private AudioController? _audioController;
    private SoundContainer _soundContainer = new();
    private Tween? _fadeTween;

    public static float GetVolume(Sound sound)
    {
        var (type, constant, min, max) = sound.SoundInfo.VolumeData;
        return Draw(type, constant, min, max);
    }

    public static float GetPitch(Sound sound)
    {
        var (type, constant, min, max) = sound.SoundInfo.PitchData;
        return Draw(type, constant, min, max);
    }

    public void Initialize(AudioController audioController) => _audioController = audioController;

    public void SetSoundContainer(SoundContainer? soundContainer) =>
        _soundContainer = soundContainer ?? _soundContainer;

    /// <summary>
    /// A volume or pitch above 0 replaces the catalogued one. With a parent, the sound comes from that object.
    /// </summary>
    public void PlaySoundByType(
        SoundType type,
        float delay = -1,
        float volume = -1,
        float pitch = -1,
        bool isLoop = false,
        Node? parent = null
    )
    {
        if (type == SoundType.None || IsDestroyed)
            return;
        if (delay > 0)
        {
            PlayLater(type, delay, volume, pitch, isLoop, parent).Forget();
            return;
        }

        if (Find(type) is not { } sound)
            return;
        if (parent.Exists())
            Play3DSound(sound, volume, pitch, isLoop, parent);
        else
            PlaySound(sound, volume, pitch, isLoop);
    }

    public void PlaySound(Sound sound, float volume = -1, float pitch = -1, bool isLoop = false)
    {
        var handler = Pool.Spawn(_audioSourceHandler, _sourceParent);
        handler.Despawned += OnAudioSourceDespawn;
        _audioSources.Add(handler.AudioSource);
        (handler.AudioSource.SpatialBlend, handler.AudioSource.Loop) = (0, false);
        Start(handler.AudioSource, sound, volume, pitch, isLoop);
    }

    /// <summary>
    /// The type's one source stays on the object of its first caller for as long as that object exists, and once it
    /// loops it goes on looping.
    /// </summary>
    public void Play3DSound(Sound sound, float volume, float pitch, bool isLoop, Node? parent)
    {
        var source = _3dAudioSources.GetValueOrDefault(sound.Type);
        if (!source.Exists())
            source = _3dAudioSources[sound.Type] = CreateSoundSource(parent);

        if (sound.SoundInfo is { Is3DSound: true, StereoData: var stereo })
        {
            (source.SpatialBlend, source.Rolloff, source.Spread) = (
                stereo.SpatialBlend,
                stereo.VolumeRolloff,
                stereo.Spread
            );
            (source.MinDistance, source.MaxDistance) = (stereo.MinDistance, stereo.MaxDistance);
        }

        Start(source, sound, volume, pitch, isLoop);
    }

    public void StopSound(SoundType soundType) => SourcesOf(soundType).ForEach(source => source.Stop());

    // Stopping on the kill, not on the completion, so that a fade cut short by a portal leaves no loop running.
    public void StopSoundFade(SoundType soundType) =>
        SourcesOf(soundType).ForEach(source => source.TweenVolume(0, StopFadeSeconds).OnKill(source.Stop));

    public void Stop3DSound(SoundType soundType)
    {
        var source = _3dAudioSources.GetValueOrDefault(soundType);
        if (source.Exists() && Find(soundType) is { } sound)
            // Off at the fade's kill too: travel kills every tween, and a loop cut mid-fade played on at that volume.
            FadeVolume(source, 0, sound.SoundInfo.StereoData.FadeOutDuration).OnKill(() => source.Enabled = false);
    }

    /// <summary>Only flat sounds count, and only while one of them holds the sound's first clip.</summary>
    public bool IsSoundPlaying(SoundType soundType)
    {
        if (Find(soundType) is not { SoundInfo.AudioClips: var clips })
            return false;
        var sources = _audioSources.FindAll(source => clips.Contains(source.Clip));
        return sources.Exists(source => source.Clip == clips[0]) && sources.Exists(source => source.IsPlaying);
    }

    /// <summary>For components that play on a source of their own.</summary>
    public AudioClip GetRandomClipByType(SoundType type) =>
        Rng.Shared.Pick(_soundContainer.Sounds.First(sound => sound.Type == type).SoundInfo.AudioClips);

    /// <summary>There is one such fade at a time: starting another completes it.</summary>
    public Tween FadeVolume(
        AudioSource audioSource,
        float targetVolume,
        float fadeDuration,
        Action? started = null,
        Action? finished = null
    )
    {
        _fadeTween?.Kill(complete: true);
        started?.Invoke();
        return _fadeTween = audioSource.TweenVolume(targetVolume, fadeDuration).OnComplete(() => finished?.Invoke());
    }

    protected override void OnDestroy() => _fadeTween?.Kill(complete: true);

    private static float Draw(ValueType type, float constant, float min, float max) =>
        type == ValueType.Constant ? constant : Rng.Range(min, max);

    private async Task PlayLater(SoundType type, float delay, float volume, float pitch, bool isLoop, Node? parent)
    {
        await Delay.Seconds(delay, Lifetime);
        PlaySoundByType(type, -1, volume, pitch, isLoop, parent);
    }

    private void Start(AudioSource source, Sound sound, float volume, float pitch, bool isLoop)
    {
        // A fade left over from the source's last sound would silence this one.
        source.KillTweens();
        source.Enabled = true;
        source.Volume = volume > 0 ? volume : GetVolume(sound);
        source.Pitch = pitch > 0 ? pitch : GetPitch(sound);
        source.Clip = Rng.Shared.Pick(sound.SoundInfo.AudioClips);
        if (isLoop)
            source.Loop = true;
        source.Output = GetAudioMixerGroup(sound.SoundInfo.MixerGroup);
        if (sound.SoundInfo.MixerGroup == MixerGroup.SideChange)
            ApplySideChangeEffect(sound);
        source.Play();
    }

    private AudioSource CreateSoundSource(Node? parent) =>
        (parent.Exists() ? parent : _sourceParent).Add<AudioSource>();

    private void ApplySideChangeEffect(Sound sound)
    {
        var duck = sound.SoundInfo.SideEffectData;
        var percent = Draw(duck.PercentValueType, duck.ConstantSidePercent, duck.MinSidePercent, duck.MaxSidePercent);
        var seconds = Draw(duck.TimeValueType, duck.ConstantSideTime, duck.MinSideTime, duck.MaxSideTime);
        _audioController?.SideEffectGroup(MixerGroup.CommonMusic, percent, seconds);
        _audioController?.SideEffectGroup(MixerGroup.CommonSFX, percent, seconds);
    }

    private AudioBus? GetAudioMixerGroup(MixerGroup mixerGroup) =>
        mixerGroup switch
        {
            MixerGroup.CommonMusic => _commonMusicGroup,
            MixerGroup.Music => _musicGroup,
            MixerGroup.CommonSFX => _commonSfxGroup,
            MixerGroup.SFX => _sfxGroup,
            MixerGroup.DialogSounds => _dialogGroup,
            MixerGroup.UI => _uiGroup,
            MixerGroup.SideChange => _sideChange,
            _ => null,
        };

    private void OnAudioSourceDespawn(AudioSourceHandler audioSourceHandler)
    {
        audioSourceHandler.Despawned -= OnAudioSourceDespawn;
        _audioSources.Remove(audioSourceHandler.AudioSource);
    }

    private Sound? Find(SoundType type)
    {
        foreach (var sound in _soundContainer.Sounds)
        {
            if (sound.Type == type)
                return sound;
        }

        Journal.Warning($"Try use unknown \"{type}\" sound");
        return null;
    }

    private List<AudioSource> SourcesOf(SoundType type) =>
        Find(type) is { } sound
            ? _audioSources.FindAll(source => sound.SoundInfo.AudioClips.Contains(source.Clip))
            : [];
}
