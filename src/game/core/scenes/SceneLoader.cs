namespace Brinefall.Game;

/// <summary>The one way to change scene. It outlives the scene that used it, and uncovers the screen afterwards.</summary>
public sealed class SceneLoader
{
    private const float TargetProgress = SceneLoad.ReadyProgress;
    private const float FadeOutSeconds = 0.5f;

    private readonly UIFader _uiFader = Services.Get<UIFader>();

    /// <summary>Holds the scene back until the bar, which moves one unit a second at most, has caught up.</summary>
    public void LoadScene(int sceneIndex, ProgressBar progressBar) =>
        FillBar(Begin(sceneIndex, null), progressBar).Forget();

    public void LoadScene(int sceneIndex, Action? complete = null) => Begin(sceneIndex, complete);

    public void LoadSceneWithFade(
        float fadeTime,
        int sceneIndex,
        Action? onFadeComplete = null,
        Action? complete = null
    ) => _uiFader.FadeIn(fadeTime, onFadeComplete + (() => LoadScene(sceneIndex, complete)));

    /// <summary>Announces the location twice: by name, then by build index.</summary>
    public void LoadSceneWithFade(
        float fadeTime,
        SceneName sceneName,
        Action? onFadeComplete = null,
        Action? complete = null
    )
    {
        var table = SceneFactorySetup.Read();
        LoadSceneWithFade(
            fadeTime,
            table.GetFactoryValue(sceneName),
            onFadeComplete + (() => Announce(sceneName)),
            complete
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

    private SceneLoad Begin(int sceneIndex, Action? complete)
    {
        Services.Data.SceneModel.Set((SceneName)sceneIndex);
        Announce((SceneName)sceneIndex);

        // Dialogs outlive scenes, but what they show and the pause they hold belong to this one.
        Services.Dialogs.CloseAllDialogs();
        var load = Scenes.Load(sceneIndex);
        load.Completed += () => OnCompleted(complete);
        return load;
    }

    private void OnCompleted(Action? complete)
    {
        _uiFader.FadeOut(FadeOutSeconds);
        complete?.Invoke();
    }
}
