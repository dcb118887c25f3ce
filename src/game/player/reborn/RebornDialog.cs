namespace Brinefall.Game.Players;

/// <summary>Offers to get up where the player fell, or to give up and go back.</summary>
public sealed class RebornDialog : CustomDialogView
{
    private const float FadeSeconds = 0.5f;

    internal UiButton _rebornButton = null!;
    internal UiButton _skipButton = null!;
    private RebornDialogArgs _rebornDialogArgs = null!;

    // The buttons stay on screen while the dialog shrinks away.
    private bool _isDecided;

    public override void Show()
    {
        base.Show();
        _rebornDialogArgs = GetArgs<RebornDialogArgs>()!;
        _rebornButton.Clicked += OnRebornClick;
        _skipButton.Clicked += Hide;
    }

    /// <summary>He gets up where he fell, and then the dialog closes.</summary>
    public void OnRebornClick()
    {
        if (!TryDecide())
            return;
        _rebornDialogArgs.PlayerStateMachine.SwitchState<RevivalState>();
        base.Hide();
    }

    /// <summary>Closing in any other way than by reviving is giving up.</summary>
    public override void Hide()
    {
        if (!TryDecide())
            return;
        base.Hide();
        var scene = _rebornDialogArgs.TargetSceneBuildIndex;
        _rebornDialogArgs.UIFader.FadeIn(FadeSeconds, () => new SceneLoader().LoadScene(scene));
    }

    private bool TryDecide()
    {
        if (_isDecided)
            return false;
        _isDecided = true;
        return true;
    }
}

/// <summary>Whom <see cref="RebornDialog"/> revives, and where giving up leads.</summary>
public sealed class RebornDialogArgs(PlayerStateMachine playerStateMachine, UIFader uiFader, int targetSceneBuildIndex)
    : DialogArgs
{
    public PlayerStateMachine PlayerStateMachine { get; set; } = playerStateMachine;

    public UIFader UIFader { get; set; } = uiFader;

    public int TargetSceneBuildIndex { get; set; } = targetSceneBuildIndex;
}
