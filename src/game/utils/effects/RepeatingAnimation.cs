namespace Brinefall.Game.Utils;

/// <summary>Goes out from a rest value and back again at intervals, with a little bounce if wanted.</summary>
public abstract class RepeatingAnimation : Component
{
    private const float FallShare = 0.65f;

    internal float _startDelay = 0;
    internal float _repeatDelay = 1;
    internal bool _withBounce = false;

    private Tween? _cycle;

    /// <summary>Whether a new cycle stops every tween of the node, and not only the last cycle.</summary>
    protected virtual bool StopsEveryTweenOfNode => false;

    protected void Repeat(
        float duration,
        Ease ease,
        Func<Vector3, float, Tween> tweenTo,
        Vector3 rest,
        Vector3 peak,
        Vector3 bounce
    )
    {
        if (_repeatDelay <= 0)
        {
            Journal.Error("Delay value can be large than 0");
            return;
        }

        RX.LoopedTimer(_startDelay, duration + _repeatDelay, Cycle).AddTo(this);

        void Cycle()
        {
            if (StopsEveryTweenOfNode)
                Node.KillTweens();
            else
                _cycle?.Kill();
            var half = duration / 2;
            var cycle = Tweens.Sequence(Node).Append(tweenTo(peak, half).WithEase(ease));
            if (_withBounce)
                cycle.Append(tweenTo(bounce, half * FallShare).WithEase(ease));
            _cycle = cycle
                .Append(tweenTo(rest, _withBounce ? half * (1 - FallShare) : half).WithEase(ease))
                .TiedTo(this);
        }
    }
}

/// <summary>Lifts its node and lets it fall back, again and again.</summary>
public sealed class OffsetAnimation : RepeatingAnimation
{
    internal Ease _offsetEase = Ease.Default;
    internal float _offsetValue = 0.3f;
    internal float _offsetDuration = 1;
    internal float _bounceOffset = 0;

    protected override bool StopsEveryTweenOfNode => true;

    protected override void OnStart()
    {
        var rest = Node.LocalPosition;
        var (peak, bounce) = (rest + Vector3.Up * _offsetValue, rest + Vector3.Down * _bounceOffset);
        Repeat(_offsetDuration, _offsetEase, (to, seconds) => Node.TweenLocalMoveY(to.Y, seconds), rest, peak, bounce);
    }
}

/// <summary>Pulses its node's scale, again and again.</summary>
public sealed class ScaleAnimation : RepeatingAnimation
{
    internal Ease _scaleEase = Ease.Default;

    /// <summary>The scale itself at the peak, not a factor.</summary>
    internal float _scaleValue = 1.1f;
    internal float _scaleDuration = 1;
    internal float _bounceScalingFactor = 1;

    protected override void OnStart()
    {
        var rest = Node.LocalScale;
        Repeat(
            _scaleDuration,
            _scaleEase,
            Node.TweenScale,
            rest,
            new Vector3(_scaleValue),
            rest * _bounceScalingFactor
        );
    }
}
