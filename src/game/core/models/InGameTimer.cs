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

    // Twenty years of play in seconds: a clock beyond it would run out of its number before the game ends.
    private const int MostSeconds = 630_720_000;

    protected internal override void Check(ModelCheck check)
    {
        if (Models is not { } timer)
            return;
        timer.t = check.Stock(timer.t, MostSeconds, "t");
        timer.ltt = Math.Min(check.Stock(timer.ltt, MostSeconds, "ltt"), timer.t);
    }

    public void ClearData() => Change(ref Models, new InGameTimerSubModel(0, 0));
}
