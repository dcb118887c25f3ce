namespace Brinefall.Game.Players;

/// <summary>Walks the hero's body along the ground at one speed, and turns it the way it goes.</summary>
public sealed class PlayerMovement : Component, IPauseHandler, IContactStay
{
    internal InputSource _inputSource = null!;
    internal Rigidbody _rigidbody = null!;

    /// <summary>The steepest contact, in degrees, that still counts as ground.</summary>
    internal float _angle = 60;
    private Vector3 _normal;
    private readonly List<(Vector3 Normal, Collider Owner)> _walls = [];
    private Vector3 _heading;

    // The way round what stops him, once chosen, is kept for the rest of the drag: in a notch between two things the
    // slide along one leads back into the other, and choosing afresh at every step would keep him there. One who drags
    // towards a spot beyond a building turns the drag slowly as he walks along it, and while he is at that building it
    // is still the same drag; along a wall of many blocks, the slide towards the spot takes over.
    private int _detour;
    private Vector3 _detourWish;
    private Collider? _detourAround;
    private float _clearFor;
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
            _walls.Add((contact.Normal.Flat.Normalized, contact.Other));
        }
    }

    protected override void OnFixedUpdate()
    {
        if (!_normal.IsNearZero)
            Move();
        if (IsMoving)
            Node.Forward = Vector3.RotateTowards(Node.Forward, _heading, _currentRotateSpeed * Time.Delta).Flat;
        _normal = Vector3.Zero;
        _walls.Clear();
    }

    private void Move()
    {
        MovementDirection = _inputSource.MovementInput.Normalized;
        // A drag let go of is done with: the next one, from wherever he is, chooses its own way round.
        if (!IsMoving)
            _detour = 0;
        _heading = IsMoving ? AlongWall(MovementDirection) : MovementDirection;
        var velocity = Vector3.ProjectOnPlane(_heading, _normal) * CurrentMoveSpeed * CurrentMoveSpeedMultiplier;
        velocity.Y = _rigidbody.Velocity.Y;
        _rigidbody.Velocity = IsMoving ? velocity + DampVelocity : velocity;
        Moved?.Invoke(MovementDirection);
    }

    // Walking into a wall turns into walking along it at full pace, so that one who heads for something beyond a
    // building goes round it instead of standing stuck. Straight at it, he goes round the nearer end; in a notch, out
    // by the side nearer to where he is heading.
    private Vector3 AlongWall(Vector3 wish)
    {
        const float HeadOn = 0.25f;
        const float OneDrag = 0.8f;
        const float SettleSeconds = 0.3f;
        // How fast the drag that chose the way round follows a drag that turns, a share a second.
        const float Follow = 4;
        const float TurnsBack = -0.5f;

        if (!IsInto(wish, -1e-3f))
        {
            _clearFor += Time.FixedDelta;
            if (_clearFor > SettleSeconds)
                _detour = 0;
            return wish;
        }

        _clearFor = 0;
        if (_detour != 0 && Vector3.Dot(wish, _detourWish) < OneDrag)
            _detour = 0;
        else if (_detour != 0 && _walls.Exists(wall => wall.Owner == _detourAround))
            _detourWish = Vector3.Lerp(_detourWish, wish, Follow * Time.FixedDelta).Normalized;
        var slide = Slide(wish);
        if (_detour == 0)
        {
            if (slide.Length() >= HeadOn)
                return slide.Normalized;
            if (IsWorkedOrHuge())
                return wish;
            (_detour, _detourWish, _detourAround) = (Sense(wish), wish, _walls[0].Owner);
        }

        var round = Round(_detour, wish);
        // Into the inside corner of a building that way round, the only way on in that sense is back out the way he
        // came, and against the drag: the other way round is the way on.
        if (
            _walls.Count > 1
            && slide.Length() < HeadOn
            && (round.IsNearZero || Vector3.Dot(round, wish) < TurnsBack)
            && Round(-_detour, wish) is { IsNearZero: false } other
            && (round.IsNearZero || Vector3.Dot(other, wish) > Vector3.Dot(round, wish))
        )
            (_detour, round) = (-_detour, other);
        if (round.IsNearZero)
            return wish;
        return slide.Length() >= HeadOn && Vector3.Dot(slide, round) > 0 ? slide.Normalized : round;
    }

    private bool IsInto(Vector3 way, float slack)
    {
        foreach (var (normal, _) in _walls)
        {
            if (Vector3.Dot(way, normal) < slack)
                return true;
        }

        return false;
    }

    /// <summary>What is left of the wish with each wall's share taken out, or nothing if the walls close it off.</summary>
    private Vector3 Slide(Vector3 wish)
    {
        var way = wish;
        foreach (var (normal, _) in _walls)
        {
            var into = Vector3.Dot(way, normal);
            if (into < 0)
                way -= normal * into;
        }

        return IsInto(way, -0.02f) ? Vector3.Zero : way;
    }

    /// <summary>Along the wall that leads round in that sense without going into another, nearest the wish.</summary>
    private Vector3 Round(int sense, Vector3 wish)
    {
        // Where a wall that curves is built of straight blocks, the way along one turns a little into the next, and
        // follows it.
        const float Shallow = 0.8f;

        var (best, bestDot) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var (normal, _) in _walls)
        {
            var along = Vector3.Cross(Vector3.Up, normal) * sense;
            foreach (var (other, _) in _walls)
            {
                var into = Vector3.Dot(along, other);
                if (into < 0)
                    along -= other * into;
            }

            if (along.Length() < Shallow || IsInto(along, -0.05f))
                continue;
            along = along.Normalized;
            if (Vector3.Dot(along, wish) > bestDot)
                (best, bestDot) = (along, Vector3.Dot(along, wish));
        }

        return best;
    }

    /// <summary>The way round that keeps nearer the wish; when both are alike, round the nearer end.</summary>
    private int Sense(Vector3 wish)
    {
        var (left, right) = (Round(1, wish), Round(-1, wish));
        if (left.IsNearZero || right.IsNearZero)
            return left.IsNearZero ? -1 : 1;
        var lean = Vector3.Dot(left, wish) - Vector3.Dot(right, wish);
        if (MathF.Abs(lean) > 0.05f)
            return lean > 0 ? 1 : -1;
        var (normal, owner) = _walls[0];
        var side = Vector3.Cross(Vector3.Up, normal);
        return Vector3.Dot(Node.Position - owner.Bounds.Center, side) >= 0 ? 1 : -1;
    }

    // A tree or a rock is walked up to for work, and he stops against it; nor is the ground's edge or the largest
    // building gone round.
    private bool IsWorkedOrHuge()
    {
        const float LargestBuilding = 30;
        Collider? only = null;
        foreach (var (_, owner) in _walls)
        {
            if (only is not null && owner != only)
                return false;
            only = owner;
        }

        return only is not (BoxCollider or CapsuleCollider)
            || only.Bounds.Size.Flat.Length() > LargestBuilding
            || only.Node.GetInParents<Resource>() is not null;
    }
}
