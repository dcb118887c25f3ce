/*
 * Creates tweens and finds running ones again by target or id. A new tween adds itself to the
 * TweenRunner on construction, so it plays without the caller keeping it. The runner advances it
 * once per tween phase until it ends or a sequence adopts it, after which the sequence drives it.
 * The steering methods work on lists copied from the runner, so callbacks may start or end tweens
 * meanwhile.
 */
namespace Brinefall.Engine;

/// <summary>Makes tweens of plain values, and steers running tweens by their target or id.</summary>
public static class Tweens
{
    /// <summary>How many are running, each sequence counted as one.</summary>
    public static int Count => Runner.All().Count;

    private static TweenRunner Runner => App.Service<TweenRunner>();

    /// <summary>
    /// The two lambdas pack the value into four components and take it out again; the overloads
    /// below do the same for their own types.
    /// </summary>
    public static Tween Value(Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(get, set, to, seconds, static value => new(value, 0, 0, 0), static value => value.X);

    public static Tween Value(Func<double> get, Action<double> set, double to, float seconds) =>
        new DoubleTween(get, set, to, seconds);

    public static Tween Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(
            get,
            set,
            to,
            seconds,
            static value => new(value, 0, 0),
            static value => value.AsVector2()
        );

    public static Tween Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(
            get,
            set,
            to,
            seconds,
            static value => new(value, 0),
            static value => value.AsVector3()
        );

    public static Tween Value(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new ValueTween<Color>(get, set, to, seconds, static value => value.ToVector4(), Color.From);

    /// <summary>
    /// The getter returns the fixed from, so the start does not depend on when the tween begins.
    /// </summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        Value(() => from, set, to, seconds);

    public static Tween Value(double from, double to, float seconds, Action<double> set) =>
        Value(() => from, set, to, seconds);

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        Value(() => from, set, to, seconds);

    public static Tween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        Value(() => from, set, to, seconds);

    public static Tween Value(Color from, Color to, float seconds, Action<Color> set) =>
        Value(() => from, set, to, seconds);

    public static Tween Text(
        Func<string> get,
        Action<string> set,
        string to,
        float seconds,
        bool richText = true,
        TextScramble scramble = TextScramble.None,
        string? scrambleChars = null
    ) => new TextTween(get, set, to, seconds, richText, TextTween.FillerOf(scramble, scrambleChars));

    /// <summary>A delayed call that can be killed.</summary>
    public static Tween After(float seconds, Action? call) => new Sequence().AppendInterval(seconds).OnComplete(call);

    /// <summary>
    /// The target serves lookups, and if it is a scene object, destroying it ends the sequence
    /// silently.
    /// </summary>
    public static Sequence Sequence(object? target = null) => new() { Target = target };

    /// <summary>
    /// A tween inside a sequence is not found by its own target or id; only the outermost
    /// sequence's count. Null matches nothing.
    /// </summary>
    public static void Kill(object? targetOrId, bool complete = false)
    {
        foreach (var tween in Runner.Of(targetOrId))
            tween.Kill(complete);
    }

    /// <summary>
    /// Skips what is left of a delay as well, and works on paused tweens.
    /// </summary>
    public static void Complete(object? targetOrId) => Runner.Of(targetOrId).ForEach(static tween => tween.Complete());

    public static void Pause(object? targetOrId) => Runner.Of(targetOrId).ForEach(static tween => tween.Pause());

    public static void Resume(object? targetOrId) => Runner.Of(targetOrId).ForEach(static tween => tween.Resume());

    /// <summary>
    /// Paused tweens and those still in their delay count too.
    /// </summary>
    public static bool IsTweening(object? targetOrId) => Runner.Of(targetOrId).Count > 0;

    public static void KillAll(bool complete = false) => Runner.All().ForEach(tween => tween.Kill(complete));
}

/// <summary>Advances the tweens that are not inside a sequence.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public TweenRunner() => App.Every(FramePhase.Tweens, AdvanceAll);

    /// <summary>
    /// Runs from the Tween constructor, before a parent can be set, so children of sequences are
    /// listed too until the next sweep.
    /// </summary>
    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> All() => _tweens.FindAll(IsOwn);

    /// <summary>A snapshot, so that tweens which callbacks start meanwhile are left alone.</summary>
    public List<Tween> Of(object? targetOrId)
    {
        // A loop, not a predicate that captures the target: things are hit and flashed many times a second in a fight.
        List<Tween> found = [];
        if (targetOrId is null)
            return found;
        foreach (var tween in _tweens)
        {
            // Equals compares strings by content, so an id matches without being the same
            // instance.
            if (IsOwn(tween) && (targetOrId.Equals(tween.Target) || targetOrId.Equals(tween.Id)))
                found.Add(tween);
        }

        return found;
    }

    /// <summary>
    /// Asked anew at each use, because a callback can end a tween or put it in a sequence at any
    /// time.
    /// </summary>
    private static bool IsOwn(Tween tween) => tween is { IsActive: true, Parent: null };

    private void AdvanceAll()
    {
        // The count is taken first, so tweens that callbacks add during the pass wait for the next
        // one. Indexing also allows the list to grow, where a foreach would throw.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (IsOwn(_tweens[i]))
                _tweens[i].Advance();
        }

        // Removal waits until the loop is over, since it would shift the indices. Paused tweens
        // stay listed.
        _tweens.RemoveAll(static tween => !IsOwn(tween));
    }
}
