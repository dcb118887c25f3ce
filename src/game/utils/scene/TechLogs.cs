namespace Brinefall.Game.Utils;

/// <summary>The technical log of start-up, wipes, analytics and quests, which a build keeps silent.</summary>
public static class TechLogs
{
    public enum LogType
    {
        none,
        attention,
        done,
        start,
        analytics,
    }

    public static void Log(string message, LogType logType = LogType.none, object? contextObject = null) { }
}
