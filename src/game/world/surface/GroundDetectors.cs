namespace Brinefall.Game.World;

/// <summary>Marks a trigger as walkable land, at the height of its node.</summary>
public sealed class Ground : Component
{
    /// <summary>A slope has no one height, so the player is left where the physics has him.</summary>
    public bool IsSlope { get; internal set; }

    public void Validate() => Node.Require<Collider>().IsTrigger = true;
}

/// <summary>Tells which land, if any, is under the player.</summary>
public abstract class GroundDetectorBase : Component
{
    public event Action? OnGroundChanged;

    public event Action<bool>? OnGroundedStateChanged;

    public abstract bool IsGrounded { get; }

    public abstract Ground? CurrentGround { get; }

    public abstract void Enable();

    public abstract void Disable();

    protected void InvokeGroundChanged() => OnGroundChanged?.Invoke();

    protected void InvokeGroundedStateChanged(bool isGrounded) => OnGroundedStateChanged?.Invoke(isGrounded);
}

/// <summary>Looks straight down for land at every frame.</summary>
public sealed class RaycastGroundDetector : GroundDetectorBase
{
    internal LayerMask _layerMask = LayerMask.All;
    internal Node _rayPoint = null!;
    internal float _rayLength = 10;

    private readonly CastHit[] _hits = new CastHit[10];
    private Ground? _ground;
    private bool _isEnabled;
    private bool _hasLooked;

    public override bool IsGrounded => _ground is not null;

    public override Ground? CurrentGround => _ground;

    public override void Enable() => _isEnabled = true;

    public override void Disable() => _isEnabled = false;

    protected override void OnUpdate()
    {
        if (!_isEnabled)
            return;
        var count = Physics.RaycastAll(_rayPoint.Position, Vector3.Down, _hits, _rayLength, _layerMask);
        Ground? found = null;
        for (var i = 0; i < count && found is null; i++)
            found = _hits[i].Node.Get<Ground>();
        ChangeGround(found);
    }

    private void ChangeGround(Ground? ground)
    {
        // The first look always reports, since a scene may begin with the player in the water.
        if (ground == _ground && _hasLooked)
            return;
        bool? wasGrounded = _hasLooked ? IsGrounded : null;
        (_ground, _hasLooked) = (ground, true);
        InvokeGroundChanged();
        if (IsGrounded != wasGrounded)
            InvokeGroundedStateChanged(IsGrounded);
    }
}

/// <summary>Counts the pieces of land that its trigger touches.</summary>
public sealed class TriggerGroundDetector : GroundDetectorBase
{
    internal Collider _triggerColliderForCheckingGround = null!;

    // A set, because a trigger that is switched off and on reports the same land again.
    private readonly HashSet<Collider> _touched = [];
    private Ground? _ground;

    public override bool IsGrounded => _touched.Count > 0;

    /// <summary>The land entered last, also after leaving it.</summary>
    public override Ground? CurrentGround => _ground;

    public override void Enable()
    {
        Disable();
        _triggerColliderForCheckingGround.TriggerEntered += OnEntered;
        _triggerColliderForCheckingGround.TriggerExited += OnExited;
    }

    public override void Disable()
    {
        _triggerColliderForCheckingGround.TriggerEntered -= OnEntered;
        _triggerColliderForCheckingGround.TriggerExited -= OnExited;
    }

    private void OnEntered(Collider other)
    {
        if (!other.Node.TryGet<Ground>(out var ground))
            return;
        var wasGrounded = IsGrounded;
        _touched.Add(other);
        _ground = ground;
        InvokeGroundChanged();
        if (!wasGrounded)
            InvokeGroundedStateChanged(true);
    }

    private void OnExited(Collider other)
    {
        if (!_touched.Remove(other) || IsGrounded)
            return;
        InvokeGroundChanged();
        InvokeGroundedStateChanged(false);
    }
}
