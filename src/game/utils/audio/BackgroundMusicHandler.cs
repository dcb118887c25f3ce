/*
 * Gets the active scene's track from the factory, starts it as a loop unless it is already
 * playing, and remembers it, so that a later stop ends that track even if another scene has become
 * active.
 */
namespace Brinefall.Game.Utils;

/// <summary>Starts and stops the music of one scene.</summary>
public sealed class BackgroundMusicHandler(BackgroundMusicFactory backgroundMusicFactory)
{
    private readonly AudioInstaller _audioInstaller = Services.Get<AudioInstaller>();
    private SoundType _currentBackgroundMusic;

    /// <summary>A track that is playing already is not restarted.</summary>
    public void PlayBackGroundMusic()
    {
        var name = Scenes.Active.Name;
        // TryParse also accepts numbers as text, so IsDefined is needed to turn away a scene named
        // with a number that no member has.
        if (!Enum.TryParse<SceneName>(name, out var scene) || !Enum.IsDefined(scene))
        {
            Journal.Info(
                $"<color=yellow>Scene name {name} does not match any value in the {nameof(SceneName)} enum.</color>"
            );
            return;
        }

        _currentBackgroundMusic = backgroundMusicFactory.GetFactoryValue(scene);
        if (_audioInstaller.SoundPlayer.IsSoundPlaying(_currentBackgroundMusic))
            return;
        var controller = _audioInstaller.AudioController;
        controller.SetActiveGroup(MixerGroup.CommonMusic, controller.IsGroupActive(MixerGroup.CommonMusic));
        _audioInstaller.SoundPlayer.PlaySoundByType(_currentBackgroundMusic, isLoop: true);
    }

    public void StopBackGroundMusic()
    {
        // The player is a component and may have been destroyed before this call.
        if (_currentBackgroundMusic != SoundType.None && _audioInstaller.SoundPlayer.Exists())
            _audioInstaller.SoundPlayer.StopSound(_currentBackgroundMusic);
    }
}
