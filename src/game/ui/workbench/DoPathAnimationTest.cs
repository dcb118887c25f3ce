/*
 * Flies parts along a curve to their targets, one after another. SpawnParts must run first, as it
 * makes a part for each target in the same order; MoveCrystalParts then pairs the two lists by
 * position and queues the flights in one sequence.
 */
namespace Brinefall.Game.Ui.Workbench;

/// <summary>Tries a curved flight: one copy of a template grows into the pose of each target in turn.</summary>
public sealed class DoPathAnimationTest : Component
{
    internal Node _template = null!;
    internal List<Node> _targetPoints = [];
    internal Node _spawnPoint = null!;
    internal Node _point1 = null!;
    internal Node _point2 = null!;
    internal float _minPositionZ = 0;
    internal float _maxPositionZ = 0;
    internal float _onePartAnimationDuration = 1;
    internal float _onePartScaleDuration = 0.5f;
    internal float _timeBetweenParts = 0.1f;
    internal Ease _movePartEase = Ease.Default;

    private List<Node> _parts = [];

    public void SpawnParts()
    {
        _parts = _targetPoints.ConvertAll(_ => Pool.Spawn(_template, _spawnPoint.Position, Quaternion.Identity, Node));
        // Parts start invisible, and the scale tween grows them in flight.
        _parts.ForEach(part => part.LocalScale = Vector3.Zero);
    }

    public void MoveCrystalParts()
    {
        // Stops the tween of an earlier call before a new sequence is built.
        var sequence = Tweens.Sequence(this.KillTween());
        foreach (var (part, target) in _parts.Zip(_targetPoints))
        {
            // A random depth for the first bend gives each part its own curve; while both limits
            // are 0 the curves share one depth.
            var bend = _point1.Position with { Z = Rng.Range(_minPositionZ, _maxPositionZ) };
            var flight = part.TweenPath(
                [bend, _point2.Position, target.Position],
                _onePartAnimationDuration,
                PathShape.Smooth
            );
            // Scale and rotation run alongside the flight, and the next part waits for it to end:
            // with the default times parts leave at 0, 1.1 and 2.2 seconds.
            sequence
                .Append(flight.WithEase(_movePartEase))
                .Join(part.TweenScale(target.LocalScale, _onePartScaleDuration))
                .Join(part.TweenRotate(target.Rotation, _onePartAnimationDuration))
                .AppendInterval(_timeBetweenParts);
        }
    }
}
