/*
 * Lays child tweens out on one timeline and drives them from the sequence's own time. Insert
 * stores each child as an Entry, sorted by start, and stretches Duration to the latest end. The
 * base class calls Show, which compares the moment with the last one shown and seeks the entries
 * forwards or backwards. Entries remember whether they were reached and passed until a rewind
 * clears that.
 */
namespace Brinefall.Engine;

/// <summary>Tweens, pauses and calls laid out on one timeline and steered as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private double _shownTime;

    internal Sequence()
        : base(0) { }

    internal override bool IsOrphaned => base.IsOrphaned || HasLostEveryTarget();

    /// <summary>
    /// After a 2 second tween, appending a 1 second one sets _lastStart to 2 and Duration to 3;
    /// joining a 4 second one then starts at 2 and makes Duration 6.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Starts the tween together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.Parent = this;
        (tween as CurveTween)?.ResolveSpeed();
        // Delay and Length are read once, so a delay or loop count set later does not move the
        // entry.
        var start = at + tween.Delay;
        var entry = new Entry(tween, start, (float)(start + tween.Length));
        _entries.Insert(_entries.FindLastIndex(earlier => earlier.Start <= start) + 1, entry);
        Duration = MathF.Max(Duration, entry.End);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += MathF.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action? callback) => Append(Tweens.After(0, callback));

    private protected override void Prepare() { }

    private protected override void Show(double time, int increments, bool quiet)
    {
        if (Ease != Ease.Default && Duration > 0 && float.IsFinite(Duration))
            time = Maths.Clamp01(Ease.At((float)(time / Duration))) * Duration;
        var backwards = time < _shownTime;
        _shownTime = time;
        if (backwards)
            ShowBackwards(time, increments);
        else
            ShowForwards(time, increments, quiet);
    }

    private protected override void Rewind(int increments)
    {
        // Otherwise the next lap's first moment would count as a step backwards.
        _shownTime = 0;
        for (var i = _entries.Count - 1; i >= 0; i--)
            _entries[i].Reset(increments);
    }

    private protected override void Ended(bool silently)
    {
        foreach (var entry in _entries)
            entry.Tween.End(silently);
        base.Ended(silently);
    }

    private void ShowForwards(double time, int increments, bool quiet)
    {
        // Starts are sorted, so the loop stops at the first entry still to come, or when a
        // callback ends the sequence.
        for (var i = 0; i < _entries.Count && IsActive && _entries[i].Start <= time; i++)
        {
            if (!_entries[i].IsPassed)
                _entries[i].Seek(time, increments, quiet);
        }
    }

    // Latest first, so that where two tweens share a value the earlier one has the last word.
    private void ShowBackwards(double time, int increments)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (time <= entry.Start)
                entry.Reset(increments);
            else if (time < entry.End)
                entry.Seek(time, increments, quiet: true);
        }
    }

    private bool HasLostEveryTarget()
    {
        // Intervals and callbacks without a target do not count: one lost tween plus a callback is
        // lost, but one living target keeps the sequence going.
        var lostOne = false;
        foreach (var entry in _entries)
        {
            if (entry.Tween.IsOrphaned)
                lostOne = true;
            else if (entry.Tween.Target is not null || entry.Tween is Sequence { _entries.Count: > 0 })
                return false;
        }

        return lostOne;
    }

    private sealed record Entry(Tween Tween, float Start, float End)
    {
        private bool _isReached;

        public bool IsPassed { get; private set; }

        public void Seek(double time, int increments, bool quiet)
        {
            (_isReached, IsPassed) = (true, time >= End);
            if (!Tween.IsOrphaned)
                Tween.Seek(IsPassed ? Tween.Length : time - Start, increments, quiet);
        }

        public void Reset(int increments)
        {
            // A tween that was not reached has no start values to go back to.
            if (_isReached && Tween is { IsActive: true, IsOrphaned: false })
                Tween.Reset(increments);
            (_isReached, IsPassed) = (false, false);
        }
    }
}
