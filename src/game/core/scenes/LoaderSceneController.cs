namespace Brinefall.Game;

/// <summary>Passes the consent step, then loads the harbour behind the progress bar.</summary>
public sealed class LoaderSceneController : Component
{
    private const float FadeSeconds = 0.5f;

    internal ProgressBar _progressBar = null!;
    internal UiNode mainCanvas = null!;

    /// <summary>Not part of start-up; see <see cref="GameVersionResolver"/>.</summary>
    public static void CheckVersion() => new GameVersionResolver().CheckVersion();

    protected override void OnStart()
    {
        _progressBar.Initialize();
        var gdprService = new GdprService(mainCanvas);
        gdprService.Accepted += LoadGame;
        gdprService.ShowGdpr(remember: true);
    }

    private void LoadGame() =>
        Services
            .Get<UIFader>()
            .FadeIn(FadeSeconds, () => new SceneLoader().LoadScene((int)SceneName.City_Preview, _progressBar));
}
