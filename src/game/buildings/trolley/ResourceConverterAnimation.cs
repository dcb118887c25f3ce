/*
 * Animates a converter's load as pooled pieces, one for each target point, on arched flights
 * between the start point and the trolley. Taking launches input pieces a frame apart. When the
 * load is ready, SpawnResourcesToReturn puts output pieces into the same slots, and returning
 * flies those back to the start point. The slots must therefore be filled by
 * SpawnResourcesToReturn before StartReturnResourcesAnimation is called.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Flies pieces into the trolley, and the converted ones back out of it.</summary>
public sealed class ResourceConverterAnimation : Component
{
    internal ResourceConverter _resourceConverter = null!;
    internal Node _inputPiece = null!;
    internal Node _outputPiece = null!;

    // The top of each flight, in world space.
    internal float _positionY;
    internal float _minMiddlePositionX;
    internal float _maxMiddlePositionX;

    internal Node _startPoint = null!;
    internal Node[] _targetPoints = [];

    private Node?[] _resourcesParts = [];
    private Routine? _taking;
    private Routine? _returning;

    public float TotalDuration { get; internal set; }
    public float OnePartAnimationDuration { get; internal set; }

    public void StartTakeResourcesAnimation()
    {
        _taking?.Stop();
        _taking = StartRoutine(Take());
    }

    public void StartReturnResourcesAnimation()
    {
        _returning?.Stop();
        // Works on a copy of the slots, because a new load may overwrite them while these pieces
        // are still being launched, one per frame.
        _returning = StartRoutine(Return([.. _resourcesParts]));
    }

    public void SpawnResourcesToReturn()
    {
        for (var i = 0; i < _targetPoints.Length; i++)
            _resourcesParts[i] = Pool.Spawn(_outputPiece, _targetPoints[i].Position, Rng.Rotation(), Node);
    }

    /// <summary>
    /// Bends the flight through a middle point halfway along Z, at a random X within the limits:
    /// between Z 2 and Z 6 it passes Z 4.
    /// </summary>
    public Vector3[] CreatePath(int index, Vector3 targetPosition)
    {
        var middleZ = (_startPoint.Position.Z + _targetPoints[index].Position.Z) / 2;
        return [new(Rng.Range(_minMiddlePositionX, _maxMiddlePositionX), _positionY, middleZ), targetPosition];
    }

    protected override void OnCreate() => _resourcesParts = new Node?[_targetPoints.Length];

    private IEnumerable<Wait> Take()
    {
        for (var i = 0; i < _targetPoints.Length; i++)
        {
            var piece = _resourcesParts[i] = Pool.Spawn(_inputPiece, _startPoint.Position, Rng.Rotation(), Node);
            Fly(piece, i, _targetPoints[i].Position);
            // The piece stays for the conversion's duration, and its slot keeps pointing at it
            // until an output piece replaces it.
            Pool.Despawn(piece, _resourceConverter.Duration);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> Return(Node?[] pieces)
    {
        for (var i = pieces.Length - 1; i >= 0; i--)
        {
            if (pieces[i] is { } piece)
                Fly(piece, i, _startPoint.Position).OnComplete(() => Pool.Despawn(piece));
            yield return Wait.Frame;
        }
    }

    private Tween Fly(Node piece, int index, Vector3 to) =>
        piece.TweenPath(CreatePath(index, to), OnePartAnimationDuration, PathShape.Smooth);
}
