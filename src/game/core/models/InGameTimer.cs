namespace Brinefall.Game;

public sealed class InGameTimerSubModel(int currentTime, int lastTaskComplitedTime)
{
    /// <summary>Seconds of play so far.</summary>
    public int t = currentTime;

    /// <summary>The value of <see cref="t"/> when the current task began.</summary>
    public int ltt = lastTaskComplitedTime;
}

/// <summary>Counts the seconds played, in all and on the current task.</summary>
public sealed class InGameTimer : ProgressModel
{
    public InGameTimerSubModel? Models;

    public InGameTimerSubModel Get()
    {
        if (Models is null)
            ClearData();
        return Models!;
    }

    public int GetTimeInGame() => Get().t;

    public int GetTaskSpendTime() => Get().t - Get().ltt;

    public void AppendSecondTime() => Change(ref Get().t, GetTimeInGame() + 1);

    public void StartSpendTaskTime() => SetLastTimeClosingQuest(GetTimeInGame());

    public void SetLastTimeClosingQuest(int lastTaskComplitedTime) => Change(ref Get().ltt, lastTaskComplitedTime);

    public void ClearData() => Change(ref Models, new InGameTimerSubModel(0, 0));
}
