/*
 * Runs the task chain from the panel's side. Signals and panel changes lead to
 * FindFirstActiveTask, which picks the accented task, asks for dialogs, announces a change of type
 * and refreshes the panel. A finished task without rewards completes itself during that refresh;
 * one with rewards waits for a click, which pays all waiting tasks with one chest. Either way the
 * next target is pointed at after a delay, through ShowPlace. The methods call each other again
 * through signals, so the order in which fields are set matters.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Plays the chain of tasks: counts progress, drives the task panel, pays rewards and points the way.</summary>
public sealed partial class TutorController : Component
{
    internal UiButton _btnTask = null!;
    internal UiButton _btnLoupe = null!;
    internal TasksView _view = null!;
    internal TutorPathFinder _pathFinder = null!;
    internal TutorArrowSpawner _tutorArrowSpawner = null!;
    internal ObjectGhostView _objectGhostView = null!;
    internal LocationController? _locationController;

    /// <summary>Seconds from an automatic completion to pointing at the next target.</summary>
    internal float _delayToSwitchCamera = 1;

    /// <summary>The same after a claim, which leaves time to watch the chest land.</summary>
    internal float delayToSwitchCameraAfterChest = 3;

    private readonly TasksAnalyticSender _tasksAnalyticSender = new();
    private TutorSetup? _tutorSetup;
    /// <summary>
    /// The task that the panel shows. While it waits for its reward, TutorUtils.GetCurrentTask can
    /// already be a later one.
    /// </summary>
    private GameTask? _accentedTask;

    // The task whose start dialog was asked for last.
    private GameTask? _activeTask;
    /// <summary>
    /// The task type taken up last. FindFirstActiveTask compares against it to notice a change, and
    /// RecheckCompleteStateCurrentTask chooses its rule by it.
    /// </summary>
    private TasksType _currentTaskType;
    private IDisposable? _pendingPointing;

    public event Action<GameTask>? OnTaskStart;

    public event Action<GameTask>? OnTaskCompleted;

#pragma warning disable CS0067 // Analytics listens, but a reward is not reported apart from its task.
    public event Action<GameTask>? OnRewardCompele;
#pragma warning restore CS0067

    /// <summary>
    /// Having no accented task counts as the end of the tutorial, so CloseIfFinished closes the
    /// panel then too.
    /// </summary>
    private TasksType AccentedType => _accentedTask?.GetTaskType() ?? TasksType.FinishTutor;

    /// <summary>Shows where the task in progress is done: an arrow, and for some tasks a camera flight.</summary>
    public void ShowPlace()
    {
        Journal.Info("Show place");
        var task = TutorUtils.GetCurrentTask();
        if (task is null || task.GetTaskType() == TasksType.FinishTutor || _pathFinder.IsWorkingAnimation)
            return;
        // The current task may have run ahead of one that waits for its reward; its place is not
        // shown until the panel has caught up.
        if (task.id != _accentedTask?.id)
            return;

        _pathFinder.Initialize(task);
        Journal.Info("_pathFinder.Initialize");

        // In a place without chunks, the task's marker shows the way to the place that has them.
        var showsChunk = task.GetTaskType() == TasksType.OpenChunk && _locationController is not null;
        var chunkEntrance = showsChunk ? ShowGhostOfChunk(task) : null;
        if (showsChunk && chunkEntrance is null)
            return;
        // This holds for a chunk as well: the path finder schedules the camera's return only if
        // its search found a marker, and without that return the pause set below would not be
        // lifted.
        if (!_pathFinder.IsFinding())
            return;

        var offset = _tutorSetup?.GetTaskInfo(task.SubTaskIdentifier, 0)?.arrowOffsetPosition ?? Vector3.Zero;
        // Fired before the new arrow is made, since every living arrow listens for this signal and
        // would destroy itself.
        Services.Signals.Fire(new CloseTutorArrow());
        _tutorArrowSpawner.Setup(
            (chunkEntrance?.Position ?? _pathFinder.GetPlacePosition()) + offset,
            task.GetTutorArrowTime()
        );
        if (!task.IsNeedCameraTransition)
            return;

        // Lifted by the path finder, in ReturnToPlayer or when it is destroyed in mid-flight.
        Services.Get<PauseService>().SetPause(true);
        if (chunkEntrance is null)
            _pathFinder.MoveToTutorObject();
        else
            _pathFinder.MoveToTutorObjectByTransform(chunkEntrance);
    }

    public void SendAnalyticsAboutMission() => Missions.ReportStart(_activeTask ?? TutorUtils.GetActualTask());

    protected override void OnStart()
    {
        _tutorSetup = TutorSetup.GetInstance();
        _locationController ??= Scenes.Find<LocationController>();
        _tasksAnalyticSender.Initialize(this);
        Listen<ChangingTranslate>(RecheckTranslate);
        Listen<ShowTutorPlace>(ShowTutorPlaceArea);
        Listen<TutorRecheck>(RecheckTutor);
        Listen<RefreshTutorPanel>(TutorPanelRefresh);
        ListenForProgress();
        Listen<DestroyingWalls>(DestroyingWall);
        Listen<UsePortal>(UsePortal);
        Listen<SpendResourcesForConstruct>(SpendResourcesForConstruct);
        Listen<DestroyWorldObjectSignal>(DestroyWorldObject);
        _view.ChangingPanelState += RefreshRatePanelView;
        _btnTask.Clicked += OnClickInfoPanel;
        _btnLoupe.Clicked += OnClickInfoPanel;

        TakeUpNextTask();
        // Set only now: while it is null RecheckActualTask asks for no dialogs, so tasks that
        // complete themselves inside TakeUpNextTask pass silently.
        _activeTask = TutorUtils.GetActualTask();
        if (!_view.IfClosingTime)
            _view.OpenPanel();
        CloseIfFinished();
        SendAnalyticsAboutMission();
    }

    protected override void OnDestroy()
    {
        _pendingPointing?.Dispose();
        _tutorSetup = _tutorSetup?.Release();
        _tasksAnalyticSender.DestroyComponent();
        _view.ChangingPanelState -= RefreshRatePanelView;
        _btnTask.Clicked -= OnClickInfoPanel;
        _btnLoupe.Clicked -= OnClickInfoPanel;
    }

    private static void StopPointing()
    {
        Services.Signals.Fire(new CloseTutorArrow());
        Services.Signals.Fire(new CloseGhostView());
    }

    private static void OpenExtension(GameTask task)
    {
        // Ads and bonuses come as a pair: a task that names either one unlocks both.
        GameExtension[] features = task.GetExtensionType() switch
        {
            GameExtension.None => [],
            GameExtension.Ads or GameExtension.Bonuses => [GameExtension.Ads, GameExtension.Bonuses],
            var other => [other],
        };
        foreach (var feature in features)
            Services.Get<GameExtensionService>().UnlockGameExtension(feature);
    }

    /// <summary>
    /// The subscription ends with this component, which is why OnDestroy undoes by hand only what
    /// was attached with +=.
    /// </summary>
    private void Listen<T>(Action<T> handler)
        where T : class => Services.Signals.Subscribe(handler).AddTo(this);

    private void RecheckTranslate(ChangingTranslate signal) => RefreshPanelView();

    private void ShowTutorPlaceArea(ShowTutorPlace signal) => OnClickInfoPanel();

    private void RecheckTutor(TutorRecheck signal) => FindFirstActiveTask();

    private void TutorPanelRefresh(RefreshTutorPanel signal) => RefreshPanelView();

    private void RefreshRatePanelView(PanelState state) => FindFirstActiveTask();

    // The tutorial hears these as well, but no kind of task counts them.
    private static void DestroyingWall(DestroyingWalls signal) { }

    private static void UsePortal(UsePortal signal) { }

    private static void SpendResourcesForConstruct(SpendResourcesForConstruct signal) { }

    private static void DestroyWorldObject(DestroyWorldObjectSignal signal) { }

    /// <summary>
    /// Takes the type over without raising OnTaskStart or firing the hint, so a FindFirstActiveTask
    /// that follows sees no change unless the chain has moved on again.
    /// </summary>
    private void TakeUpNextTask()
    {
        TutorUtils.GetFirstActiveTask();
        _accentedTask = TutorUtils.GetFirstAccentedTask();
        _currentTaskType = AccentedType;
        RecheckCompleteStateCurrentTask();
        RefreshPanelView();
    }

    private void FindFirstActiveTask()
    {
        TutorUtils.GetFirstActiveTask();
        _accentedTask = TutorUtils.GetFirstAccentedTask();
        RecheckActualTask();
        if (_accentedTask is { } task && _currentTaskType != task.GetTaskType())
        {
            StopPointing();
            OnTaskStart?.Invoke(task);
            // Set before the recheck, which reads it to choose its rule. A nested call through
            // TutorRecheck also finds the types equal then and does not announce the task twice.
            _currentTaskType = task.GetTaskType();
            RecheckCompleteStateCurrentTask();
            Services.Signals.Fire(new HintSignal { hintType = HelperType.hand });
        }

        RefreshPanelView();
    }

    /// <summary>
    /// Asks for the old task's closing dialog first and then for the new task's opening one. Does
    /// nothing until OnStart has set the first active task.
    /// </summary>
    private void RecheckActualTask()
    {
        var actual = TutorUtils.GetActualTask();
        if (_activeTask is null || _activeTask == actual)
            return;
        if (_activeTask.HasDialogEnd)
            Services.Signals.Fire(new ShowNpcDialogSignal(_activeTask.GetDialogFinishID()));
        _activeTask = actual;
        if (actual.HasDialogStart)
            Services.Signals.Fire(new ShowNpcDialogSignal(actual.GetDialogStartID()));
    }

    private void RefreshPanelView()
    {
        // Completing a task closes the panel, which calls back here; the next task waits until it has opened again.
        if (_view.IfClosingTime || _accentedTask is not { } task)
            return;
        var state = TutorUtils.GetActivityTaskState(task.id);
        var completesItself = state == TutorTaskState.WaitingGettingReward && task.GetRewards().Count == 0;
        _view.SetStateView(state, !completesItself);
        _view.SetTaskView((long)task.GetProgress(), (long)task.GetFinishProgress());
        if (completesItself)
            AutoCheckTutorTaskAfterEndingPrevious(task);
        else
            _view.RefreshTextAndIcon(task);
    }

    /// <summary>
    /// The task must be completed before the next is taken up, or it would be found again.
    /// TakeUpNextTask refreshes the panel and can thereby complete a following task without rewards
    /// in a nested call; the steps after it then work with whichever task is accented last.
    /// </summary>
    private void AutoCheckTutorTaskAfterEndingPrevious(GameTask task)
    {
        TutorUtils.CompleteTask(task.id);
        OpenExtension(task);
        OnTaskCompleted?.Invoke(task);
        TakeUpNextTask();
        AutoMoveCameraToTutorObject(_delayToSwitchCamera);

        if (_accentedTask is { IsNeedHideTask: true })
            _view.ClosePanel();
        else
            ReopenPanel();

        // The chain announces only a task that is left waiting, so hands and shining places would miss this change.
        Services.Signals.Fire(new TutorRecheck());
    }

    private void ReopenPanel()
    {
        if (_activeTask is null)
            TechLogs.Log("_activeTask is null or _accentedTask is null", TechLogs.LogType.attention);
        _view.TryOpenWindow(AccentedType, _activeTask is { HasDialogStart: true });
    }

    private void OnClickInfoPanel()
    {
        if (_accentedTask is not { } task)
            return;
        var state = TutorUtils.GetActivityTaskState(task.id);
        if (state == TutorTaskState.InProgress)
            ShowPlace();
        else if (state == TutorTaskState.WaitingGettingReward)
            ClaimRewardIgNeedAndShowDialog(task);
    }

    /// <summary>
    /// Without rewards there is nothing to pay, as RefreshPanelView completes such tasks itself;
    /// only the panel is opened and the pointing scheduled.
    /// </summary>
    private void ClaimRewardIgNeedAndShowDialog(GameTask task)
    {
        StopPointing();
        var hasRewards = task.GetRewards().Count > 0;
        if (hasRewards)
        {
            RewardChest.DropNearPlayer(CountAllRewardsAndCompletedAllTasks());
            RecheckCompleteStateCurrentTask();
        }

        _view.TryOpenWindow(AccentedType, false);
        AutoMoveCameraToTutorObject(hasRewards ? delayToSwitchCameraAfterChest : _delayToSwitchCamera);
    }

    /// <summary>
    /// Walks the chain up to the first task in progress. With the states done, waiting, waiting, in
    /// progress, the second and third tasks are completed and their rewards share one chest.
    /// </summary>
    private List<TaskReward> CountAllRewardsAndCompletedAllTasks()
    {
        List<TaskReward> rewards = [];
        foreach (var task in TutorUtils.GetTasksList())
        {
            // Read afresh at each step: FindFirstActiveTask below can complete a later task
            // without rewards, which is then skipped as done and not reported twice.
            var state = TutorUtils.GetActivityTaskState(task.id);
            if (state == TutorTaskState.InProgress)
                break;
            if (state == TutorTaskState.Done)
                continue;

            rewards.AddRange(task.GetRewards());
            OpenExtension(task);
            OnTaskCompleted?.Invoke(task);
            TutorUtils.CompleteTask(task.id);
            FindFirstActiveTask();
            CloseIfFinished();
        }

        return rewards;
    }

    private void CloseIfFinished()
    {
        if (AccentedType == TasksType.FinishTutor)
            _view.ForceCloseTutor();
    }

    /// <summary>
    /// Skipped when the active task opens with a dialog, so that the camera does not fly off during
    /// it. A new request replaces the pending one, and ShowPlace checks the state again when the
    /// delay is over.
    /// </summary>
    private void AutoMoveCameraToTutorObject(float delay)
    {
        if (_accentedTask is not { AutoMovingCamera: true } || _activeTask is not { HasDialogStart: false })
            return;
        _pendingPointing?.Dispose();
        _pendingPointing = RX.Delay(delay, ShowPlace);
    }

    /// <summary>Returns the place where the player will enter the chunk.</summary>
    private Node? ShowGhostOfChunk(GameTask task)
    {
        if (_locationController?.GetChunkController(task.GetChunkID()) is not { } chunk)
        {
            Journal.Warning("Chunk not found on scene");
            return null;
        }

        _objectGhostView.SpawnAndChangeMaterial(chunk, TasksType.OpenChunk);
        // Read from the real chunk: the ghost keeps nothing but its mesh renderers, so it has no
        // controller to ask.
        return chunk.Require<ChunkController>().PlayerSpawnPoint.Node;
    }
}
