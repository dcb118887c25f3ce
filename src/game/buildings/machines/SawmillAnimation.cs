/*
 * Supplies the blade's endless spin to MachineAnimation, and switches the optional animator's
 * IsWork flag on at each start and off at each stop.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The sawmill at work: its blade spins.</summary>
public sealed class SawmillAnimation : MachineAnimation
{
    private const float TargetSawRotateAngle = 360;

    internal Animator? _animator;
    internal Node _saw = null!;
    internal float _rotateSawDuration;

    protected override SoundType WorkSound => SoundType.SawmillMachine;

    protected override void PrepareToWork() => _animator?.SetBool(IsWork, true);

    protected override IEnumerable<Tween> StartMotion() =>
        [Spin(_saw, new(TargetSawRotateAngle, 0, 0), _rotateSawDuration)];

    /// <summary>
    /// The blade snaps back to zero rotation at once, so there is no tween for the base class to
    /// kill at the next start.
    /// </summary>
    protected override Tween? StopMotion()
    {
        _animator?.SetBool(IsWork, false);
        _saw.LocalRotation = Quaternion.Identity;
        return null;
    }
}
