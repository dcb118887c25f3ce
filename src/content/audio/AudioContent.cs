namespace Brinefall.Content;

/// <summary>The game's sound, ready to be put into scenes.</summary>
internal static class AudioContent
{
    /// <summary>Which music each location plays.</summary>
    public static BackgroundMusicFactory Music =>
        new()
        {
            _default = SoundType.MainBackgroundMusic,
            _audioSources = { [SceneName.Prison] = SoundType.PrisonBackgroundMusic },
        };

    private static AudioMixer Mixer => Shared.Once(BuildMixer);

    private static SoundContainer Catalogue => Shared.Once(() => new SoundContainer { Sounds = [.. SoundBook.All] });

    public static void Install() =>
        Setups.Register(() => new AudioConfig { _audioMixer = Mixer, _soundContainer = Catalogue });

    /// <summary>The sound player and its installer, under a node that is kept across scenes.</summary>
    public static AudioInstaller Installer(Node parent)
    {
        var node = parent.AddChild("Audio");
        var source = new Node("Sound");
        var player = new SoundPlayer
        {
            _sourceParent = node,
            _audioSourceHandler = source.Add(new AudioSourceHandler { AudioSource = source.Add<AudioSource>() }),
            _commonMusicGroup = Group(MixerGroup.CommonMusic),
            _musicGroup = Group(MixerGroup.Music),
            _commonSfxGroup = Group(MixerGroup.CommonSFX),
            _sfxGroup = Group(MixerGroup.SFX),
            _dialogGroup = Group(MixerGroup.DialogSounds),
            _uiGroup = Group(MixerGroup.UI),
            _sideChange = Group(MixerGroup.SideChange),
        };
        return node.Add(
            new AudioInstaller
            {
                _audioMixer = Mixer,
                _soundPlayer = node.Add(player),
                _soundContainer = Catalogue,
            }
        );
    }

    /// <summary>Listens from the spot that the camera looks at, so that what is near the hero is loud.</summary>
    public static AudioListener Ear(Node camera, float distance) =>
        camera.AddChild("Ear", Vector3.Forward * distance).Add<AudioListener>();

    /// <summary>A positional source for a thing that plays clips by itself.</summary>
    public static AudioSource Source(Node node, bool loop = false) =>
        node.Add(
            new AudioSource
            {
                Output = Group(MixerGroup.SFX),
                Loop = loop,
                SpatialBlend = 1,
                Rolloff = SoundBook.Nearby.VolumeRolloff,
                MinDistance = SoundBook.Nearby.MinDistance,
                MaxDistance = SoundBook.Nearby.MaxDistance,
                Spread = SoundBook.Nearby.Spread,
            }
        );

    private static AudioBus Group(MixerGroup group) => Mixer.Group(group.ToString());

    private static AudioMixer BuildMixer()
    {
        var mixer = new AudioMixer();
        var master = Add(MixerGroup.Master, null);
        Add(MixerGroup.Music, Add(MixerGroup.CommonMusic, master));
        var effects = Add(MixerGroup.CommonSFX, master);
        Add(MixerGroup.SFX, effects);
        Add(MixerGroup.DialogSounds, effects);
        Add(MixerGroup.UI, effects);

        // Outside the sound switch, or a ducking sound would duck itself. That is why the book routes nothing here.
        Add(MixerGroup.SideChange, master);
        return mixer;

        AudioBus Add(MixerGroup group, AudioBus? parent) => mixer.AddGroup(group.ToString(), parent);
    }
}
