namespace Brinefall.Game;

/// <summary>The one way to change scene. It outlives the scene that used it, and uncovers the screen afterwards.</summary>
public sealed class SceneLoader
{
    private const float TargetProgress = SceneLoad.ReadyProgress;
    private const float FadeOutSeconds = 0.5f;

    private readonly UIFader _uiFader = Services.Get<UIFader>();
    private Action? _sceneLoadCompleted;

    /// <summary>Holds the scene back until the bar, which moves one unit a second at most, has caught up.</summary>
    public void LoadScene(int sceneIndex, ProgressBar progressBar) => FillBar(Begin(sceneIndex), progressBar).Forget();

    /// <summary>A loader keeps one callback: a second load begun before the first ends takes its place.</summary>
    public void LoadScene(int sceneIndex, Action? complete = null)
    {
        _sceneLoadCompleted = complete;
        Begin(sceneIndex);
    }

    public void LoadSceneWithFade(
        float fadeTime,
        int sceneIndex,
        Action? onFadeComplete = null,
        Action? complete = null
    ) => _uiFader.FadeIn(fadeTime, onFadeComplete + (() => LoadScene(sceneIndex, complete)));

    /// <summary>
    /// Announces the location twice: by name, then by build index. The fade begins once the scene table is at hand, and
    /// the table is given back when the load has completed.
    /// </summary>
    public void LoadSceneWithFade(
        float fadeTime,
        SceneName sceneName,
        Action? onFadeComplete = null,
        Action? complete = null
    ) => FadeToScene(fadeTime, sceneName, onFadeComplete, complete).Forget();

    private async Task FadeToScene(float fadeTime, SceneName sceneName, Action? onFadeComplete, Action? complete)
    {
        var table = await SceneFactorySetup.GetInstanceAsync();
        _uiFader.FadeIn(
            fadeTime,
            () =>
            {
                onFadeComplete?.Invoke();
                Announce(sceneName);
                LoadScene(table.GetFactoryValue(sceneName), complete + (() => table.Release()));
            }
        );
    }

    private static void Announce(SceneName sceneName) =>
        Services.Signals.Fire(new EnterLocation { sceneName = sceneName });

    private static async Task FillBar(SceneLoad load, ProgressBar progressBar)
    {
        load.AllowActivation = false;
        for (var shown = 0f; shown < TargetProgress; await Delay.Frame())
        {
            shown = Maths.MoveTowards(shown, load.Progress, Time.Delta);
            progressBar.SetValue(shown);
        }

        progressBar.SetMaxValue();
        load.AllowActivation = true;
    }

    private SceneLoad Begin(int sceneIndex)
    {
        Services.Data.SceneModel.Set((SceneName)sceneIndex);
        Announce((SceneName)sceneIndex);

        // Dialogs outlive scenes, but what they show and the pause they hold belong to this one.
        Services.Dialogs.CloseAllDialogs();
        var load = Scenes.Load(sceneIndex);
        load.Completed += OnCompleted;
        return load;
    }

    private void OnCompleted()
    {
        _uiFader.FadeOut(FadeOutSeconds);
        _sceneLoadCompleted?.Invoke();
        _sceneLoadCompleted = null;
    }
}
