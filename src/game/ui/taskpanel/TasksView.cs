/*
 * Shows the current task in the HUD: its progress, icon, description and reward button, and the
 * animation that opens and closes the panel. Opening and closing both run through Begin, which
 * records the direction, replaces any running animation and then raises ChangingPanelState, while
 * Snap sets a scale without animation. ReopenPanel closes and queues an open in _delayedOpens,
 * which ForceCloseTutor empties. The last state given to SetStateView also decides whether the
 * repeating timer makes the button blink.
 */
namespace Brinefall.Game.Ui;

public enum PanelState
{
    hidden,
    open,
    close,
}

/// <summary>The HUD's panel for the current task. The tutorial controller decides what it shows, and when.</summary>
public sealed class TasksView : Component
{
    private const float FirstBlinkDelay = 1;
    private const float BlinkInterval = 5;

    internal Node _tasksTransform = null!;
    internal UiSlider _slider = null!;
    internal UiText _txtProgress = null!;
    internal UiText _txtProgressShadow = null!;
    internal UiText _txtDescription = null!;
    internal UiText _txtDescriptionShadow = null!;
    internal Node _btnLoops = null!;
    internal Node _rewardInfo = null!;
    internal Node _objHideView = null!;
    internal UiImage _taskImg = null!;
    internal BlinkEffectBtn _blinkEffectBtn = null!;

    /// <summary>None in a scene without tasks.</summary>
    internal TutorController? _tutorController;
    internal Vector3 _bouncePower = new(1.2f, 1.2f, 1);
    internal float _timeBetweenShowingTaskPanel = 0.4f;
    internal float _speedOpenAnimation = 0.25f;
    internal float _bounceTime = 0.15f;
    /// <summary>
    /// Fetched in OnCreate and released in OnDestroy; until then, or if there is none, the icon
    /// stays as it is.
    /// </summary>
    private TutorSetup? _tutorSetup;
    private TutorTaskState _tutorStateView;
    private Vector3 _defaultLocalScale = Vector3.One;
    /// <summary>
    /// Opens queued by ReopenPanel, kept so that ForceCloseTutor can cancel them.
    /// </summary>
    private readonly List<Tween> _delayedOpens = [];

    public event Action<PanelState>? ChangingPanelState;

    /// <summary>True from the start of a close until the start of the next open.</summary>
    public bool IfClosingTime { get; private set; }

    /// <summary>
    /// The end of the tutorial outranks a starting dialog: it hides the panel at once, where a
    /// dialog closes it with the animation.
    /// </summary>
    public void TryOpenWindow(TasksType tasksType, bool hasDialogStart)
    {
        if (tasksType == TasksType.FinishTutor)
            ForceCloseTutor();
        else if (hasDialogStart)
            ClosePanel();
        else
            ReopenPanel();
    }

    public void OpenPanel()
    {
        // Starts from nothing, so that the panel grows into view even if it was already open.
        Snap(Vector3.Zero);
        Begin(PanelState.open);
    }

    /// <summary>
    /// Opens that are already queued stay queued; ForceCloseTutor is the call that cancels them.
    /// </summary>
    public void ClosePanel() => Begin(PanelState.close);

    /// <summary>Each call opens the panel once more after the pause, whatever other opens are pending.</summary>
    public void ReopenPanel()
    {
        ClosePanel();
        // Drops opens that have run, to keep the list short. With the default times the close
        // takes 0.15 + 0.25 = 0.4 seconds, just the pause before the new open.
        _delayedOpens.RemoveAll(static open => !open.IsActive);
        _delayedOpens.Add(Tweens.After(_timeBetweenShowingTaskPanel, OpenPanel).For(this));
    }

    /// <summary>Hides the panel at once, cancels every pending open and tells nobody.</summary>
    public void ForceCloseTutor()
    {
        // The queued opens must go too, or one of them would bring the panel back. IfClosingTime
        // and _objHideView keep their last values.
        _delayedOpens.ForEach(static open => open.Kill());
        _delayedOpens.Clear();
        Snap(Vector3.Zero);
    }

    public void ClosePanelWithoutHard() => ForceCloseTutor();

