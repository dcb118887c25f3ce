/*
 * Supplies the kiln's own motion to the base animation: a starting pose, the looping tweens of
 * work, and a closing tween for the end. All three doors treat zero rotation as closed, so
 * PrepareToWork, the flaps and StopMotion agree on one rest pose. The animator is optional, and
 * its work flag is set and cleared along with the doors.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The bone kiln at work: its forge door swings, and its two doors flap in bursts.</summary>
public sealed class BoneMachineAnimation : MachineAnimation
{
    /// <summary>A door opens and closes again in one flap.</summary>
    private const int YoYoLoopTypeCountModifier = 2;

    internal Animator? _animator;
    internal Node _forgeDoor = null!;
    internal float _forgeDoorRotateAngle;
    internal float _forgeDoorRotateDuration;
    internal Ease _forgeDoorRotateEase;
    internal Node _leftDoor = null!;
    internal Node _rightDoor = null!;
    internal float _maxDoorAngleRotation;
    internal float _doorsRotateDuration;
    internal Ease _doorsOpenEase;
    internal int _openDoorsCount;
    internal float _delayBetweenOpenDoors;
    internal float _doorsStopRotateDuration;
    internal Ease _doorsStopEase;

    protected override SoundType WorkSound => SoundType.BoneMachine;

    protected override void PrepareToWork()
    {
        // The yoyo tweens return to wherever they began, so the doors must stand closed before the
        // motion starts.
        _forgeDoor.LocalRotation = _leftDoor.LocalRotation = _rightDoor.LocalRotation = Quaternion.Identity;
        _animator?.SetBool(IsWork, true);
    }

    /// <summary>
    /// Two loops run independently: the forge door swings without a pause, while the side doors
    /// flap together, mirrored by the opposite angles, and then rest for the delay.
    /// </summary>
    protected override IEnumerable<Tween> StartMotion() =>
        [
            Swing(_forgeDoor, new(0, _forgeDoorRotateAngle, 0), _forgeDoorRotateDuration, _forgeDoorRotateEase)
                .LoopForever(LoopMode.Yoyo),
            Tweens
                .Sequence(this)
                .Append(Flap(_leftDoor, _maxDoorAngleRotation))
                .Join(Flap(_rightDoor, -_maxDoorAngleRotation))
                .AppendInterval(_delayBetweenOpenDoors)
                .LoopForever(),
        ];

    protected override Tween StopMotion()
    {
        _animator?.SetBool(IsWork, false);
        return Tweens.Sequence(this).Append(Close(_leftDoor)).Join(Close(_rightDoor)).Join(Close(_forgeDoor));
    }

    /// <summary>
    /// One yoyo loop is a single pass, open or close. Three openings therefore take 3 * 2 = 6
    /// loops, and the even number leaves the door closed for the pause.
    /// </summary>
    private Tween Flap(Node door, float angle) =>
        Swing(door, new(0, angle, 0), _doorsRotateDuration, _doorsOpenEase)
            .Loop(_openDoorsCount * YoYoLoopTypeCountModifier, LoopMode.Yoyo);

    private Tween Close(Node door) => Swing(door, Vector3.Zero, _doorsStopRotateDuration, _doorsStopEase);
}
