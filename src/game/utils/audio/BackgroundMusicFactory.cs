/*
 * Looks a scene up in a dictionary, and falls back to the default track when the scene has no
 * entry.
 */
namespace Brinefall.Game.Utils;

/// <summary>The music of each scene.</summary>
public sealed class BackgroundMusicFactory : Asset, IFactory<SoundType, SceneName>
{
    internal SoundType _default = SoundType.None;
    internal Dictionary<SceneName, SoundType> _audioSources = [];

    public SoundType GetFactoryValue(SceneName sceneName) => _audioSources.GetValueOrDefault(sceneName, _default);
}
