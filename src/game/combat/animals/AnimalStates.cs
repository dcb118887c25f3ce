/*
 * Holds what an animal does in each stage. Enter resets the transition timers through its base
 * call and sets up movement and clip, and Act runs on each tick in which no transition fired. The
 * states share the view's mover, so those that move call Play before TryMove and stop it again in
 * Exit. Some changes of state come from the transitions set in AnimalFSM, others from a state
 * calling EnterState itself.
 */
namespace Brinefall.Game.Combat.AnimalStates;

/// <summary>Stands about, grunting now and then.</summary>
public sealed class IdleState(AnimalFSM fsm) : State(fsm)
{
    private const float SettleFade = 0.2f;

    public override void Enter()
    {
        base.Enter();
        Mover.Stop();
        Machine.Animator.SetState(AnimalAnimationState.IDLE, SettleFade);
    }

    /// <summary>
    /// The result goes nowhere, as Tick drops it; leaving IDLE is up to the transitions.
    /// </summary>
    protected override TreeStatus Act()
    {
        View.Sound.TryPlay();
        return TreeStatus.Running;
    }
}

/// <summary>Walks to a free spot near the centre of its range.</summary>
public sealed class WanderState(AnimalFSM fsm, Vector3 wanderCenter) : State(fsm)
{
    private readonly InCirclePointFinderByRaycast _circlePointFinder = new();
    private Vector3 _desiredPoint;

    public override void Enter()
    {
        base.Enter();
        _desiredPoint = _circlePointFinder.FindFreePointInCircle(
            wanderCenter,
            mainRadius: 10,
            deadZoneRadius: 1,
            numSamples: 15,
            angleStep: 25
        );
        // Arrival is measured in all three axes, so a point at another height could stay farther
        // off than the tolerance for good.
        _desiredPoint.Y = Mover.MovingTransform.Position.Y;
        Mover.Play();
        if (!Mover.CanReachPoint(_desiredPoint))
        {
            // Runs this state's Exit too, which stops the mover. The next lucky roll in IDLE tries
            // a new point.
            Machine.EnterState(AnimalState.IDLE);
            return;
        }

        Machine.Animator.SetState(AnimalAnimationState.WALK);
        Mover.TryMove(_desiredPoint, MoveType.WALK);
    }

    public override void Exit() => Mover.Stop();

    protected override TreeStatus Act()
    {
        View.Sound.TryPlay();
        if (!Mover.HasArrived(_desiredPoint))
            return TreeStatus.Running;
        Machine.EnterState(AnimalState.IDLE);
        return TreeStatus.Success;
    }
}

/// <summary>Jumps at the touch of the rope.</summary>
public sealed class NoticeState(AnimalFSM fsm) : State(fsm)
{
    /// <summary>
    /// Lasts the 0.8 seconds set in AnimalFSM, even if the rope has let go by then; RUN_AWAY then
    /// sends the animal back to WANDER.
    /// </summary>
    public override void Enter()
    {
        base.Enter();
        Mover.Stop();
        View.Sound.TryPlay();
        Machine.Animator.SetState(AnimalAnimationState.JUMP);
    }
}

/// <summary>Runs from the player while the catch bar runs down.</summary>
public sealed class RunAwayState(AnimalFSM fsm) : State(fsm)
{
    private readonly FindFearPoint _circlePointFinder = new();
    /// <summary>
    /// Feeds only the bar. The catch itself comes from the RUN_AWAY transition, which counts the
    /// same CatchDuration from the same Enter.
    /// </summary>
    private float _timer;
    private Vector3 _desiredPoint;

    public override void Enter()
    {
        base.Enter();
        _timer = View.AnimalSetup.CatchDuration;
        Machine.Animator.SetState(AnimalAnimationState.RUN);
        Mover.Play();
        Flee();
        View.ShowProgress(true);
    }

    public override void Exit()
    {
        Mover.Stop();
        View.ShowProgress(false);
    }

    protected override TreeStatus Act()
    {
        _timer -= Time.Delta;
        // The share of time left: 2 seconds into a duration of 8, it is 6 / 8 = 0.75.
        View.ProgressBar.ChangeFillAmount(_timer / View.AnimalSetup.CatchDuration, 0);
        if (!Mover.HasArrived(_desiredPoint))
            return TreeStatus.Running;
        // The point is reached or the path has run out, so a fresh one keeps the animal running
        // until a transition fires.
        Flee();
        return TreeStatus.Success;
    }

    private void Flee()
    {
        var here = Mover.MovingTransform.Position;
        var away = (here - Services.Get<Player>().Node.Position).Normalized;
        _desiredPoint = _circlePointFinder.FindFreeFearPoint(
            here,
            away,
            mainRadius: 15,
            deadZoneRadius: 10,
            numSamples: 15,
            angleStep: 10
        );
        _desiredPoint.Y = 0;
        Mover.TryMove(_desiredPoint, MoveType.RUN);
    }
}

/// <summary>Gives in, and a moment later bursts into pieces for the player to pick up.</summary>
public sealed class CatchedState(AnimalFSM fsm) : State(fsm)
{
    private const float StruggleSeconds = 2;
    private const float JumpPower = 10;
    private const float JumpSeconds = 0.5f;
    private const float LandingHeight = 2;
    private const float NearestLanding = 2;
    private const float FarthestLanding = 4;

    private float _timer;

    public override void Enter()
    {
        base.Enter();
        _timer = 0;
        Services.Get<Player>().PlayerMovement.SetDampVelocity(Vector3.Zero);
        Mover.Stop();
        Machine.Animator.SetState(AnimalAnimationState.CATCH);
    }

    protected override TreeStatus Act()
    {
        if (_timer >= StruggleSeconds)
            Catch();
        _timer += Time.Delta;
        return TreeStatus.Running;
    }

    private void Catch()
    {
        var rope = View._ropeTarget;
        Services.Get<VFXFactory>().SpawnFactoryItem(VFXType.Puff, rope.VisualPivot.Position);
        Services.Sounds.PlaySoundByType(SoundType.HogCatch);
        // The pieces start from the animal's position, so they are thrown before it goes back to
        // the pool.
        for (var i = 0; i < View.AnimalSetup.GiveoutAmount; i++)
            ThrowPiece(View.Node.Position);

        Pool.Despawn(View);
        rope.AbortCurrentLink();
        // Keeps the rope off the pooled animal until EnableBehaviour allows it again.
        rope.CanBeTarget = false;
        Services.Signals.Fire(new CatchAnimal(View.Type));
        // Comes last: a Dead listener might revive this animal from the pool at once, and the line
        // clearing CanBeTarget would then undo its new life's setting.
        View.Catch();
    }

    private void ThrowPiece(Vector3 from)
    {
        if (
            Services.Get<ResourcePartFactory>().SpawnFactoryItem(View.AnimalSetup.GiveoutItemName, from)
            is not { } piece
        )
            return;
        // A turn about the vertical axis alone keeps the direction level, so the piece lands 2 to
        // 4 units off and 2 above the start.
        var direction = Quaternion.Euler(0, Rng.Range(0, 360), 0).Rotate(Vector3.Forward);
        var landing = from + direction * Rng.Range(NearestLanding, FarthestLanding) + Vector3.Up * LandingHeight;
        piece.Init(cost: 1, isNeedDespawn: false, canApplyPerk: true, isRewardResourcePart: false, isOnlyView: false);
        piece.PartAnimation.PlayJumpOnGroundAnimation(landing, JumpPower, 0, JumpSeconds, Ease.Linear, null);
    }
}
