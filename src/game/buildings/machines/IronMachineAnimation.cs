/*
 * Supplies the iron mine's tweens to MachineAnimation, whose Play and Stop decide when they run.
 * Play calls PrepareToWork at each start, but asks for StartMotion only when no loops are held,
 * since RemakesMotion stays false here. Stop kills the loops first and then takes StopMotion's
 * tween, which the next Play or Stop kills if it is still under way.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The iron mine at work: gears turn, the hammer beats, and a trolley rides in and out.</summary>
public sealed class IronMachineAnimation : MachineAnimation
{
    /// <summary>The trolley stays inside for this share of the time that the machine takes to fill.</summary>
    private const float TrolleyAwayShare = 0.25f;

    internal GetterMachineConfig _getterMachineConfig = null!;
    internal Node[] _gearsForClockwiseRotation = [];
    internal Node[] _gearsForCounterclockwiseRotation = [];
    internal Node _hammer = null!;
    internal Node _trolley = null!;
    internal float _hammerTargetAngle;
    internal float _trolleyHideDistance;
    internal float _trolleyShowDistance;
    internal float _trolleyMoveDuration;
    internal float _rotateGearsDuration;
    internal float _rotateHammerDuration;
    internal Ease _hammerRotateEase;
    internal float _stopRotateHammerDuration;
    internal float _stopMoveTrolleyDuration;

    protected override SoundType WorkSound => SoundType.IronMachine;

    /// <summary>
    /// A start may cut the coming to rest short, so both parts are put at their rest pose; the
    /// hammer then swings between zero and its target angle rather than from a stray one.
    /// </summary>
    protected override void PrepareToWork()
    {
        _hammer.LocalRotation = Quaternion.Identity;
        _trolley.LocalPosition = _trolley.LocalPosition with { Z = _trolleyShowDistance };
    }

    protected override IEnumerable<Tween> StartMotion()
    {
        // At 2 seconds a unit and a capacity of 40 the fill takes 80 seconds, so the trolley stays
        // away for 20.
        var secondsToFill = _getterMachineConfig.TimeToGetResource * (float)_getterMachineConfig.DefaultCapacity;
        return
        [
            .. _gearsForClockwiseRotation.Select(gear => Spin(gear, new(0, -360, 0), _rotateGearsDuration)),
            .. _gearsForCounterclockwiseRotation.Select(gear => Spin(gear, new(0, 360, 0), _rotateGearsDuration)),
            Swing(_hammer, new(_hammerTargetAngle, 0, 0), _rotateHammerDuration, _hammerRotateEase)
                .LoopForever(LoopMode.Yoyo),
            Tweens
                .Sequence(this)
                .Append(_trolley.TweenLocalMoveZ(_trolleyHideDistance, _trolleyMoveDuration))
                .AppendInterval(secondsToFill * TrolleyAwayShare)
                .Append(_trolley.TweenLocalMoveZ(_trolleyShowDistance, _trolleyMoveDuration))
                .LoopForever(),
        ];
    }

    /// <summary>
    /// Join runs the trolley's return alongside the hammer's; the gears stay at the angle where
    /// their loops were killed.
    /// </summary>
    protected override Tween StopMotion() =>
        Tweens
            .Sequence(this)
            .Append(Swing(_hammer, Vector3.Zero, _stopRotateHammerDuration, _hammerRotateEase))
            .Join(_trolley.TweenLocalMoveZ(_trolleyShowDistance, _stopMoveTrolleyDuration));
}
