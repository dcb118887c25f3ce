/*
 * Translates the tutorial controller's task events into analytics calls. Initialize attaches the
 * handlers and DestroyComponent detaches them; the handlers are static and take all they report
 * from the task, the save data and the analytics service.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Reports each task to analytics as a level, with the time it took.</summary>
public sealed class TasksAnalyticSender
{
    private TutorController? _tutorController;

    private static AnalyticService Analytics => Services.Get<AnalyticService>();

    public void Initialize(TutorController tutorController)
    {
        _tutorController = tutorController;
        tutorController.OnTaskCompleted += SendAnalyticsEndTutorTask;
        tutorController.OnTaskStart += SendAnalyticsStartTask;
        tutorController.OnRewardCompele += SendAnalyticReward;
    }

    public void DestroyComponent()
    {
        // The controller calls this from its OnDestroy, which must also work if Initialize has not
        // run.
        if (_tutorController is null)
            return;
        _tutorController.OnTaskCompleted -= SendAnalyticsEndTutorTask;
        _tutorController.OnTaskStart -= SendAnalyticsStartTask;
        _tutorController.OnRewardCompele -= SendAnalyticReward;
    }

    private static string LevelType(GameTask task) =>
        task.GetEnemySkinType() == EnemySkinType.BossSkeleton ? "boss" : "normal";

    private static void SendAnalyticsStartTask(GameTask task) =>
        Analytics.SendLevelStart((int)task.id, task.GetAnalyticKey(), LevelType(task));

    private static void SendAnalyticReward(GameTask task) =>
        Analytics.SendLevelGetReward((int)task.id, task.GetAnalyticKey(), LevelType(task));

    private static void SendAnalyticsEndTutorTask(GameTask task)
    {
        var timer = Services.Data.InGameTime;
        // Both times are read before StartSpendTaskTime below, so that the report carries the
        // finished task's figures and not those of the next one.
        var (spent, played) = (timer.GetTaskSpendTime(), timer.GetTimeInGame());
        Analytics.SendLevelFinish((int)task.id, task.GetAnalyticKey(), LevelType(task), "win", spent, played);
        timer.StartSpendTaskTime();
    }
}
