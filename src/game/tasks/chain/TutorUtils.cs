/*
 * Builds the chain from the play order and the definitions, lays the saved progress over it, and
 * answers questions about tasks by id. Initialize has to run before the lookups that expect a
 * known id. Progress changes go to the task in memory and to the saved model together, and signals
 * are fired afterwards, so listeners see the new state. The list and TaskDictionary must always be
 * replaced together, because the dictionary holds indexes into the list. The cached current task
 * moves on only when GetFirstActiveTask is called.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game.Tasks;

/// <summary>
/// The chain of tasks and their progress. The <em>current</em> task is the first below its goal, and is cached; the
/// <em>accented</em> one is the first that is not complete, and lags behind while a reward waits.
/// </summary>
public static class TutorUtils
{
    /// <summary>
    /// Ids from the order count from 1, so this one would clash, and SetDefaultState would throw,
    /// once the order reached 777 entries.
    /// </summary>
    public const long tutorFinal = 777;
    public const long tutorNone = 0;

    private static List<GameTask> _tasksList = [];
    private static GameTask? _currentGameTask;

    /// <summary>
    /// Registered once, on first use of the class. List, cached task and index are dropped
    /// together, since old indexes would point outside the new empty list.
    /// </summary>
    static TutorUtils() =>
        App.OnReset(static () =>
        {
            (_tasksList, _currentGameTask) = ([], null);
            TaskDictionary.Clear();
        });

    /// <summary>From a task's id to its place in the list.</summary>
    public static Dictionary<long, int> TaskDictionary { get; } = [];

    private static TasksModel Saved => Services.Data.TasksModel;

    public static void Initialize()
    {
        // The defaults come first, because loading only fills in tasks that are already in the
        // list.
        SetDefaultState();
        LoadTasksFromBD();
    }

    public static void SetDefaultState()
    {
        var definitions = TutorSetup.Read();
        var order = TutorialQuestsExecutionOrder.Read();
        // Three entries get the ids 1, 2 and 3 at indexes 0, 1 and 2, and the final task, id 777,
        // lands at index 3.
        _tasksList = [.. order.GetFullOrder().Select(Create), FinalTask("AnalyticKey1")];

        TaskDictionary.Clear();
        foreach (var (index, task) in _tasksList.Index())
        {
            // GetOrder returns the first matching place, so a repeated entry gets the same id as
            // its twin and is caught here.
            if (!TaskDictionary.TryAdd(task.id, index))
                throw new InvalidDataException($"Task {task.SubTaskIdentifier} {task.Modify} is in the order twice.");
        }

        GameTask Create(SubTuskIdentifierModify entry) =>
            new(
                order.GetOrder(entry.ExecutionOrder, entry.Modify),
                definitions.GetTaskInfo(entry.ExecutionOrder, entry.Modify)
                    ?? throw new InvalidDataException($"Task {entry.ExecutionOrder} {entry.Modify} has no definition.")
            );
    }

    public static void LoadTasksFromBD()
    {
        foreach (var task in _tasksList)
        {
            // Records are matched by id alone, so an entry moved in the order takes on the record
            // of its new place. A task without a record stays at zero.
            if (Saved.GetByIDPerformance(task.id) is { } record && task.GetTaskType() != TasksType.none)
                task.SetupAfterLoading(record.GetProgress(), record.isComplete);
        }
    }

    public static List<GameTask> GetTasksList() => _tasksList;

    /// <summary>Moves the cached current task on to the first that is below its goal.</summary>
    public static void GetFirstActiveTask() =>
        _currentGameTask = _tasksList.Find(task => task.IsTaskActive) ?? _currentGameTask;

    /// <summary>
    /// The cached task may already have reached its goal, so callers check IsTaskActive as well.
    /// Null if nothing is cached and no task is below its goal.
    /// </summary>
    public static GameTask? GetCurrentTask()
    {
        if (_currentGameTask is null)
            GetFirstActiveTask();
        return _currentGameTask;
    }

    /// <summary>The current task; before one has been chosen, a stand-by final task.</summary>
    public static GameTask GetActualTask() => _currentGameTask ??= FinalTask("AnalyticKeySender");

    public static GameTask? GetFirstAccentedTask() => _tasksList.Find(task => task.IsTaskAccent);

    /// <summary>
    /// Also true while no current task has been chosen; this does not choose one.
    /// </summary>
    public static bool IsTutorFinished() => _currentGameTask?.GetTaskType() is null or TasksType.FinishTutor;

    /// <summary>
    /// The order of the cases matters: a task below its goal is in progress even if marked
    /// complete. At 5 of 5 it waits for its reward until CompleteTask makes it done. An unknown id
    /// counts as in progress.
    /// </summary>
    public static TutorTaskState GetActivityTaskState(long id) =>
        Find(id) switch
        {
            null or { IsTaskActive: true } => TutorTaskState.InProgress,
            { isComplete: true } => TutorTaskState.Done,
            _ => TutorTaskState.WaitingGettingReward,
        };

    public static double GetTaskProgress(long id) => Find(id)?.GetProgress() ?? 0;

    /// <summary>
    /// Id 0 reads as 0 of 1 together with GetTaskProgress, which keeps a ratio of the two defined.
    /// Other unknown ids throw.
    /// </summary>
    public static double GetFinishProgress(long id) => id == tutorNone ? 1 : Known(id).GetFinishProgress();

    public static ChunksID GetChunkPosition(long id) => id == tutorNone ? default : Known(id).GetChunkID();

    public static GameExtension GetExtensionType(long id) => Known(id).GetExtensionType();

    public static List<TaskReward> GetReward(long id) => Known(id).GetRewards();

    public static bool TryGetTask(
        SubTaskIdentifier identifier,
        [NotNullWhen(true)] out GameTask? task,
        int modify = 0
    ) => (task = _tasksList.Find(each => each.SubTaskIdentifier == identifier && each.Modify == modify)) is not null;

    /// <summary>Also true for a task that is not in the chain.</summary>
    public static bool IsTaskCompleted(SubTaskIdentifier identifier) =>
        _tasksList.Find(task => task.SubTaskIdentifier == identifier)?.isComplete ?? true;

    /// <summary>Listeners run inside this call, and may complete the task.</summary>
    public static void AppendProgress(long id, double progress)
    {
        if (Find(id) is null)
            return;
        FinishCurrentTaskWithoutRefreshView(id, progress);
        Services.Signals.Fire(new RefreshTutorPanel());
        // The state is read again after the panel signal, so if a listener has just completed the
        // task, no recheck is fired.
        AnnounceIfWaiting(id);
    }

    /// <summary>
    /// Unlike AppendProgress, this does not fire RefreshTutorPanel.
    /// </summary>
    public static void SetProgress(long id, double progress)
    {
        if (Find(id) is not { } task)
            return;
        task.SetProgress(progress);
        Saved.SetProgress(id, task.SubTaskIdentifier, progress);
        AnnounceIfWaiting(id);
    }

    /// <summary>Adds progress and tells nobody.</summary>
    public static void FinishCurrentTaskWithoutRefreshView(long id, double progress)
    {
        if (Find(id) is not { } task)
            return;
        task.AppendProgress(progress);
        // The same amount goes to both copies, so that memory and save stay in step.
        Saved.AppendProgress(id, task.SubTaskIdentifier, progress);
    }

    public static void CompleteTask(long id)
    {
        // Runs first, so an unknown id throws before anything is changed.
        SendAnalyticsAboutMission(id);
        var task = Known(id);
        // Progress is raised to the goal as well, or a task completed early would still count as
        // in progress. Rewards, signals and the cached current task are left to the caller.
        task.SetupAfterLoading(task.GetFinishProgress(), complete: true);
        Saved.SetProgress(id, task.SubTaskIdentifier, task.GetFinishProgress());
        Saved.SetComplete(id);
    }

    public static void SendAnalyticsAboutMission(long id)
    {
        Missions.ReportComplete(Known(id));
        // With three ordered tasks, completing 3 looks for 4, finds nothing and reports no start,
        // as the final task has id 777.
        if (Find(id + 1) is { } next)
            Missions.ReportStart(next);
    }

    private static GameTask? Find(long id) => TaskDictionary.TryGetValue(id, out var index) ? _tasksList[index] : null;

    /// <summary>
    /// Throws KeyNotFoundException for an id outside the chain, where Find gives null.
    /// </summary>
    private static GameTask Known(long id) => _tasksList[TaskDictionary[id]];

    /// <summary>
    /// Fires again on later progress too, for as long as the reward has not been collected.
    /// </summary>
    private static void AnnounceIfWaiting(long id)
    {
        if (GetActivityTaskState(id) == TutorTaskState.WaitingGettingReward)
            Services.Signals.Fire(new TutorRecheck());
    }

    /// <summary>
    /// Makes a new object per call, so the stand-by from GetActualTask is not the one in the list,
    /// though both have id 777. The reward drops as one piece, since GetRewardCount takes the
    /// smaller of 10 and 1.
    /// </summary>
    private static GameTask FinalTask(string analyticKey) =>
        new(
            tutorFinal,
            SubTaskIdentifier.tutorial_final,
            EntityType.None,
            ItemName.None,
            TasksType.FinishTutor,
            finishProgress: 1,
            [new TaskReward(ItemName.Res_Coin, rewardCount: 10, totalReward: 1)],
            analyticKey
        );
}
