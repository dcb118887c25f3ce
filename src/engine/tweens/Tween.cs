using System.Runtime.CompilerServices;

namespace Brinefall.Engine;

/// <summary>What a tween does when it goes round again.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
    Incremental,
}

/// <summary>A change spread over time, which starts by itself at the next tween update.</summary>
public abstract class Tween
{
    public const int Endless = -1;

    private double _clock;
    private double _position;
    private int _lap;
    private bool _begun;
    private bool _paused;
    private TaskCompletionSource? _awaited;

    private protected Tween(float seconds)
    {
        Duration = MathF.Max(0, seconds);
        App.Service<TweenRunner>().Add(this);
    }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until it has completed, been killed or lost its target.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete { get; private set; }

    /// <summary>From 0 to 1 over all the loops, before easing; an endless tween counts each loop anew.</summary>
    public float ElapsedFraction =>
        Duration == 0 ? (_begun ? 1 : 0)
        : Loops == Endless ? (float)(_position % Duration / Duration)
        : (float)(_position / Length);

    internal object? Target { get; set; }

    internal string? Id { get; set; }

    internal SceneObject? Owner { get; set; }

    internal Sequence? Parent { get; set; }

    internal Ease Ease { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopMode LoopMode { get; set; }

    internal bool IsRelative { get; set; }

    internal bool IsBySpeed { get; set; }

    internal bool IsUnscaled { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Looped { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal double Length => Loops == Endless ? double.PositiveInfinity : (double)Duration * Loops;

    internal virtual bool IsOrphaned => Target is SceneObject { IsDestroyed: true } || Owner is { IsDestroyed: true };

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    /// <summary>Jumps to the end and runs the callbacks now. An endless tween goes on.</summary>
    public void Complete()
    {
        if (Parent is null && !double.IsInfinity(Length))
            Play(double.PositiveInfinity);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        End();
    }

    /// <summary>Finishes when the tween completes or is killed; is cancelled when it loses its target.</summary>
    public Task AsTask() => IsActive ? (_awaited ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void Advance()
    {
        if (_paused && !IsOrphaned)
            return;
        _clock += IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        Play(_clock - Delay);
    }

    /// <summary>Shows the moment <paramref name="time"/>, counted over all loops.</summary>
    /// <param name="time">Seconds from the end of the delay.</param>
    /// <param name="outerLaps">Incremental laps that the sequences around this tween have finished.</param>
    /// <param name="quiet">True while a sequence runs backwards, when no callback is due.</param>
    internal void Seek(double time, int outerLaps, bool quiet)
    {
        if (!_begun)
            Begin();
        if (!IsActive)
            return;

        var atEnd = time >= Length;
        _position = Math.Clamp(time, 0, Length);
        var lap = atEnd ? Loops - 1 : LapAt(_position);
        var laps = outerLaps * Math.Max(1, Loops);
        for (; _lap < lap && IsActive; _lap++)
        {
            ShowLap(_lap, Duration, laps, quiet);
            Raise(Looped, quiet);
            if (LoopMode != LoopMode.Yoyo && IsActive)
                Rewind(laps + (LoopMode == LoopMode.Incremental ? _lap + 1 : 0));
        }

        if (!IsActive)
            return;
        _lap = lap;
        ShowLap(
            lap,
            atEnd ? Duration
                : lap == 0 ? _position
                : _position - (double)lap * Duration,
            laps,
            quiet
        );
        Raise(Updated, quiet);
        if (!atEnd || quiet || !IsActive)
            return;
        Raise(Looped, quiet);
        Finish();
    }

    /// <summary>Goes back to the start, for the next lap of the sequence around it.</summary>
    internal void Reset(int outerLaps)
    {
        (_position, _lap, IsComplete) = (0, 0, false);
        Rewind(outerLaps * Math.Max(1, Loops));
    }

    internal void End(bool silently = false)
    {
        if (!IsActive)
            return;
        IsActive = false;
        Ended(silently);
    }

    /// <summary>Reads the start values.</summary>
    private protected abstract void Prepare();

    /// <summary>Shows a moment of one loop, shifted by <paramref name="increments"/> whole changes.</summary>
    private protected abstract void Show(double time, int increments, bool quiet);

    private protected virtual void Rewind(int increments) => Show(0, increments, quiet: true);

    private protected virtual void Ended(bool silently)
    {
        if (silently)
        {
            _awaited?.TrySetCanceled();
            return;
        }

        Journal.Guard(Killed, Target as SceneObject);
        _awaited?.TrySetResult();
    }

    private void Play(double time)
    {
        if (IsOrphaned)
            End(silently: true);
        if (!IsActive || time < 0)
            return;
        try
        {
            Seek(time, 0, quiet: false);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, Target as SceneObject);
            End();
        }
    }

    private void Begin()
    {
        _begun = true;
        Raise(Started, quiet: false);
        if (IsActive)
            Prepare();
    }

    private int LapAt(double time) => Duration > 0 ? (int)(time / Duration) : 0;

    private void ShowLap(int lap, double time, int increments, bool quiet)
    {
        if (LoopMode == LoopMode.Yoyo && lap % 2 == 1)
            Show(Duration - time, increments, quiet: true);
        else
            Show(time, increments + (LoopMode == LoopMode.Incremental ? lap : 0), quiet);
    }

    private void Finish()
    {
        IsComplete = true;
        if (Parent is not null)
        {
            Raise(Completed, quiet: false);
            return;
        }

        // Inactive first, so that a callback which completes its target's tweens does not complete this one again.
        IsActive = false;
        Journal.Guard(Completed, Target as SceneObject);
        Ended(silently: false);
    }

    private void Raise(Action? callback, bool quiet)
    {
        if (!quiet && IsActive)
            Journal.Guard(callback, Target as SceneObject);
    }
}
