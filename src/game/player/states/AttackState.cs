/*
 * Runs each blow of a combo as a state of its own. Enter starts the equipment, the weapon trail
 * and the animator trigger, and subscribes CheckCanAttack to every frame. That check starts the
 * countdown once the player stands still, Update runs it down and switches to Next, and Exit
 * undoes what Enter began.
 */
using R3;

namespace Brinefall.Game.Players;

/// <summary>One blow of the three-hit combo. It lasts a set time from the moment the player stands still.</summary>
public abstract class AttackState(string trigger) : InteractionState
{
    /// <summary>The least time between two pulses of the animator's attack flag.</summary>
    private const float MinAttackDelay = 0.5f;

    /// <summary>
    /// Seconds left of the blow, meaningful only while _attackTimeInitialized is true.
    /// </summary>
    private float _timeLeft;
    private bool _attackTimeInitialized;
    /// <summary>
    /// Exit leaves this alone, so entering the same instance again soon still waits out the delay.
    /// </summary>
    private float _lastPulseTime;
    private IDisposable? _checkCanAttack;
    private PlayerWeapon? _playerWeapon;

    /// <summary>The blow that follows this one.</summary>
    public abstract AttackState Next { get; }

    protected PlayerAnimation PlayerAnimation => Player.PlayerAnimation;

    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        Player.EquipmentHandler.StartUseEquipment();
        // The subscription also ends with the player's lifetime, should Exit not run.
        _checkCanAttack = Streams.EveryUpdate.TakeUntil(Player.Lifetime).Subscribe(_ => CheckCanAttack());
        _playerWeapon = Player.EquipmentHandler.CurrentEquipment as PlayerWeapon;
        _playerWeapon?.PlayTrailVFX();
        PlayerAnimation.SetTrigger(trigger);
    }

    public override void Update()
    {
        if (IsNeedTransit())
            StateMachine.SwitchState(Next);
    }

    public override void Exit()
    {
        base.Exit();
        Player.EquipmentHandler.StopUseEquipment();
        _attackTimeInitialized = false;
        _checkCanAttack?.Dispose();
        _playerWeapon?.StopTrailVFX();
        _playerWeapon?.Disable();
        OnExit();
    }

    /// <summary>Counts this frame's time down, and says whether the blow is over.</summary>
    protected bool IsNeedTransit()
    {
        // Until the countdown has started the blow cannot end, however long the player keeps
        // walking.
        if (!_attackTimeInitialized)
            return false;
        _timeLeft -= Time.Delta;
        return _timeLeft <= 0;
    }

    /// <summary>
    /// Clears a trigger the animator has not consumed, which could otherwise start this blow's
    /// animation later.
    /// </summary>
    protected virtual void OnExit() => PlayerAnimation.ResetTrigger(trigger);

    private void CheckCanAttack()
    {
        var ready = Time.Now > _lastPulseTime + MinAttackDelay;
        // Stamped even while the player walks: after a stamp at 10.0, stopping at 10.1 brings the
        // pulse only once the time passes 10.5.
        if (ready)
            _lastPulseTime = Time.Now;
        var attack = ready && IsPlayerStopped();
        // The flag holds for one frame, as the next check is not ready and writes false.
        PlayerAnimation.SetBool(AnimationParametersNames.IsAttack, attack);
        if (!attack || _attackTimeInitialized)
            return;

        _attackTimeInitialized = true;
        _timeLeft = Player.PlayerCharacterSetup.TimeBetweenAttack;
        // Reached once per blow, so he turns by only one frame's share.
        if (Player.PlayerMovement.RotateTarget.Exists())
            Player.PlayerMovement.RotateToTarget();
    }
}

/// <summary>The opening blow.</summary>
public sealed class FirstAttackState() : AttackState(AnimationParametersNames.Attack1)
{
    public override AttackState Next => StateMachine.CreateState<SecondAttackState>();
}

/// <summary>The return blow.</summary>
public sealed class SecondAttackState() : AttackState(AnimationParametersNames.Attack2)
{
    public override AttackState Next => StateMachine.CreateState<ThirdAttackState>();
}

/// <summary>The closing blow.</summary>
public sealed class ThirdAttackState() : AttackState(AnimationParametersNames.Attack3)
{
    /// <summary>
    /// Closes the ring, so the combo repeats until something else switches the state.
    /// </summary>
    public override AttackState Next => StateMachine.CreateState<FirstAttackState>();
}
