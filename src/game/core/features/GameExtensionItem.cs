/*
 * Keeps a node's visibility in step with one feature flag of GameExtensionService. On start the
 * base class subscribes to the unlock and lock events, then applies the current flag; a later
 * event for its own feature makes it read the flag again. The UI subclass sends both outcomes
 * through Switch, which records the target in Status and drives the alpha, while Present sets the
 * node's active state.
 */
namespace Brinefall.Game;

/// <summary>Shows its node only while a feature is unlocked. It must start active.</summary>
public abstract class GameExtensionItem : Component
{
    internal GameExtension _gameExtensionType;

    private GameExtensionService? _gameExtensionService;

    /// <summary>Whether the node is shown.</summary>
    protected bool Status { get; set; }

    public abstract void Show(bool instant, bool ignoreCondition);

    public abstract void Hide(bool instant, bool ignoreCondition);

    protected override void OnStart()
    {
        _gameExtensionService = Services.Get<GameExtensionService>();
        _gameExtensionService.GameExtensionUnlocked += UpdateObjectView;
        _gameExtensionService.GameExtensionLocked += UpdateObjectView;
        Apply(atStart: true);
    }

    protected override void OnDestroy()
    {
        _gameExtensionService?.GameExtensionUnlocked -= UpdateObjectView;
        _gameExtensionService?.GameExtensionLocked -= UpdateObjectView;
    }

    private void UpdateObjectView(GameExtension extensionType)
    {
        if (extensionType == _gameExtensionType)
            Apply(atStart: false);
    }

    private void Apply(bool atStart)
    {
        // At start both arguments are true, so the first state is set at once and without
        // comparing Status. Status begins false, so a locked feature's first Hide would otherwise
        // count as already done and leave the node showing.
        if (_gameExtensionService!.IsUnlockedGameExtension(_gameExtensionType))
            Show(atStart, atStart);
        else
            Hide(atStart, atStart);
    }
}

/// <summary>Fades a piece of UI in and out with its feature. The node needs a canvas group.</summary>
public sealed class GameExtensionUiItem : GameExtensionItem
{
    private const float FadeSeconds = 0.25f;

    private CanvasGroup? _selfCanvasGroup;

    private CanvasGroup Group => _selfCanvasGroup ??= Node.Require<CanvasGroup>();

    public override void Show(bool instant, bool ignoreCondition) => Switch(shown: true, instant, ignoreCondition);

    public override void Hide(bool instant, bool ignoreCondition) => Switch(shown: false, instant, ignoreCondition);

    private void Switch(bool shown, bool instant, bool ignoreCondition)
    {
        if (!ignoreCondition && Status == shown)
            return;
        Status = shown;
        // A fade still running the other way would compete for the same alpha.
        Group.KillTweens();
        if (instant)
        {
            Group.Alpha = shown ? 1 : 0;
            Present();
            return;
        }

        var fade = Group.TweenFade(shown ? 1 : 0, FadeSeconds).WithEase(Ease.InOutSine);
        // The node must be active before it fades in, and must stay active until it has faded out.
        _ = shown ? fade.OnStart(Present) : fade.OnComplete(Present);
    }

    private void Present()
    {
        Group.Interactable = Status;
        Node.SetActive(Status);
    }
}
