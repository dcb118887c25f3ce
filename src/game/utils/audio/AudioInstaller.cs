namespace Brinefall.Game.Utils;

/// <summary>Wires the game's sound together at start-up, and is how everybody reaches it.</summary>
public sealed class AudioInstaller : Component
{
    internal AudioMixer _audioMixer = null!;
    internal SoundPlayer _soundPlayer = null!;
    internal SoundContainer _soundContainer = null!;

    public SoundPlayer SoundPlayer => _soundPlayer;

    public AudioController AudioController { get; private set; } = null!;

    public void Initialize()
    {
        AudioController = new AudioController(_audioMixer, _soundPlayer, _soundContainer);
        AudioController.InitializeMixerGroups();
        _soundPlayer.Initialize(AudioController);
    }
}
