namespace Brinefall.Engine;

/// <summary>The wall clock: the system's in the window, a simulated one in tests and tools.</summary>
public static class Clock
{
    public static DateTime UtcNow => App.Service<State>().Simulated ?? DateTime.UtcNow;

    /// <summary>Local time. A simulated clock lives in UTC.</summary>
    public static DateTime Now => App.Service<State>().Simulated ?? DateTime.Now;

    public static long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    /// <summary>The time since a moment given in ticks; none if the moment lies ahead, as after the clock was set back.</summary>
    public static TimeSpan Since(long ticks)
    {
        var now = UtcNow.Ticks;
        return TimeSpan.FromTicks(now - Math.Clamp(ticks, 0, now));
    }

    /// <summary>Moves a simulated clock, also backwards; the system's clock is left alone.</summary>
    public static void Advance(TimeSpan by) => App.Service<State>().Simulated += by;

    private sealed class State
    {
        public DateTime? Simulated { get; set; } = App.Options.SimulatedUtc;
    }
}
