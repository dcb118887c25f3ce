/*
 * Tracks progress and completion of tasks held in a saved list, with a dictionary beside it that
 * speeds up lookups by id. Progress is written through Edit on the list, while completion goes
 * through the lookup and is announced by an event.
 */
namespace Brinefall.Game;

/// <summary>The progress of the task chain, by task id.</summary>
public sealed class TasksModel : ListModel<GameTask>
{
    private readonly Dictionary<long, GameTask> _byId = [];

    public event Action<long>? TaskCompleted;

    public GameTask? GetByIDPerformance(long id)
    {
        // Only hits are cached. A miss is searched again on the next call, so a task added to the
        // list later is still found.
        if (!_byId.TryGetValue(id, out var task) && (task = Search(id)) is not null)
            _byId[id] = task;
        return task;
    }

    /// <summary>
    /// A task without a record starts at 0: adding 3 and then 2 gives 5. The identifier is used
    /// only when the record is created.
    /// </summary>
    public void AppendProgress(long orderId, SubTaskIdentifier subTaskIdentifier, double currentProgress) =>
        EditTask(orderId, subTaskIdentifier)._currentProgress += currentProgress;

    public void SetProgress(long orderId, SubTaskIdentifier subTaskIdentifier, double currentProgress) =>
        EditTask(orderId, subTaskIdentifier)._currentProgress = currentProgress;

    public void SetComplete(long id)
    {
        if (GetByIDPerformance(id) is not { } task)
            return;
        // Set before the event, so handlers that look the task up already see it complete.
        task.isComplete = true;
        TaskCompleted?.Invoke(id);
        MarkAsDirty();
    }

    public override void ClearData()
    {
        // Emptied along with the list, or lookups would go on returning tasks that were cleared.
        _byId.Clear();
        base.ClearData();
    }

    protected internal override void Check(ModelCheck check) =>
        check.Each(
            Models,
            "Models",
            task =>
            {
                check.Level(task.id, 0, int.MaxValue, "id");
                task._currentProgress = check.Amount(task._currentProgress, "_currentProgress");
                task.CheckType(check);
            }
        );

    private GameTask? Search(long id) => Models.Find(task => task.id == id);

    private GameTask EditTask(long id, SubTaskIdentifier identifier) =>
        Edit(task => task.id == id, () => new GameTask(id, identifier, 0));
}
