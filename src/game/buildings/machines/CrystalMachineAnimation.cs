/*
 * Supplies the mine's motion to the base animation: both pickaxes share one endless sequence, and
 * each gear gets a spin of its own. At the bottom of every strike a callback spawns the hit effect
 * and makes the crystal pulse. Zero rotation is the raised pose of the pickaxes, which
 * PrepareToWork sets and StopMotion returns to.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The crystal mine at work: gears turn, and two pickaxes strike the crystal in turn.</summary>
public sealed class CrystalMachineAnimation : MachineAnimation
{
    private static readonly Vector3 StrikeAngles = new(50, 0, 0);

    internal Node[] _gears = [];
    internal float _rotateGearsDuration;
    internal Node _pickaxe1 = null!;
    internal Node _pickaxe2 = null!;
    internal float _pickaxeRotateToDuration;
    internal Ease _pickaxeToEase;
    internal float _pickaxeRotateFromDuration;
    internal Ease _pickaxeFromEase;
    internal float _pickaxesStopRotateDuration;
    internal Node _spawnVFXPoint1 = null!;
    internal Node _spawnVFXPoint2 = null!;
    internal Node _crystal = null!;
    internal float _targetScale;
    internal float _scaleDuration1;
    internal float _scaleDuration2;
    internal Ease _scaleEase;

    protected override SoundType WorkSound => SoundType.CrystalMachine;

    protected override void PrepareToWork() => _pickaxe1.LocalRotation = _pickaxe2.LocalRotation = Quaternion.Identity;

    protected override IEnumerable<Tween> StartMotion()
    {
        // Both strikes go into the same sequence, so the second pickaxe starts only after the
        // first has swung back.
        var strikes = Tweens.Sequence(this);
        AppendStrike(strikes, _pickaxe1, _spawnVFXPoint1);
        AppendStrike(strikes, _pickaxe2, _spawnVFXPoint2);
        // A turn of 360 degrees ends in the pose where it began.
        return [strikes.LoopForever(), .. _gears.Select(gear => Spin(gear, new(360, 0, 0), _rotateGearsDuration))];
    }

    protected override Tween StopMotion() =>
        Tweens
            .Sequence(this)
            .Append(Swing(_pickaxe1, Vector3.Zero, _pickaxesStopRotateDuration, _pickaxeFromEase))
            .Join(Swing(_pickaxe2, Vector3.Zero, _pickaxesStopRotateDuration, _pickaxeFromEase));

    /// <summary>
    /// Appends strike, hit and return in that order; the callback sits between the swings, so the
    /// effect appears when the pickaxe reaches its full angle.
    /// </summary>
    private void AppendStrike(Sequence strikes, Node pickaxe, Node point) =>
        strikes
            .Append(Swing(pickaxe, StrikeAngles, _pickaxeRotateToDuration, _pickaxeToEase))
            .AppendCallback(() => Hit(point))
            .Append(Swing(pickaxe, Vector3.Zero, _pickaxeRotateFromDuration, _pickaxeFromEase));

    private void Hit(Node point)
    {
        VFXFactory.SpawnFactoryItem(VFXType.CrystalHit, point, false);
        // A hit may come while the last pulse is still running. Ending that pulse and resetting
        // the scale to one makes each pulse start from the same size.
        _crystal.KillTweens();
        _crystal.LocalScale = Vector3.One;
        // Tied to the crystal and not to this component, so that the next hit can end the pulse
        // without touching the pickaxes.
        Tweens
            .Sequence(_crystal)
            .Append(_crystal.TweenScale(_targetScale, _scaleDuration1))
            .Append(_crystal.TweenScale(1, _scaleDuration2).WithEase(_scaleEase));
    }
}
