/*
 * Init starts a timer that calls StartLap, which lays a ring of points round the target and sends
 * the node along it. A lap ends when the timer replaces it or, if its duration is shorter than the
 * timer's interval, when it completes and starts the next.
 */
namespace Brinefall.Game.World;

/// <summary>Circles a target, starting a new lap round its present place every few seconds.</summary>
public sealed class CircleMovement : Component
{
    private const float FirstLapDelay = 1;
    private const float SecondsBetweenLaps = 3;

    internal Node? target;
    internal float radius = 6;
    internal float duration = 5;
    internal int resolution = 10;

    private Tween? _movementTween;
    private IDisposable? _laps;

    public void Init(Node targetPlayer)
    {
        target = targetPlayer;
        _laps?.Dispose();
        _laps = RX.LoopedTimer(FirstLapDelay, SecondsBetweenLaps, StartLap).AddTo(this);
    }

    public void UpdateMovementCircle(float newRadius)
    {
        radius = newRadius;
        StartLap();
    }

    private void StartLap()
    {
        if (!target.Exists())
            return;
        var points = new Vector3[resolution];
        for (var i = 0; i < resolution; i++)
        {
            // The last point returns to angle 0 to close the ring: of 10 points, 0 to 8 stand 36
            // degrees apart.
            var (sin, cos) = MathF.SinCos(i < resolution - 1 ? MathF.Tau * i / resolution : 0);
            points[i] = target.Position + new Vector3(cos, 0, sin) * radius;
        }

        // Without this, the old lap and the new one would both move the node.
        _movementTween?.Kill();
        _movementTween = Node.TweenPath(points, duration, PathShape.Smooth).WithEase(Ease.Linear).OnComplete(StartLap);
    }
}
