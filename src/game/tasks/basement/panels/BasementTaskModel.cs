namespace Brinefall.Game.Tasks;

public sealed class BasementTask
{
    public BasementQuestType GameTaskType;
    public ItemName ItemNameType;
    public double FinishProgress;
    public double CurrentProgress;
}

/// <summary>A basement task that lives only in memory, so there is nothing to set up, load or save.</summary>
public sealed class BasementTaskModel(BasementTask task)
{
    public BasementTask GetCurrentTask() => task;

    public BasementQuestType GetTaskType() => task.GameTaskType;

    public ItemName GetItemName() => task.ItemNameType;

    public double GetCount() => task.CurrentProgress;

    public double GetFinishProgress() => task.FinishProgress;

    public void AppendProgress(double count) => task.CurrentProgress += count;

    public void Init() { }

    public void LoadFromDB() { }

    public void SaveToDB() { }
}
