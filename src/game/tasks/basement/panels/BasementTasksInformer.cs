/*
 * Shows the open basement quest in a sliding side panel, and marks places with an arrow. The
 * informer listens to the transaction and to the quest it follows; their events lead to Refresh,
 * which shows or hides the panel and passes the numbers to the view. The view slides when the
 * switch button is clicked. The arrow helper works apart from both, driven by
 * ShowErrorOnItSelfSignal.
 */
namespace Brinefall.Game.Tasks;

/// <summary>The harbour's side panel for an open basement quest.</summary>
public sealed class BasementTasksInformer : Component
{
    internal BasementTasksInformerView _view = null!;
    internal Node _objPanel = null!;
    internal UiButton _btnSwitcher = null!;
    internal UiButton _btnTask = null!;

    private CurrentBasementQuestTransaction? _transaction;
    private BasementQuestData? _basementQuestData;

    protected override void OnStart()
    {
        _btnTask.Clicked += ShowEntrance;
        _btnSwitcher.Clicked += Slide;
        _transaction = Services.Get<BasementService>().QuestTransaction;
        _transaction.QuestChanged += Follow;
        _transaction.QuestStatusChanged += OnStatusChanged;
        // A quest announced before this subscription was missed, so it is fetched here; without a
        // valid one, Refresh hides the panel.
        if (_transaction.IsQuestValid())
            Follow(_transaction.GetQuestData());
        else
            Refresh();
    }

    /// <summary>
    /// The events hold a reference to this component and would go on calling it after its end. The
    /// null checks cover a component destroyed before OnStart ran.
    /// </summary>
    protected override void OnDestroy()
    {
        _basementQuestData?.ProgressChanged -= Refresh;
        _transaction?.QuestChanged -= Follow;
        _transaction?.QuestStatusChanged -= OnStatusChanged;
    }

    private static void ShowEntrance()
    {
        TechLogs.Log("[Tasks Informer] OnTaskClick and show place");
        Services.Signals.Fire(new ShowInvitePointSignal());
    }

    private void Slide()
    {
        if (_basementQuestData is not null)
            _view.SwitchPanel();
    }

    private void Follow(BasementQuestData quest)
    {
        TechLogs.Log("Quest data");
        // Leaving the old quest first also means that the same quest, announced twice, keeps one
        // subscription and not two.
        _basementQuestData?.ProgressChanged -= Refresh;
        _basementQuestData = quest;
        quest.ProgressChanged += Refresh;
        Refresh();
    }

    private void OnStatusChanged(BasementQuestWorkingStatus status) => Refresh();

    private void Refresh()
    {
        // _basementQuestData may still hold a quest that the transaction no longer counts as
        // valid; the panel is then hidden and its numbers are left alone.
        _objPanel.SetActive(_transaction!.IsQuestValid());
        if (_objPanel.ActiveSelf && _basementQuestData is { } quest)
            _view.RefreshData(quest.QuestType, quest.CurrentProgressSteps, quest.NeededProgressSteps);
    }
}

/// <summary>Slides the informer in from the side of the screen, and out again.</summary>
public sealed class BasementTasksInformerView : Component
{
    internal Node _content = null!;
    internal BasementTaskInfoPanel _infoPanel = null!;
    internal Node _rtArrow = null!;
    internal float animationSpeed = 0.3f;

    /// <summary>The content's local x while hidden.</summary>
    internal float xPosition;

    private bool _isShowing;

    public void RefreshData(BasementQuestType type, double current, double max) =>
        _infoPanel.ShowData(type, current, max);

    public void SwitchPanel()
    {
        _isShowing = !_isShowing;
        TechLogs.Log(_isShowing ? "[Tasks Informer] Show info" : "[Tasks Informer] Hide info");
        // Jumps to the start of the new slide and stops a running one, so a click halfway does not
        // continue from there. With xPosition at 300, showing sets x to 300 and moves to 0; hiding
        // sets 0 and moves to 300.
        PutAt(_isShowing ? xPosition : 0);
        _content.TweenLocalMoveX(_isShowing ? 0 : xPosition, animationSpeed).WithEase(Ease.OutBack);
        _rtArrow.LocalScale = new Vector3(_isShowing ? -1 : 1, 1, 0);
    }

    /// <summary>
    /// Matches _isShowing, which starts as false, so the first click shows the content.
    /// </summary>
    protected override void OnStart() => PutAt(xPosition);

    private void PutAt(float x)
    {
        _content.KillTweens();
        _content.LocalPosition = _content.LocalPosition with { X = x };
    }
}

/// <summary>Drops an arrow on the basement's entrance while the camera shows it.</summary>
public sealed class TaskInformerArrowHelper : Component
{
    internal TutorArrowController _tutorArrowController = null!;
    internal Vector3 _offsetPosition = new(0, 0, -1);
    internal float _stopTimeOnTutorPlace = 1;

    public void ShowPlace(Vector3 position)
    {
        // Fired before the new arrow exists, so it concerns only arrows that are already there.
        Services.Signals.Fire(new CloseTutorArrow());
        _tutorArrowController
            .Instantiate(position + _offsetPosition, Quaternion.Identity)
            .SetDestroyTime(_stopTimeOnTutorPlace);
    }

    protected override void OnStart() =>
        Services.Signals.Subscribe<ShowErrorOnItSelfSignal>(signal => ShowPlace(signal.Pos)).AddTo(this);
}
