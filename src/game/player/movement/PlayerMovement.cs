namespace Brinefall.Game.Players;

/// <summary>Walks the hero's body along the ground at one speed, and turns it the way it goes.</summary>
public sealed class PlayerMovement : Component, IPauseHandler, IContactStay
{
    internal InputSource _inputSource = null!;
    internal Rigidbody _rigidbody = null!;

    /// <summary>The steepest contact, in degrees, that still counts as ground.</summary>
    internal float _angle = 60;
    private Vector3 _normal;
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

    /// <summary>
    /// One frame's worth of turning towards <see cref="RotateTarget"/>, about the upright only. Standing on the target's
    /// spot he turns to face the way the world faces.
    /// </summary>
    public void RotateToTarget()
    {
        if (RotateTarget is null)
            return;
        var way = (RotateTarget.Position - Node.Position).Normalized;
        var look = way.IsNearZero ? Quaternion.Identity : Quaternion.LookRotation(way);
        var yaw = Quaternion.Normalize(new Quaternion(0, look.Y, 0, look.W));
        var share = Maths.Clamp01(_currentRotateSpeed * Time.Delta);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, yaw, share);
    }

    /// <summary>Only contacts no steeper than the ground angle carry him; walls are left to the physics.</summary>
    public void OnContactStay(in Contact contact)
    {
        if (Enabled && contact.Normal.Y >= _minDotProduct)
            _normal += contact.Normal;
    }

    protected override void OnFixedUpdate()
    {
        if (!_normal.IsNearZero)
            Move();
        if (IsMoving)
            Node.Forward = Vector3
                .RotateTowards(Node.Forward, MovementDirection, _currentRotateSpeed * Time.Delta)
                .Flat;
        _normal = Vector3.Zero;
    }

    private void Move()
    {
        MovementDirection = _inputSource.MovementInput.Normalized;
        var velocity =
            Vector3.ProjectOnPlane(MovementDirection, _normal) * CurrentMoveSpeed * CurrentMoveSpeedMultiplier;
        velocity.Y = _rigidbody.Velocity.Y;
        _rigidbody.Velocity = IsMoving ? velocity + DampVelocity : velocity;
        Moved?.Invoke(MovementDirection);
    }
}
