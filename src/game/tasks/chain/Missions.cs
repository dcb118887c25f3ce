/*
 * Writes a journal line and then calls the publisher's service when a task starts or completes,
 * naming the mission by the task's analytic key.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Reports tasks to the publisher as missions.</summary>
internal static class Missions
{
    public static void ReportStart(GameTask task)
    {
        Journal.Info($"TASK START: {task.id} {task.GetAnalyticKey()}");
        // The id is narrowed from long to int; places in the order and the final 777 fit.
        ZQPCore.MissionStarted((int)task.id, ParametersOf(task));
    }

    public static void ReportComplete(GameTask task)
    {
        Journal.Info($"TASK COMPLETE: {task.id} {task.GetAnalyticKey()}");
        ZQPCore.MissionComplete(ParametersOf(task));
    }

    private static Dictionary<string, object> ParametersOf(GameTask task) =>
        new() { ["missionName"] = task.GetAnalyticKey() };
}