    public void SetStateView(TutorTaskState state, bool isNeedShowRewardBtn)
    {
        // Only a change of state gets through. A second call with the same state but another
        // isNeedShowRewardBtn does nothing, and neither does a first call with the enum's zero
        // value, which the field starts with.
        if (state == _tutorStateView)
            return;
        _tutorStateView = state;
        if (state is TutorTaskState.InProgress or TutorTaskState.Done)
        {
            HideRewardBtn();
        }
        else if (state == TutorTaskState.WaitingGettingReward && isNeedShowRewardBtn)
        {
            // The ghost and the tutorial arrow are told to close before the reward button appears.
            Services.Signals.Fire(new CloseGhostView());
            Services.Signals.Fire(new CloseTutorArrow());
            ShowRewardBtn();
        }
    }

    public void SetTaskView(long progress, long maxValue) => SetProgress(progress, maxValue);

    public void SetProgress(long progress, long maxValue)
    {
        _txtProgress.Text = _txtProgressShadow.Text = $"{progress}/{maxValue}";
        _slider.MaxValue = maxValue;
        _slider.Value = progress;
    }

    public void RefreshTextAndIcon(GameTask accentedTask)
    {
        // The double negative lets through a task whose id is not tutorFinal; with no current
        // task, or the final one, nothing is changed.
        if (TutorUtils.GetCurrentTask() is not { id: not TutorUtils.tutorFinal } current)
            return;
        // The icon belongs to the current task, the description to accentedTask. Where no icon is
        // found the old one stays.
        _taskImg.Sprite = _tutorSetup?.GetTaskInfo(current.SubTaskIdentifier, 0)?.taskIcon ?? _taskImg.Sprite;
        SetDescription(accentedTask.GetFullDescription());
    }

    public void SetTranslateWithValue(string? keyTranslate, string insertedValue)
    {
        if (keyTranslate is not null)
            SetDescription(keyTranslate, insertedValue, "{1}");
    }

    public void ShowRewardBtn() => SetRewardShown(true);

    public void HideRewardBtn() => SetRewardShown(false);

    protected override void OnCreate()
    {
        _defaultLocalScale = Node.LocalScale;
        _tutorSetup = TutorSetup.GetInstance();
    }

    protected override void OnStart()
    {
        _tutorController?.OnTaskCompleted += OnTaskCompleted;
        RX.LoopedTimer(FirstBlinkDelay, BlinkInterval, BlinkWhileRewardWaits).AddTo(this);
    }

    protected override void OnDestroy()
    {
        _tutorSetup?.Release();
        _tutorController?.OnTaskCompleted -= OnTaskCompleted;
    }

    private void OnTaskCompleted(GameTask task)
    {
        // The bonfire and the first rescue bring a fanfare of their own.
        if (TutorUtils.GetActualTask().id is not (3 or 4))
            Services.Sounds.PlaySoundByType(SoundType.TasksComplete);
        // Brings the panel back to the scale noted at creation, so that the closing animation has
        // something to shrink even if the panel was hidden.
        Snap(_defaultLocalScale);
        ClosePanel();
    }

    // The listeners may open or close the panel again from inside the event, so they are told last.
    private void Begin(PanelState state)
    {
        // Set first, because the lines below and the listeners read it.
        IfClosingTime = state == PanelState.close;
        _objHideView.SetActive(!IfClosingTime);
        // Without this a running open and a new close would both drive the scale.
        _tasksTransform.KillTweens();
        // Both directions swell to 1.2 first; a close then shrinks to 0 and an open settles at 1.
        Tweens
            .Sequence(_tasksTransform)
            .Append(_tasksTransform.TweenScale(_bouncePower, _bounceTime))
            .Append(_tasksTransform.TweenScale(IfClosingTime ? 0 : 1, _speedOpenAnimation));
        ChangingPanelState?.Invoke(state);
    }

    private void Snap(Vector3 scale)
    {
        // A tween left running would overwrite the new scale.
        _tasksTransform.KillTweens();
        _tasksTransform.LocalScale = scale;
    }

    private void SetDescription(string term, params object[] values)
    {
        _txtDescription.ShowTerm(term, values);
        _txtDescriptionShadow.ShowTerm(term, values);
    }

    /// <summary>
    /// The reward info and _btnLoops take turns: one is shown while the other is hidden.
    /// </summary>
    private void SetRewardShown(bool shown)
    {
        _rewardInfo.SetActive(shown);
        _btnLoops.SetActive(!shown);
    }

    /// <summary>
    /// The timer runs on in every state, at 1, 6, 11 seconds and so on, so a reward that starts
    /// waiting at 2 seconds first blinks at 6.
    /// </summary>
    private void BlinkWhileRewardWaits()
    {
        if (_tutorStateView == TutorTaskState.WaitingGettingReward)
            _blinkEffectBtn.Run();
    }
}
