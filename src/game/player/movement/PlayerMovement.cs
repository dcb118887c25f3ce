namespace Brinefall.Game.Players;

/// <summary>Walks the hero's body along the ground at one speed, and turns it the way it goes.</summary>
public sealed class PlayerMovement : Component, IPauseHandler, IContactStay
{
    internal InputSource _inputSource = null!;
    internal Rigidbody _rigidbody = null!;

    /// <summary>The steepest contact, in degrees, that still counts as ground.</summary>
    internal float _angle = 60;
    private Vector3 _normal;
    private Vector3 _wall;
    private Collider? _wallOwner;
    private Vector3 _heading;
    private float _currentRotateSpeed;
    private float _minDotProduct;

    /// <summary>Raised at every physics step on the ground, with a direction of length 0 or 1.</summary>
    public event Action<Vector3>? Moved;

    public Node? RotateTarget { get; private set; }

    public Vector3 MovementDirection { get; private set; }

    public float CurrentMoveSpeed { get; private set; }

    public float CurrentMoveSpeedMultiplier { get; private set; } = 1;

    /// <summary>A pull that is added to the velocity, but only while walking.</summary>
    public Vector3 DampVelocity { get; private set; }

    public bool IsMoving => !MovementDirection.IsNearZero;

    /// <summary>The game has taken the controls away, as during a camera flight, so he stands still by no choice of his.</summary>
    public bool IsHeld { get; private set; }

    public void Init(float moveSpeed, float rotateSpeed)
    {
        CurrentMoveSpeed = moveSpeed;
        _currentRotateSpeed = rotateSpeed;
        _minDotProduct = MathF.Cos(_angle * Maths.DegToRad);

        var pause = Services.Get<PauseService>();
        pause.Subscribe(this);
        WhenDestroyed(() => pause.UnSubscribe(this));
        _inputSource.Init();
        Enable();
    }

    public void Enable()
    {
        DisableRigidbodyKinematic();
        _inputSource.Enable();
        Enabled = true;
    }

    public void Disable()
    {
        MovementDirection = Vector3.Zero;
        _rigidbody.Velocity = Vector3.Zero;
        EnableRigidbodyKinematic();
        _inputSource.Disable();
        Enabled = false;
    }

    public void SetPause(bool isPaused)
    {
        IsHeld = isPaused;
        if (isPaused)
        {
            _inputSource.Disable();
            _rigidbody.Velocity = Vector3.Zero;
        }
        else
        {
            _inputSource.Enable();
        }
    }

    public void UpdateMoveSpeed(float newMoveSpeedMultiplier) => CurrentMoveSpeedMultiplier = newMoveSpeedMultiplier;

    public void EnableRigidbodyKinematic() => _rigidbody.IsKinematic = true;

    public void DisableRigidbodyKinematic() => _rigidbody.IsKinematic = false;

    public void SetDampVelocity(Vector3 velocity) => DampVelocity = velocity;

    public void SetRotateTarget(Node? rotateTarget)
    {
        if (rotateTarget is null)
            Journal.Error("ArgumentNullException rotateTarget");
        RotateTarget = rotateTarget;
    }

    /// <summary>One frame's worth of turning towards <see cref="RotateTarget"/>.</summary>
    public void RotateToTarget()
    {
        if (!RotateTarget.Exists() || (RotateTarget.Position - Node.Position).Flat is not { IsNearZero: false } way)
            return;
        var share = Maths.Clamp01(_currentRotateSpeed * Time.Delta);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, Quaternion.LookRotation(way), share);
    }

    public void OnContactStay(in Contact contact)
    {
        if (!Enabled)
            return;
        if (contact.Normal.Y >= _minDotProduct)
        {
            _normal += contact.Normal;
        }
        else if (contact.Normal.Y > -_minDotProduct && !contact.Normal.Flat.IsNearZero)
        {
            _wall += contact.Normal.Flat.Normalized;
            _wallOwner = contact.Other;
        }
    }

    protected override void OnFixedUpdate()
    {
        if (!_normal.IsNearZero)
            Move();
        if (IsMoving)
            Node.Forward = Vector3.RotateTowards(Node.Forward, _heading, _currentRotateSpeed * Time.Delta).Flat;
        (_normal, _wall, _wallOwner) = (Vector3.Zero, Vector3.Zero, null);
    }

    private void Move()
    {
        MovementDirection = _inputSource.MovementInput.Normalized;
        _heading = IsMoving ? AlongWall(MovementDirection) : MovementDirection;
        var velocity = Vector3.ProjectOnPlane(_heading, _normal) * CurrentMoveSpeed * CurrentMoveSpeedMultiplier;
        velocity.Y = _rigidbody.Velocity.Y;
        _rigidbody.Velocity = IsMoving ? velocity + DampVelocity : velocity;
        Moved?.Invoke(MovementDirection);
    }

    // Walking into a wall turns into walking along it at full pace, so that one who heads for something beyond a
    // building goes round it instead of standing stuck. Straight at it, he goes round the nearer end.
    private Vector3 AlongWall(Vector3 wish)
    {
        const float HeadOn = 0.25f;
        const float LargestBuilding = 30;
        var wall = _wall.Normalized;
        if (wall.IsNearZero || Vector3.Dot(wish, wall) >= 0)
            return wish;

        var along = wish - wall * Vector3.Dot(wish, wall);
        if (along.Length() >= HeadOn)
            return along.Normalized;
        // A tree or a rock is walked up to for work, and he stops against it.
        if (
            _wallOwner is not (BoxCollider or CapsuleCollider)
            || _wallOwner.Bounds.Size.Flat.Length() > LargestBuilding
            || _wallOwner.Node.GetInParents<Resource>() is not null
        )
            return wish;

        var side = Vector3.Cross(Vector3.Up, wall);
        var nearerEnd = Vector3.Dot(Node.Position - _wallOwner.Bounds.Center, side) >= 0 ? side : -side;
        return nearerEnd.Normalized;
    }
}
