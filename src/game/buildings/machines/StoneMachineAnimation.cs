/*
 * Supplies the quarry's motion to MachineAnimation: looping tweens for drills, gears and sticks,
 * and an animator flag and reach solvers for the arms. PrepareToWork and StopMotion switch the
 * arms through SetArmsWorking, while the tweens are left to the base class to keep and kill. With
 * RemakesMotion true, a Play during work kills the running loops and takes new ones.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The quarry at work: drills and gears turn, two sticks rock, and its arms reach for the stone.</summary>
public sealed class StoneMachineAnimation : MachineAnimation
{
    private static readonly Vector3 RightStickAngles = new(0, 0, -60);
    private static readonly Vector3 LeftStickAngles = new(0, 0, 65);

    internal Animator? _animator;
    internal ReachChain[] _solvers = [];
    internal Node[] _drills = [];
    internal float _rotateDrillsDuration;
    internal Node[] _gears = [];
    internal float _rotateGearsDuration;
    internal Node _stickRight = null!;
    internal Node _stickLeft = null!;
    internal float _rotateSticksDuration;
    internal Ease _sticksRotateEase;
    internal Node _vfxSpawnPointLeft = null!;
    internal Node _vfxSpawnPointRight = null!;

    protected override SoundType WorkSound => SoundType.StoneMachine;

    /// <summary>
    /// The node is not scaled up from zero as in the base method, and finished runs before this
    /// call returns.
    /// </summary>
    public override void PlayBuildAnimation(Node animatedTransform, Action finished)
    {
        Reveal(animatedTransform);
        finished();
    }

    /// <summary>Called by the working clip, as is <see cref="SpawnRightVFX"/>.</summary>
    public void SpawnLeftVFX() => VFXFactory.SpawnFactoryItem(VFXType.StoneHit, _vfxSpawnPointLeft, true);

    public void SpawnRightVFX() => VFXFactory.SpawnFactoryItem(VFXType.StoneHit, _vfxSpawnPointRight, true);

    protected override bool RemakesMotion => true;

    protected override void PrepareToWork() => SetArmsWorking(true);

    protected override IEnumerable<Tween> StartMotion() =>
        [
            .. _drills.Select(drill => Spin(drill, new(0, 360, 0), _rotateDrillsDuration)),
            .. _gears.Select(gear => Spin(gear, new(360, 0, 0), _rotateGearsDuration)),
            Rock(_stickRight, RightStickAngles),
            Rock(_stickLeft, LeftStickAngles),
        ];

    /// <summary>
    /// No tween is given back, so drills, gears and sticks stay at the angle where their loops were
    /// killed; Rock resets the sticks at the next start.
    /// </summary>
    protected override Tween? StopMotion()
    {
        SetArmsWorking(false);
        return null;
    }

    private Tween Rock(Node stick, Vector3 angles)
    {
        // Begun from wherever it was stopped, the swing would shrink with every restart.
        stick.LocalRotation = Quaternion.Identity;
        return Swing(stick, angles, _rotateSticksDuration, _sticksRotateEase).LoopForever(LoopMode.Yoyo);
    }

    /// <summary>
    /// Flag and solvers change together, so the solvers run only while the working clip is asked
    /// for; a missing animator is skipped.
    /// </summary>
    private void SetArmsWorking(bool working)
    {
        _animator?.SetBool(IsWork, working);
        foreach (var solver in _solvers)
            solver.Enabled = working;
    }
}
