/*
 * Keeps a single scene name in the progress; storing and clearing both go through Set, so a
 * cleared model holds City_Preview as its last scene.
 */
using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>The scene that was loaded last.</summary>
public sealed class SceneModel : ProgressModel
{
    [JsonProperty]
    private SceneName _lastSceneName;

    protected internal override void Check(ModelCheck check) => check.Defined(_lastSceneName, "_lastSceneName");

    public SceneName Get() => _lastSceneName;

    public void Set(SceneName sceneName) => Change(ref _lastSceneName, sceneName);

    public void ClearData() => Set(SceneName.City_Preview);
}
