namespace Brinefall.Engine;

/// <summary>A tween that is a function of its eased progress.</summary>
public abstract class CurveTween : Tween
{
    private bool _speedIsResolved;

    private protected CurveTween(float seconds)
        : base(seconds) { }

    private protected virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>Turns a speed into a duration, from the values as they are now.</summary>
    internal void ResolveSpeed()
    {
        if (IsBySpeed && !_speedIsResolved)
            Prepare();
    }

    /// <summary>Reads the start values, and returns how far the change goes.</summary>
    private protected abstract float Capture();

    /// <summary>Shows the change at a progress that is 0 at the start and 1 at the end, and may lie beyond.</summary>
    private protected abstract void Apply(float progress, int increments);

    private protected sealed override void Prepare()
    {
        var distance = Capture();
        if (!IsBySpeed || _speedIsResolved)
            return;
        _speedIsResolved = true;
        Duration = Duration > 0 ? distance / Duration : 0;
    }

    private protected sealed override void Show(double time, int increments, bool quiet)
    {
        // A tween of no length is at its end when played and at its start when wound back.
        var fraction = Duration > 0 ? (float)(time / Duration) : (quiet ? 0 : 1);
        Apply((Ease == Ease.Default ? DefaultEase : Ease).At(fraction), increments);
    }
}

/// <summary>
/// Moves a value of up to four channels in a straight line. The channels are widened to four and back by functions
/// that capture nothing, so that a tween of a number, a point or a colour is one object and the caller's two.
/// </summary>
internal sealed class ValueTween<T>(
    Func<T> get,
    Action<T> set,
    T to,
    float seconds,
    Func<T, Vector4> widen,
    Func<Vector4, T> narrow
) : CurveTween(seconds)
{
    private Vector4 _from;
    private Vector4 _to;

    private protected override float Capture()
    {
        _from = widen(get());
        _to = IsRelative ? _from + widen(to) : widen(to);
        return Vector4.Distance(_from, _to);
    }

    private protected override void Apply(float progress, int increments) =>
        set(narrow(progress + increments == 1 ? _to : _from + (_to - _from) * (progress + increments)));
}

/// <summary>Moves a number that is too large for single precision.</summary>
internal sealed class DoubleTween(Func<double> get, Action<double> set, double to, float seconds) : CurveTween(seconds)
{
    private double _from;
    private double _to;

    private protected override float Capture()
    {
        _from = get();
        _to = IsRelative ? _from + to : to;
        return (float)Math.Abs(_to - _from);
    }

    private protected override void Apply(float progress, int increments) =>
        set(progress + increments == 1 ? _to : _from + (_to - _from) * (progress + increments));
}

/// <summary>Turns from one rotation to another; a relative one adds its degrees, however many.</summary>
internal sealed class TurnTween(
    Func<Quaternion> get,
    Action<Quaternion> set,
    Func<Quaternion> goal,
    Vector3 degrees,
    float seconds
) : CurveTween(seconds)
{
    private Quaternion _from;
    private Quaternion _to;
    private Vector3 _fromDegrees;

    private protected override float Capture()
    {
        (_from, _to) = (get(), goal());
        _fromDegrees = _from.EulerAngles;
        return IsRelative ? degrees.Length() : Quaternion.Angle(_from, _to);
    }

    private protected override void Apply(float progress, int increments) =>
        set(
            IsRelative
                ? Quaternion.Euler(_fromDegrees + degrees * (progress + increments))
                : Quaternion.Normalize(Quaternion.Slerp(_from, _to, progress + increments))
        );
}

/// <summary>Hops to a position.</summary>
internal sealed class JumpTween(
    Func<Vector3> get,
    Action<Vector3> set,
    Vector3 to,
    float height,
    int jumps,
    float seconds
) : CurveTween(seconds)
{
    private Vector3 _from;
    private Vector3 _to;

    private protected override Ease DefaultEase => Ease.Linear;

    private protected override float Capture()
    {
        _from = get();
        _to = IsRelative ? _from + to : to;
        return Vector3.Distance(_from, _to);
    }

    private protected override void Apply(float progress, int increments)
    {
        var hop = Maths.Repeat(Maths.Clamp01(progress) * Math.Max(1, jumps), 1);
        set(Vector3.Lerp(_from, _to, progress + increments) + Vector3.Up * (4 * height * hop * (1 - hop)));
    }
}

/// <summary>Runs a function of the progress, made when the tween starts.</summary>
internal sealed class FunctionTween(Func<Action<float>> start, float distance, float seconds, Ease defaultEase)
    : CurveTween(seconds)
{
    private Action<float>? _apply;

    private protected override Ease DefaultEase => defaultEase;

    private protected override float Capture()
    {
        _apply = start();
        return distance;
    }

    private protected override void Apply(float progress, int increments) => _apply!(progress + increments);
}
