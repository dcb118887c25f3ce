namespace Brinefall.Game.Resources;

/// <summary>The rope's curve: a rational Bézier whose middle point is sprung to where the slack would hang.</summary>
public sealed class RopeSimulation : Component
{
    private const float StartPointWeight = 1;
    private const float EndPointWeight = 1;

    // The spring has settled once it is this near its target, and this slow.
    private const float VALUER_THRESHOLD = 0.01f;
    private const float VELOCITY_THRESHOLD = 0.01f;

    internal Node? _startPoint;

    /// <summary>Is kept on the curve, if there is one.</summary>
    internal Node? _midPoint;
    internal Node? _endPoint;

    /// <summary>Segments of the line.</summary>
    internal int _linePoints = 10;
    internal float _stiffness = 350;
    internal float _damping = 15;
    internal float _ropeWidth = 0.1f;

    /// <summary>The weight of the middle point, where the ends weigh 1.</summary>
    internal float _midPointWeight = 1;
    internal float _midPointPosition = 0.5f;

    /// <summary>1 hangs down, and -1 arches up.</summary>
    internal float _gravity = 1;

    /// <summary>The node's own line, unless set.</summary>
    internal LineRenderer? _lineRenderer;
    private Vector3 _currentValue;
    private Vector3 _currentVelocity;
    private Vector3 _targetValue;
    private bool _isFirstFrame = true;

    /// <summary>One of the three nodes was replaced.</summary>
    public event Action? OnPointsChanged;

    public float RopeLength { get; set; } = 15;

    /// <summary>Velocity that is added at every physics step.</summary>
    public Vector3 OtherPhysicsFactors { get; set; }

    public Node? StartPoint => _startPoint;

    public Node? MidPoint => _midPoint;

    public Node? EndPoint => _endPoint;

    public bool HasEnds => _startPoint.Exists() && _endPoint.Exists();

    public Vector3 GetPointAt(float t)
    {
        if (!HasEnds)
        {
            Journal.Error("StartPoint or EndPoint is not assigned.");
            return Vector3.Zero;
        }

        var start = StartPointWeight * (1 - t) * (1 - t);
        var middle = 2 * _midPointWeight * t * (1 - t);
        var end = EndPointWeight * t * t;
        var weighted = _startPoint!.Position * start + _currentValue * middle + _endPoint!.Position * end;
        return weighted / (start + middle + end);
    }

    public void SetStartPoint(Node? node, bool instantAssign = false) => Assign(out _startPoint, node, instantAssign);

    public void SetMidPoint(Node? node, bool instantAssign = false) => Assign(out _midPoint, node, instantAssign);

    public void SetEndPoint(Node? node, bool instantAssign = false) => Assign(out _endPoint, node, instantAssign);

    /// <summary>Brings the rope to rest at once.</summary>
    public void RecalculateRope()
    {
        _lineRenderer ??= Node.Get<LineRenderer>();
        _lineRenderer?.StartWidth = _ropeWidth;
        _lineRenderer?.EndWidth = _ropeWidth;
        if (!HasEnds)
        {
            _lineRenderer?.PointCount = 0;
            return;
        }

        _currentValue = GetMidPoint();
        _currentVelocity = Vector3.Zero;
        SetSplinePoint();
    }

    protected override void OnStart() => RecalculateRope();

    protected override void OnUpdate()
    {
        if (HasEnds)
            SetSplinePoint();
    }

    protected override void OnFixedUpdate()
    {
        if (HasEnds && !_isFirstFrame)
            StepSpring(Time.FixedDelta);
        _isFirstFrame = false;
    }

    private void Assign(out Node? point, Node? node, bool instantAssign)
    {
        point = node;
        if (instantAssign || node is null)
            RecalculateRope();
        OnPointsChanged?.Invoke();
    }

    private Vector3 GetMidPoint()
    {
        var (start, end) = (_startPoint!.Position, _endPoint!.Position);
        var slack = Math.Max(0, RopeLength - Vector3.Distance(start, end));

        // A heavier middle point pulls the curve closer, so it need not hang as low for the same sag.
        var pull = 1 + MathF.Log(_midPointWeight) * (0.493f - 0.17f * Maths.InverseLerp(1, 15, _midPointWeight));
        return Vector3.Lerp(start, end, Maths.Clamp01(_midPointPosition)) + Vector3.Down * _gravity * slack / pull;
    }

    private void StepSpring(float seconds)
    {
        var kept = Math.Max(0, 1 - _damping * seconds);
        var spring = (_targetValue - _currentValue) * _stiffness * seconds;
        _currentVelocity = spring + _currentVelocity * kept + OtherPhysicsFactors;
        _currentValue += _currentVelocity * seconds;
        var isNear = Vector3.Distance(_currentValue, _targetValue) < VALUER_THRESHOLD;
        if (isNear && _currentVelocity.Length() < VELOCITY_THRESHOLD)
            (_currentValue, _currentVelocity) = (_targetValue, Vector3.Zero);
    }

    private void SetSplinePoint()
    {
        _targetValue = GetMidPoint();
        _midPoint?.Position = GetPointAt(_midPointPosition);
        if (_lineRenderer is null)
            return;
        _lineRenderer.PointCount = _linePoints + 1;
        for (var i = 0; i <= _linePoints; i++)
            _lineRenderer.SetPoint(i, GetPointAt((float)i / _linePoints));
    }
}
