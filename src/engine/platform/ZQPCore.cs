namespace Brinefall.Engine;

/// <summary>A mission's start, which has a number, or its completion, which has none.</summary>
public sealed record MissionReport(bool IsComplete, int? Number, IReadOnlyDictionary<string, object> Parameters);

/// <summary>The core of the publisher's SDK: its set-up and the mission reports. Nothing leaves the machine.</summary>
public static class ZQPCore
{
    public static bool IsSetUp => App.Service<Outbox>().IsSetUp;

    public static IReadOnlyList<MissionReport> Missions => App.Service<Outbox>().Missions;

    public static void Setup() => App.Service<Outbox>().IsSetUp = true;

    public static void MissionStarted(int number, IReadOnlyDictionary<string, object> parameters) =>
        App.Service<Outbox>().Missions.Add(new MissionReport(false, number, parameters));

    public static void MissionComplete(IReadOnlyDictionary<string, object> parameters) =>
        App.Service<Outbox>().Missions.Add(new MissionReport(true, null, parameters));

    private sealed class Outbox
    {
        public readonly List<MissionReport> Missions = [];
        public bool IsSetUp;
    }
}
