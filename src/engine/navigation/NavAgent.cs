namespace Brinefall.Engine;

/// <summary>Walks its node to a destination along the walkable ground.</summary>
public sealed class NavAgent : Component
{
    private const float Arrived = 0.02f;
    private const float SecondsBetweenPlans = 0.25f;
    private const float ClimbSpeed = 8;

    private Vector3? _destination;
    private Vector3 _plannedFor;
    private Vector3 _leftAt;
    private int _plannedVersion;
    private float _plannedAt;
    private int _corner;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 60;

    /// <summary>Degrees per second; at 0 the agent does not turn its node.</summary>
    public float AngularSpeed { get; set; } = 720;

    public float StoppingDistance { get; set; }

    /// <summary>While set, the agent brakes and keeps its path.</summary>
    public bool IsStopped { get; set; }

    [field: Transient]
    public Vector3 Velocity { get; set; }

    public NavPath Path { get; } = new();

    /// <summary>The agent's own position while it has none.</summary>
    public Vector3 Destination
    {
        get => _destination ?? Node.Position;
        set
        {
            _destination = value;
            if (Vector3.Distance(value.Flat, Node.Position.Flat) <= Arrived)
                ClearPath();
            else if (
                IsActiveAndEnabled
                && (Path.Status == NavPathStatus.None || Vector3.Distance(value, _plannedFor) > Cell.Size / 2)
            )
                Plan();
        }
    }

    public bool HasPath => _corner < Path.Points.Count;

    public float RemainingDistance => HasPath ? ToCorner.Length() + Path.LengthFrom(_corner) : 0;

    protected override int CreationPriority => EnginePriority;

    private Vector3 ToCorner => (Path.Points[_corner] - Node.Position).Flat;

    public void ClearPath()
    {
        _destination = null;
        Path.Clear();
    }

    protected override void OnEnable() => App.Service<Crowd>().Agents.Add(this);

    protected override void OnDisable()
    {
        App.Service<Crowd>().Agents.Remove(this);
        ClearPath();
        Velocity = default;
    }

    private void Plan()
    {
        (_plannedFor, _leftAt, _plannedAt) = (Destination, Node.Position, Time.Now);
        Navigation.FindPath(Node.Position, _plannedFor, Path);
        (_plannedVersion, _corner) = (Navigation.Grid.Version, 0);
    }

    private void Advance()
    {
        if (Time.Delta <= 0 || (_destination is null && Velocity == Vector3.Zero))
            return;
        var grid = Navigation.Grid;
        var isOutOfDate = grid.Version != _plannedVersion || Vector3.Distance(Node.Position, _leftAt) > Cell.Size;
        if (_destination is not null && isOutOfDate && Time.Now - _plannedAt >= SecondsBetweenPlans)
            Plan();

        Velocity = Vector3.MoveTowards(Velocity.Flat, WantedVelocity(grid), Acceleration * Time.Delta);
        if (Velocity == Vector3.Zero)
            return;
        Walk(grid, Velocity * Time.Delta);
        if (AngularSpeed > 0 && HasPath)
            Node.Rotation = Quaternion.RotateTowards(
                Node.Rotation,
                Quaternion.LookRotation(Velocity),
                AngularSpeed * Time.Delta
            );
    }

    private Vector3 WantedVelocity(NavGrid grid)
    {
        // A corner is done with once it is reached, or once it is near and the next is in plain view.
        while (_corner < Path.Points.Count - 1 && ToCorner.Length() is var distance)
        {
            if (distance > Arrived && (distance > 1 || !grid.IsClear(Node.Position, Path.Points[_corner + 1])))
                break;
            _corner++;
        }

        if (IsStopped || !HasPath)
            return default;
        var left = RemainingDistance - StoppingDistance;
        if (left <= Arrived)
        {
            _corner = Path.Points.Count;
            return default;
        }

        var speed = MathF.Min(Speed, MathF.Sqrt(Acceleration * left));
        return ToCorner.Normalized * MathF.Min(speed, MathF.Min(left, ToCorner.Length()) / Time.Delta);
    }

    private void Walk(NavGrid grid, Vector3 step)
    {
        var origin = Node.Position;
        var to = origin + step;

        // Whoever is off the ground already may walk back onto it; others slide along its edge.
        if (grid.IsWalkable(Cell.At(origin)) && !grid.IsWalkable(Cell.At(to)))
        {
            var (alongX, alongZ) = (origin with { X = to.X }, origin with { Z = to.Z });
            to =
                grid.IsWalkable(Cell.At(alongX)) ? alongX
                : grid.IsWalkable(Cell.At(alongZ)) ? alongZ
                : origin;

            // Pushed out of sight of its corner, it needs a new way.
            _plannedVersion = -1;
        }

        var floor = grid.HeightAt(Cell.At(to));
        if (!float.IsNaN(floor))
            to.Y = Maths.MoveTowards(origin.Y, floor, ClimbSpeed * Time.Delta);
        _leftAt = Node.Position = to;
    }

    private sealed class Crowd
    {
        public Crowd() => App.Every(FramePhase.Navigation, () => Agents.ForEach(static agent => agent.Advance()));

        public List<NavAgent> Agents { get; } = [];
    }
}
