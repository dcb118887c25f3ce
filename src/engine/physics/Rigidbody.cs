namespace Brinefall.Engine;

/// <summary>Moves its node by velocity and gravity, and keeps the solid colliders under it out of other solids.</summary>
public sealed class Rigidbody : Component
{
    [Authored]
    private bool _isKinematic;

    private bool _isSimulated;
    private Vector3 _previousPosition;
    private Vector3 _position;
    private Vector3 _shownPosition;
    private Quaternion _previousRotation;
    private Quaternion _rotation;
    private Quaternion _shownRotation;

    private Vector3 _velocity;

    private Vector3 _angularVelocity;

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = _isKinematic || !float.IsFinite(value.LengthSquared()) ? default : value;
    }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = _isKinematic || FreezeRotation ? default : value;
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            RefreshSimulation();
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Makes this a walker, which stays upright and keeps to the ground.</summary>
    public bool FreezeRotation { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that the body loses per second.</summary>
    public float Drag { get; set; }

    public bool IsGrounded => Grounded;

    [Transient]
    internal bool Grounded;

    internal List<ColliderProxy> Solids { get; } = [];

    internal bool IsSimulated => _isSimulated;

    protected override int CreationPriority => EnginePriority;

    /// <summary>Pushes for the length of one step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.FixedDelta);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Pushes away from a point <paramref name="lift"/> below the centre, fading to nothing at the radius.</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float lift = 0)
    {
        var position = Node.GetInChildren<Collider>()?.Bounds.Center ?? Node.Position;
        var strength = radius > 0 ? force * Maths.Clamp01(1 - Vector3.Distance(position, center) / radius) : force;
        var away = position - center + Vector3.Up * lift;
        var push = (away.IsNearZero ? Vector3.Up : away.Normalized) * strength;
        AddForce(push);
        AngularVelocity += Vector3.Cross(Vector3.Up, push) * (Time.FixedDelta / Mass);
    }

    /// <summary>Gives the node its exact pose back, for the length of a fixed step.</summary>
    internal void BeginStep()
    {
        Present(1);
        (_previousPosition, _previousRotation) = (_position, _rotation);
    }

    internal void Present(float blend)
    {
        AdoptNodePose(duringStep: false);
        if (_previousPosition != _position)
            Node.Position = blend < 1 ? Vector3.Lerp(_previousPosition, _position, blend) : _position;
        if (_previousRotation != _rotation)
            Node.Rotation = Quaternion.Slerp(_previousRotation, _rotation, blend);
        (_shownPosition, _shownRotation) = (Node.Position, Node.Rotation);
    }

    /// <summary>Takes over what others did to the node; only a turn made during a fixed step is shown gradually.</summary>
    internal void AdoptNodePose(bool duringStep)
    {
        if (Node.Position != _shownPosition)
        {
            _previousPosition = _position = _shownPosition = Node.Position;
            Grounded = false;
        }

        if (Node.Rotation == _shownRotation)
            return;
        _rotation = _shownRotation = Node.Rotation;
        if (!duringStep)
            _previousRotation = _rotation;
    }

    internal void MoveBy(Vector3 offset, Quaternion turn)
    {
        if (offset != Vector3.Zero)
            Node.Position += offset;
        if (!turn.IsIdentity)
            Node.Rotation = turn * Node.Rotation;
        _position = _shownPosition = Node.Position;
        _rotation = _shownRotation = Node.Rotation;
    }

    protected override void OnEnable() => RefreshSimulation();

    protected override void OnDisable() => RefreshSimulation();

    private void RefreshSimulation()
    {
        var simulated = IsActiveAndEnabled && !_isKinematic;
        if (simulated == _isSimulated)
            return;
        _isSimulated = simulated;
        var bodies = App.Service<PhysicsWorld>().Bodies;
        if (!simulated)
        {
            bodies.Remove(this);
            (_velocity, _angularVelocity, Grounded) = (default, default, false);
            return;
        }

        bodies.Add(this);
        _previousPosition = _position = _shownPosition = Node.Position;
        _previousRotation = _rotation = _shownRotation = Node.Rotation;
    }
}
