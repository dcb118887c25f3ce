namespace Brinefall.Game.Utils;

/// <summary>The sound catalogue. Of several entries for one type, the first counts.</summary>
public sealed class SoundContainer : Asset
{
    public List<Sound> Sounds { get; set; } = [];
}

/// <summary>Mixing settings that apply to no single sound.</summary>
public sealed class SoundConfigs : Asset
{
    public float DialogOpenFadeFactor { get; set; }
}

/// <summary>The mixer and the catalogue, for code that has no <see cref="AudioInstaller"/> at hand.</summary>
public sealed class AudioConfig : LoadableSetup<AudioConfig>
{
    internal AudioMixer _audioMixer = null!;
    internal SoundContainer _soundContainer = null!;

    public AudioMixer AudioMixer => _audioMixer;

    public SoundContainer SoundContainer => _soundContainer;
}
