/*
 * Stands between the quest in memory and its saved model. Restore and Configure take a quest in,
 * and SetQuestData saves it and listens to its ProgressChanged. From then on each notification
 * writes the quest to the model first and derives the status from its steps second. Listeners such
 * as the invite handler follow the status through QuestStatusChanged, which is raised only when it
 * really changes.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Holds the current basement quest, derives its status, and saves each change of its progress.</summary>
public sealed class CurrentBasementQuestTransaction(BasementProgressModel model)
{
    private BasementQuestData? _questData;

    public event Action<BasementQuestData>? QuestChanged;

    public event Action<BasementQuestWorkingStatus>? QuestStatusChanged;

    public BasementQuestWorkingStatus Status { get; private set; } = BasementQuestWorkingStatus.not_installed;

    internal BasementProgressModel Model { get; private set; } = model;

    public bool IsQuestValid() => _questData is not null;

    public BasementQuestData GetQuestData() =>
        _questData ?? throw new ArgumentException("Quest is not valid... Generate before using.");

    /// <summary>
    /// Gives null when the current quest is of another class, but throws when there is no quest at
    /// all.
    /// </summary>
    public T? GetQuestData<T>()
        where T : BasementQuestData => GetQuestData() as T;

    public void SetQuestData(BasementQuestData data)
    {
        if (data == _questData)
            return;
        // The old quest is let go before the new one is taken, or its later notifications would
        // save and restage the status of a quest it no longer is.
        _questData?.ProgressChanged -= OnProgressChanged;
        _questData = data;
        Model.UpdateQuestData(data);
        data.ProgressChanged += OnProgressChanged;
        QuestChanged?.Invoke(data);
    }

    public void SetStatus(BasementQuestWorkingStatus status)
    {
        if (status == Status)
            return;
        Status = status;
        QuestStatusChanged?.Invoke(status);
    }

    /// <summary>
    /// Forgets the quest in memory only; its saved data is cleared by the model's ReleaseData,
    /// which FinishQuest calls first.
    /// </summary>
    public void ToDefaultState()
    {
        _questData?.ProgressChanged -= OnProgressChanged;
        _questData = null;
        SetStatus(BasementQuestWorkingStatus.not_installed);
    }

    /// <summary>Takes up whatever quest that model holds, and writes to it from now on.</summary>
    internal void Restore(BasementProgressModel from)
    {
        Model = from;
        if (from.TryGetQuestData(out var data))
            Configure(data);
        else
            ToDefaultState();
    }

    internal void Configure(BasementQuestData? data)
    {
        if (data is not null)
            SetQuestData(data);
        SetStatus(StatusOf(data));
    }

    /// <summary>
    /// With 3 steps needed, 0 is received, 1 and 2 are in progress, 3 waits for the reward and 4 is
    /// in progress. The order matters for 0 of 0, which waits for the reward.
    /// </summary>
    private static BasementQuestWorkingStatus StatusOf(BasementQuestData? data) =>
        data switch
        {
            null => BasementQuestWorkingStatus.not_installed,
            // Exactly the steps needed: one too many is under way again.
            _ when data.CurrentProgressSteps == data.NeededProgressSteps =>
                BasementQuestWorkingStatus.wait_to_receive_finish_reward,
            { CurrentProgressSteps: 0 } => BasementQuestWorkingStatus.received,
            _ => BasementQuestWorkingStatus.in_progress,
        };

    private void OnProgressChanged()
    {
        if (_questData is null)
            return;
        Model.UpdateQuestData(_questData);
        SetStatus(StatusOf(_questData));
    }
}
