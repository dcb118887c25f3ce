/*
 * Moves a node along a line or curve by means of a table of samples. Capture turns the points into
 * knots, lays samples along the legs between them and records how far along the path each one
 * lies. Apply turns progress into a distance, looks up the position there, and then turns the node
 * and reports the points passed. Capture has to run first, since the lookups read its samples.
 */
namespace Brinefall.Engine;

/// <summary>How a path gets from one point to the next.</summary>
public enum PathShape
{
    Straight,

    /// <summary>A Catmull-Rom curve through the points.</summary>
    Smooth,
}

/// <summary>Carries a node from where it stands through a list of points, at an even speed.</summary>
public sealed class PathTween : CurveTween
{
    private const int SamplesPerCurve = 10;

    private readonly Node _node;
    private readonly Vector3[] _points;
    private readonly int _samplesPerLeg;
    private readonly bool _local;
    /// <summary>
    /// Distances run on from the start. Each leg adds _samplesPerLeg entries, so knot k sits at
    /// index k * _samplesPerLeg.
    /// </summary>
    private readonly List<(Vector3 Position, float Distance)> _samples = [];
    private Action<int>? _reached;
    private int _firstPointKnot;
    private int _nextPoint;
    private float _lookAhead;
    private Quaternion _axisCorrection;

    /// <summary>
    /// The points are copied, so later changes to the caller's list have no effect.
    /// </summary>
    internal PathTween(Node node, IReadOnlyList<Vector3> points, float seconds, PathShape shape, bool local)
        : base(seconds)
    {
        (_node, _points, _local) = (node, [.. points], local);
        _samplesPerLeg = shape == PathShape.Smooth ? SamplesPerCurve : 1;
        Target = node;
    }

    private float TotalDistance => _samples[^1].Distance;

    /// <summary>Reports the index of each point as the node reaches it.</summary>
    public PathTween OnWaypoint(Action<int> reached)
    {
        _reached += reached;
        return this;
    }

    /// <summary>Points the node's <paramref name="forwardAxis"/> at the spot that lies this fraction of the path ahead.</summary>
    public PathTween LookAhead(float fraction, Vector3? forwardAxis = null)
    {
        // Kept above zero, because zero tells Apply not to turn the node.
        _lookAhead = MathF.Max(fraction, 0.0001f);
        // Undoes the turn from forward to the axis, so that FaceAlong lays the axis itself on the
        // heading.
        _axisCorrection = forwardAxis is { IsNearZero: false } axis
            ? Quaternion.Conjugate(Quaternion.LookRotation(axis))
            : Quaternion.Identity;
        return this;
    }

    private protected override float Capture()
    {
        var start = _local ? _node.LocalPosition : _node.Position;
        // Relative points count from the start, not from each other: from 5, points 1 and 3 become
        // 6 and 8.
        List<Vector3> knots = [.. _points.Select(point => IsRelative ? start + point : point)];
        // The start becomes an extra knot unless the first point already lies there. With no
        // points it is the only knot, and the node stays put.
        _firstPointKnot = knots.Count > 0 && (knots[0] - start).IsNearZero ? 0 : 1;
        if (_firstPointKnot == 1)
            knots.Insert(0, start);

        _samples.Clear();
        _samples.Add((knots[0], 0));
        for (var leg = 0; leg < knots.Count - 1; leg++)
        {
            for (var step = 1; step < _samplesPerLeg; step++)
                AddSample(Curve(knots, leg, (float)step / _samplesPerLeg));
            AddSample(knots[leg + 1]);
        }

        return TotalDistance;
    }

    private protected override void Apply(float progress, int increments)
    {
        progress = Maths.Clamp01(progress);
        // Each increment shifts the path by its span from start to end.
        var position = PositionAt(progress) + (_samples[^1].Position - _samples[0].Position) * increments;
        if (_local)
            _node.LocalPosition = position;
        else
            _node.Position = position;
        // Keeps the spot looked at on the path: with 0.1, the heading is held from progress 0.9
        // on.
        if (_lookAhead > 0)
            FaceAlong(MathF.Min(progress, 1 - _lookAhead));

        // One step may pass several points, hence the loop.
        while (_nextPoint < _points.Length && DistanceOf(_nextPoint) <= progress * TotalDistance)
        {
            var index = _nextPoint++;
            _reached?.Invoke(index);
        }
    }

    private protected override void Rewind(int increments)
    {
        _nextPoint = 0;
        base.Rewind(increments);
    }

    private static Vector3 Curve(List<Vector3> knots, int leg, float t)
    {
        var closed = knots.Count > 2 && (knots[0] - knots[^1]).IsNearZero;
        var (from, to) = (knots[leg], knots[leg + 1]);
        // A closed path takes the neighbour from round the loop, skipping knots[^1], which repeats
        // the first. An open one mirrors the next knot.
        var before = leg > 0 ? knots[leg - 1] : (closed ? knots[^2] : 2 * from - to);
        var after = leg + 2 < knots.Count ? knots[leg + 2] : (closed ? knots[1] : 2 * to - from);
        var square = 2 * before - 5 * from + 4 * to - after;
        var cube = 3 * (from - to) + after - before;
        return from + (to - before + (square + cube * t) * t) * (t / 2);
    }

    private void AddSample(Vector3 position) =>
        _samples.Add((position, TotalDistance + Vector3.Distance(_samples[^1].Position, position)));

    /// <summary>
    /// On a smooth path with the start added, point 0 is knot 1, so sample 10.
    /// </summary>
    private float DistanceOf(int point) => _samples[(point + _firstPointKnot) * _samplesPerLeg].Distance;

    private Vector3 PositionAt(float progress)
    {
        var distance = progress * TotalDistance;
        for (var i = 1; i < _samples.Count; i++)
        {
            var (from, to) = (_samples[i - 1], _samples[i]);
            // The strict test passes over sections of no length, so InverseLerp gets a real range.
            if (distance < to.Distance)
                return Vector3.Lerp(
                    from.Position,
                    to.Position,
                    Maths.InverseLerp(from.Distance, to.Distance, distance)
                );
        }

        return _samples[^1].Position;
    }

    private void FaceAlong(float progress)
    {
        var heading = PositionAt(progress + _lookAhead) - PositionAt(progress);
        if (heading.IsNearZero)
            return;
        var rotation = Quaternion.LookRotation(heading) * _axisCorrection;
        if (_local)
            _node.LocalRotation = rotation;
        else
            _node.Rotation = rotation;
    }
}
