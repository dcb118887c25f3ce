/*
 * Formats messages and sends them all to the journal through Write. Each kind of message has its
 * method, which puts a tag from LogType before the text: coloured in an editor, preceded by the
 * game's identifier elsewhere. Analytics lines are also subject to a switch that is off by default
 * and is turned off again on the application's reset.
 */
namespace Brinefall.Framework;

/// <summary>The library's log. Every line is an ordinary message; a tag at its start tells its kind.</summary>
public static class Log
{
    public const string InfoType = "[info]";
    public const string WarningType = "[warning]";
    public const string ErrorType = "[error]";
    public const string ExceptionType = "[exception]";
    public const string DebugType = "[debug]";
    public const string CriticalType = "[critical]";
    public const string AnalyticsType = "[analytics]";

    /// <summary>
    /// This and the colours below are format strings, whose {0} takes the tag alone, so the message
    /// text stays uncoloured.
    /// </summary>
    public const string NonColor = "{0}";
    public const string Green = "<color=#00FF00>{0}</color>";
    public const string Orange = "<color=#FF8000>{0}</color>";
    public const string Red = "<color=#FF5151>{0}</color>";
    public const string Blue = "<color=#0000FF>{0}</color>";
    public const string Cyan = "<color=#00FFFF>{0}</color>";
    public const string Yellow = "<color=#FFFF00>{0}</color>";
    public const string Violet = "<color=#8F00FF>{0}</color>";
    public const string Pink = "<color=#FFC0CB>{0}</color>";

    public static bool enableAnalyticsEvents;

    static Log() => App.OnReset(() => enableAnalyticsEvents = false);

    public static void Write(string text) => Journal.Info(text);

    public static void Info(string text) => Write($"{LogType(InfoType, Green)} {text}");

    public static void Warning(string text) => Write($"{LogType(WarningType, Orange)} {text}");

    public static void Error(string text) => Write($"{LogType(ErrorType, Red)} {text}");

    public static void Exception(string text) => Write($"{LogType(ExceptionType, Pink)} {text}");

    public static void InternalError() => Write($"{LogType(CriticalType, Blue)} Internal error");

    /// <summary>Writes the action's class and its public fields.</summary>
    public static void Analytics(object action)
    {
        // Leaves before any reflection is done, so a disabled event costs little.
        if (!enableAnalyticsEvents)
            return;
        var type = action.GetType();
        // Inherited public fields are included, so a field redeclared in a subclass can turn up
        // twice; one of each name is kept. A LevelDone with level 3 and stars 2 ends as
        // "Event=LevelDone;Value=[level, 3];[stars, 2]".
        var pairs = type.GetFields()
            .DistinctBy(field => field.Name)
            .Select(field => $"[{field.Name}, {field.GetValue(action)}]");
        Write($"{LogType(AnalyticsType, Yellow)} Event={type.Name};Value={string.Join(';', pairs)}");
    }

    /// <summary>
    /// Info gives "&lt;color=#00FF00&gt;[info]&lt;/color&gt;" in an editor; elsewhere the colour is
    /// ignored.
    /// </summary>
    private static string LogType(string type, string color) =>
        App.IsEditor ? string.Format(color, type) : $"[{GameData.Identifier}]{type}";
}
