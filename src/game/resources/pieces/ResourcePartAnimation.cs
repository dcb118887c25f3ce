/*
 * Drives a piece's movements, mostly as tweens on its node; the flight to a collector is a routine
 * instead, because its end moves with the target. A flight needs its path stored by Init before
 * StartFollowToTarget runs, and PlayCollectAnimation does both with the usual arc. Landing and
 * arrival are reported through a caller's callback and through an event to which ResourcePart
 * listens while it is enabled.
 */
namespace Brinefall.Game.Resources;

/// <summary>The ways a piece moves: growing, spinning, jumping, hopping, flying to a collector and shrinking.</summary>
public sealed class ResourcePartAnimation : Component
{
    /// <summary>Seconds of the flight to a collector.</summary>
    internal float _moveDuration = 0.5f;
    internal float _scaleDuration = 0.25f;

    /// <summary>Seconds a turn.</summary>
    internal float _rotatePartOnGroundDuration = 5;
    internal float _despawnScaleDuration = 0.25f;
    internal Ease _despawnScaleEase = Ease.OutBack;
    internal ObjectJumpAnimation? _objectJumpAnimation;
    private (Vector3 Start, Vector3 P1, Vector3 P2, Node Target) _flight;
    private Tween? _spin;
    private Tween? _jump;

    public event Action? JumpOnGroundAnimationFinished;

    public event Action? MoveToTargetCoroutineFinished;

    /// <summary>The scale that the piece had when it was enabled.</summary>
    public Vector3 DefaultScale { get; private set; } = Vector3.One;

    /// <summary>The two control points of the usual flight: up and to one side.</summary>
    public static (Vector3 P1, Vector3 P2) ArcFrom(Vector3 start) => (start + new Vector3(4), start + new Vector3(6));

    public void PlayScaleAnimation(Vector3 start, Vector3 target)
    {
        Node.LocalScale = start;
        Node.TweenScale(target, _scaleDuration);
    }

    public void PlayRotateAnimation(float duration)
    {
        // The turn is relative and goes on from where the last one ended, so a spin left running
        // would add to the new one.
        _spin?.Kill();
        _spin = Node.TweenRotate(new Vector3(0, 360, 0), duration)
            .Relative()
            .WithEase(Ease.Linear)
            .LoopForever(LoopMode.Incremental);
    }

    public void PlayRotateInFlightAnimation(float duration) => PlayRotateAnimation(duration);

    public void PlayRotateOnGroundAnimation() => PlayRotateAnimation(_rotatePartOnGroundDuration);

    /// <summary>
    /// A jumpsCount below 1 counts as one jump. On landing the spin starts first, then the event is
    /// raised, and finished comes last.
    /// </summary>
    public void PlayJumpOnGroundAnimation(
        Vector3 target,
        float jumpPower,
        int jumpsCount,
        float jumpDuration,
        Ease jumpEase,
        Action? finished = null
    ) =>
        _jump = Node.TweenJump(target, jumpPower, Math.Max(1, jumpsCount), jumpDuration)
            .WithEase(jumpEase)
            .OnComplete(() =>
            {
                PlayRotateOnGroundAnimation();
                JumpOnGroundAnimationFinished?.Invoke();
                finished?.Invoke();
            });

    /// <summary>
    /// Without an _objectJumpAnimation nothing moves and neither callback runs.
    /// </summary>
    public void PlayJumpOnPlaceAnimation(Node node, Action? started, Action? finished) =>
        _objectJumpAnimation?.Play(node, started, finished);

    public void PlayCollectAnimation(Node node, Node targetPoint, Action? finished)
    {
        var (p1, p2) = ArcFrom(node.Position);
        Init(node.Position, p1, p2, targetPoint);
        StartFollowToTarget(finished);
    }

    public void Init(Vector3 start, Vector3 p1, Vector3 p2, Node targetPoint) => _flight = (start, p1, p2, targetPoint);

    public void StartFollowToTarget(Action? finished)
    {
        // A jump or hop still running would fight the flight over the position. A flight already
        // under way is stopped too, and its finished callback is not run.
        _jump?.Kill();
        _objectJumpAnimation?.KillTweens();
        StopAllRoutines();
        StartRoutine(Fly(finished));
    }

    public void PlayDespawnAnimation(Node node, Action? finished) =>
        node.TweenScale(0, _despawnScaleDuration).WithEase(_despawnScaleEase).OnComplete(() => finished?.Invoke());

    protected override void OnEnable() => DefaultScale = Node.LocalScale;

    // A pooled piece must not carry its tweens into its next life.
    protected override void OnDisable()
    {
        Node.KillTweens();
        _objectJumpAnimation?.KillTweens();
    }

    private IEnumerable<Wait> Fly(Action? finished)
    {
        var (start, p1, p2, target) = _flight;
        for (var elapsed = 0f; elapsed < _moveDuration; elapsed += Time.Delta)
        {
            // The target's position is read anew each frame while the start and control points
            // stay fixed, so the curve bends towards a walking collector. The share stays below 1;
            // the line after the loop covers the rest.
            Node.Position = Bezier.GetPoint(start, p1, p2, target.Position, elapsed / _moveDuration);
            yield return Wait.Frame;
        }

        Node.Position = target.Position;
        if (target.Exists())
            Node.SetParent(target);
        finished?.Invoke();
        // If finished has disabled the piece, ResourcePart has unsubscribed by now and does not
        // despawn it a second time.
        MoveToTargetCoroutineFinished?.Invoke();
        if (Node.ActiveInHierarchy)
            Node.TweenScale(0, _scaleDuration).WithEase(Ease.Linear);
    }
}
