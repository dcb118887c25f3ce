/*
 * Provides the steps that a turret's tree runs. Turning starts two tweens and succeeds at once, so
 * the shot does the waiting and stays Running until its target is in the cannon's view. From there
 * the animation leads: the trigger starts the clip, its Shooting event spawns the ball, and
 * ShootingEnded sets the success that a later tick returns. OnStart and OnExit have to enclose
 * each shot, as they add and remove the handlers.
 */
namespace Brinefall.Game.Npc;

/// <summary>Swings a turret's base and barrel to its target.</summary>
public sealed class RotateToDamageableTarget : IGameAction
{
    private const float TurnSeconds = 0.2f;

    internal Node _whoWasRotateY = null!;
    internal Node _whoWasRotateX = null!;
    internal DamageableSelector _damageableSelector = null!;

    public TreeStatus ExecuteAction()
    {
        if (_damageableSelector.SelectedNode is not { } target)
            return TreeStatus.Success;

        // Stops a turn begun by an earlier call, so that old and new tweens don't pull the node
        // toward different points.
        _whoWasRotateY.KillTweens();
        _whoWasRotateX.KillTweens();
        // The base turns by yaw alone and stays level, while the barrel also tilts up or down to
        // the target.
        _whoWasRotateY.TweenLookAt(target.Position, TurnSeconds, yawOnly: true);
        _whoWasRotateX.TweenLookAt(target.Position, TurnSeconds);
        return TreeStatus.Success;
    }
}

/// <summary>What a cannon does before it fires, which is nothing.</summary>
public sealed class CannonPreAttackGameAction : IGameAction
{
    public TreeStatus ExecuteAction() => TreeStatus.Success;
}

/// <summary>One shot: waits for the aim, plays the clip, and fires when the clip says so.</summary>
public sealed class CannonAttackGameAction : IGameAction
{
    private const float ViewRadius = 100;
    private const float ViewAngle = 90;
    private const float ShotRange = 50;
    private const float ShotSpeed = 100;
    private static readonly int Shoot = Animator.Hash("Shoot");

    internal Node _projectileSpawnPoint = null!;
    internal Animator _animator = null!;
    internal ShootAnimationEventListener _shootAnimationEventListener = null!;
    internal float _damage;
    internal Node _cannon = null!;
    internal ParticleEmitter _particleSystem = null!;
    internal DamageableContainerSetup _damageableContainerSetup = null!;
    internal DamagedProjectileLogic _damagedProjectile = null!;
    internal DamageableSelector _damageableSelector = null!;

    private readonly FieldOfViewChecker _fieldOfViewChecker = new();
    private Node? _target;
    private TreeStatus _currentTaskStatus;
    private bool _needStartParticle;

    public void OnStart()
    {
        (_needStartParticle, _currentTaskStatus) = (true, TreeStatus.Running);
        _shootAnimationEventListener.Shooting += OnShooting;
        _shootAnimationEventListener.ShootingEnded += OnShootingEnded;
        // The target is fixed for the whole shot; if the selector changes its choice meanwhile,
        // that counts from the next shot on.
        _target = _damageableSelector.SelectedNode;
    }

    public TreeStatus ExecuteAction()
    {
        if (!_target.Exists() || !_fieldOfViewChecker.Check(_cannon, _target, LayerMask.None, ViewRadius, ViewAngle))
            return TreeStatus.Running;

        // The flag lets the trigger be set once per shot, on the first tick with the target in
        // view. Later ticks only report the status.
        if (_needStartParticle)
            _animator.SetTrigger(Shoot);
        _needStartParticle = false;
        return _currentTaskStatus;
    }

    public void OnExit()
    {
        _shootAnimationEventListener.Shooting -= OnShooting;
        _shootAnimationEventListener.ShootingEnded -= OnShootingEnded;
    }

    private void OnShooting()
    {
        _particleSystem.Play();
        // The ball homes on the target taken in OnStart, even if the selector has moved on since.
        Pool.Spawn(_damagedProjectile, _projectileSpawnPoint.Position, Quaternion.Identity)
            .Init(_damage, _damageableContainerSetup.TypeNames(), ShotRange, _target, ShotSpeed);
    }

    /// <summary>
    /// Only records the result. ExecuteAction returns it on a later tick, and only while the target
    /// still passes the view check.
    /// </summary>
    private void OnShootingEnded() => _currentTaskStatus = TreeStatus.Success;
}
