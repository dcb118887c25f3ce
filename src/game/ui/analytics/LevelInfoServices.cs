namespace Brinefall.Game.Ui;

/// <summary>Describes the current task as the level that analytics speak of.</summary>
public sealed class LevelInfoServices : IDisposable
{
    public long GetLvl() => TutorUtils.GetCurrentTask()?.id ?? TutorUtils.tutorNone;

    public string GetLvlName() => TutorUtils.GetCurrentTask()?.GetAnalyticKey() ?? "";

    public new string GetType() =>
        TutorUtils.GetCurrentTask()?.GetEnemySkinType() == EnemySkinType.BossSkeleton ? "boss" : "normal";

    public void Dispose() { }
}
