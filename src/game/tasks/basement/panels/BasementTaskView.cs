/*
 * Opens, closes and pulses the quest panel by scaling _tasksTransform, and passes quest data on to
 * the info panel. The animations are built by Swell, which goes to a peak and then to an end
 * scale. OnCompleteTask pulses first and closes the panel when the pulse is done. Listeners of
 * ChangingPanelState hear of a change before its animation begins.
 */
namespace Brinefall.Game.Tasks;

/// <summary>The basement's quest panel, with its opening, closing and pulse.</summary>
public sealed class BasementTaskView : Component
{
    internal Node _tasksTransform = null!;
    internal Node? _rewardInfo;
    internal BasementTaskInfoPanel _taskInfoPanel = null!;
    internal Vector3 _bouncePower = new(1.2f, 1.2f, 1);
    internal float _speedOpenAnimation = 0.25f;
    internal float _scalePower = 0.2f;
    internal float _scaleSpeed = 0.2f;
    internal float _bounceTime = 0.15f;

    private TutorTaskState _tutorStateView;
    private Vector3 _defaultLocalScale;

    public event Action<PanelState>? ChangingPanelState;

    public void ShowData(BasementQuestType type, double current, double finish) =>
        _taskInfoPanel.ShowData(type, current, finish);

    public void SetStateView(TutorTaskState state)
    {
        // _tutorStateView starts at the enum's default, so a first call with that state also ends
        // here and leaves _rewardInfo untouched.
        if (state == _tutorStateView)
            return;
        _tutorStateView = state;
        if (state != TutorTaskState.WaitingDialogFinish)
            _rewardInfo?.SetActive(false);
    }

    public void OnCompleteTask()
    {
        Services.Sounds.PlaySoundByType(SoundType.TasksComplete);
        _tasksTransform.KillTweens();
        // The killed tween may have stopped halfway, so the scale is reset for the pulse to start
        // from the usual size.
        _tasksTransform.LocalScale = _defaultLocalScale;
        var rest = _defaultLocalScale with { Z = 1 };
        // From a scale of 1, the preset values grow the panel to 1.2 and back in 0.2 seconds each;
        // closing then takes 0.15 up and 0.25 down to zero.
        Swell(rest + new Vector3(_scalePower, _scalePower, 0), _scaleSpeed, rest, _scaleSpeed)
            .OnComplete(() => ClosePanel());
    }

    public void OpenPanel()
    {
        ChangingPanelState?.Invoke(PanelState.open);
        Swell(_bouncePower, _bounceTime, Vector3.One, _speedOpenAnimation);
    }

    public void ClosePanel(bool animated = true)
    {
        // A tween still running would go on writing the scale, over the zero set below when not
        // animated.
        _tasksTransform.KillTweens();
        ChangingPanelState?.Invoke(PanelState.close);
        if (animated)
            Swell(_bouncePower, _bounceTime, Vector3.Zero, _speedOpenAnimation);
        else
            _tasksTransform.LocalScale = Vector3.Zero;
    }

    protected override void OnCreate() => _defaultLocalScale = Node.LocalScale;

    private Sequence Swell(Vector3 peak, float riseSeconds, Vector3 end, float fallSeconds) =>
        Tweens
            .Sequence(_tasksTransform)
            .Append(_tasksTransform.TweenScale(peak, riseSeconds))
            .Append(_tasksTransform.TweenScale(end, fallSeconds));
}
