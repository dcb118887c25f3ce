/*
 * Plays sounds through the engine's mixer, and stores and applies the music and sound switches.
 * AudioInstaller loads the settings asset and hands it to TesselAudioManager, which builds its
 * nodes and applies the stored switches when constructed. Play copies the caller's settings,
 * routes the copy to its channel's group and keeps the resulting AudioSound in a set. The sound
 * takes itself out of that set by calling Stop on the manager when it ends.
 */
using Brinefall.Framework.Saving;

namespace Brinefall.Framework.Audio;

/// <summary>
/// The member names are part of the mixer's parameter names, such as MusicVolume, so renaming one
/// also needs a change in the mixer.
/// </summary>
public enum ChanelType : byte
{
    Music,
    Sound,
    Background,
}

/// <summary>Plays sounds on three channels, two of which have a stored switch.</summary>
public interface IAudioManager
{
    bool SoundEnabled { get; set; }

    bool MusicEnabled { get; set; }

    AudioSound Play(
        Sound settings,
        AudioClip? clip,
        Source source,
        bool loop = false,
        ChanelType type = ChanelType.Sound
    );

    AudioSound Play(Sound sound, Source source, bool loop = false, ChanelType type = ChanelType.Sound);

    /// <summary>Only forgets the sound; <see cref="AudioSound.Stop"/> silences it.</summary>
    bool Stop(AudioSound audioSound);

    void SetAudioListenerWorldPosition(Vector3 position);
}

public static class AudioInstaller
{
    public const string ResourcesSettingsPath = "Audio/AudioSettings";

    /// <summary>Loaded when the installer is first used in a run; a missing asset is reported that once.</summary>
    private static AudioSettings _settings => App.Service<Loaded>().Settings;

    public static IAudioManager TesselAudio(IFactoryGameObjects factory) => new TesselAudioManager(factory, _settings);

    private sealed class Loaded
    {
        /// <summary>
        /// A missing asset gives settings without mixers, so the manager can still be constructed,
        /// but GroupOf then finds no channel.
        /// </summary>
        public Loaded()
        {
            var settings = Assets.Load<AudioSettings>(ResourcesSettingsPath);
            if (settings is null)
                Log.Error($"Can't load audio settings. Path to so: {ResourcesSettingsPath}");
            Settings = settings ?? new AudioSettings();
        }

        public AudioSettings Settings { get; }
    }
}

internal sealed record AudioMixerData(AudioBus mixerGroup, ChanelType mixerType);

/// <summary>The mixer group of each channel, and the template of a source.</summary>
internal sealed class AudioSettings : Asset
{
    public AudioMixerData[] Mixers { get; init; } = [];

    public Source? SourceGo { get; init; }

    public ComponentReference<Source>? SourceRef { get; init; }
}

/// <summary>The place for an audio back end other than the engine's; there is none.</summary>
internal sealed class ExternalAudioManager;

/// <summary>The audio manager over the engine's own mixer.</summary>
internal sealed class TesselAudioManager : IAudioManager
{
    private const float MutedDecibels = -80;

    private readonly AudioSettings _audioSettings;
    private readonly AudioListener _listener;
    private readonly Node _audioRoot;
    /// <summary>
    /// Holds each sound from Play until its own Stop; membership goes by reference, so two
    /// playbacks of one clip are separate entries.
    /// </summary>
    private readonly HashSet<AudioSound> _sounds = [];
    private readonly BoolSavableValue _saveMusic = new("Music_status", true);
    private readonly BoolSavableValue _saveSound = new("Sound_status", true);

    /// <summary>
    /// The listener and the playing sources hang under sibling nodes, so moving the listener does
    /// not carry the sounds along.
    /// </summary>
    public TesselAudioManager(IFactoryGameObjects factory, AudioSettings audioSettings)
    {
        _audioSettings = audioSettings;
        var root = factory.InstantiateEmpty();
        _listener = factory.InstantiateAndAddNewComponent<AudioListener>(root);
        _audioRoot = factory.InstantiateEmpty(root);
        if (App.IsEditor)
            (root.Name, _listener.Node.Name, _audioRoot.Name) = (
                $"{GameData.Identifier}.Audio",
                "[Listener]",
                "[Audio]"
            );

        // The mixer forgets its levels between runs; the switches do not.
        foreach (
            var channel in audioSettings
                .Mixers.Select(data => data.mixerType)
                .Where(type => type != ChanelType.Background)
        )
            SetActiveMixerVolume(channel, channel == ChanelType.Music ? MusicEnabled : SoundEnabled);
    }

    public bool SoundEnabled
    {
        get => _saveSound.Value;
        // The assignment yields the assigned value, so one expression both stores the switch and
        // sets the mixer level.
        set => SetActiveMixerVolume(ChanelType.Sound, _saveSound.Value = value);
    }

    public bool MusicEnabled
    {
        get => _saveMusic.Value;
        set => SetActiveMixerVolume(ChanelType.Music, _saveMusic.Value = value);
    }

    public AudioSound Play(Sound sound, Source source, bool loop, ChanelType type) =>
        Play(sound, sound.Clip, source, loop, type);

    /// <summary>
    /// The returned sound's Audio is the copy made here, not the settings passed in. The source
    /// moves under the audio root and starts playing inside the AudioSound constructor, before the
    /// sound joins the set.
    /// </summary>
    public AudioSound Play(Sound settings, AudioClip? clip, Source source, bool loop, ChanelType type)
    {
        var sound = settings.CloneSettingsTo(clip, GroupOf(type), loop);
        source.Node.SetParent(_audioRoot);
        var playing = new AudioSound(sound, source, this);
        _sounds.Add(playing);
        return playing;
    }

    /// <summary>
    /// Expects a sound that Play returned and that has not been removed yet; for any other it logs
    /// an internal error and returns false.
    /// </summary>
    public bool Stop(AudioSound audioSound)
    {
        if (_sounds.Remove(audioSound))
            return true;
        Log.InternalError();
        return false;
    }

    public void SetAudioListenerWorldPosition(Vector3 position) => _listener.Node.Position = position;

    /// <summary>
    /// Takes the first entry for the channel if there are several, and throws if there is none, so
    /// each channel in use needs a mixer entry.
    /// </summary>
    private AudioBus GroupOf(ChanelType type) => _audioSettings.Mixers.First(data => data.mixerType == type).mixerGroup;

    /// <summary>
    /// Switching music off sets MusicVolume to -80 decibels; switching it on sets 0, which leaves
    /// the level unchanged. Background has no switch, so its level is never set here.
    /// </summary>
    private void SetActiveMixerVolume(ChanelType type, bool status) =>
        GroupOf(type).Mixer.SetParameter($"{type}Volume", status ? 0 : MutedDecibels);
}
