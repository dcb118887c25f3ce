namespace Brinefall.Engine;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly float _seconds;
    private readonly bool _unscaled;
    private readonly Func<bool>? _condition;

    private Wait(float seconds, bool unscaled, Func<bool>? condition) =>
        (_seconds, _unscaled, _condition) = (seconds, unscaled, condition);

    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, false, null);

    public static Wait UnscaledSeconds(float seconds) => new(seconds, true, null);

    public static Wait Until(Func<bool> condition) => new(0, false, condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    internal Deadline Begin() => new(Time.Frame, Time.Precise(_unscaled) + _seconds, _unscaled, _condition);
}

/// <summary>A wait that has begun.</summary>
internal readonly record struct Deadline(long Frame, double Moment, bool Unscaled, Func<bool>? Condition)
{
    public bool IsDue => Time.Frame > Frame && Time.Precise(Unscaled) >= Moment && (Condition?.Invoke() ?? true);
}

/// <summary>A running sequence of steps and waits, owned by a component.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private Deadline? _deadline;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (_owner, _steps) = (owner, steps.GetEnumerator());

    /// <summary>Test this rather than the handle: a routine can end inside the call that starts it.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>No further step runs. A routine may stop itself.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        try
        {
            if (!IsRunning || _deadline is { IsDue: false })
                return;
            if (_steps.MoveNext())
                _deadline = _steps.Current.Begin();
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Journal.Exception(exception, _owner);
        }
    }
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public RoutineRunner() => App.Every(FramePhase.Routines, AdvanceAll);

    public void Start(Routine routine)
    {
        routine.Advance();
        if (routine.IsRunning)
            _routines.Add(routine);
    }

    private void AdvanceAll()
    {
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Advance();
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
