/*
 * The two components work apart: AlphaOscillatorUI steps its alpha by hand at each update, while
 * ShineAnimation lets a timer start a short tween for as long as it is enabled.
 */
namespace Brinefall.Game.World;

/// <summary>Fades an image in and out, resting at each end.</summary>
public sealed class AlphaOscillatorUI : Component
{
    private const float Opaque = 255;

    internal float cycleTime = 2;
    internal float waitTime = 2;
    internal Color targetColor = Color.White;
    internal UiImage? targetImage;

    private float _alpha;
    private bool _increasing = true;
    private float _waitTimer;

    /// <summary>
    /// OnUpdate divides by cycleTime, so zero or less becomes 0.1.
    /// </summary>
    protected override void OnCreate() =>
        (cycleTime, waitTime) = (cycleTime > 0 ? cycleTime : 0.1f, MathF.Max(0, waitTime));

    protected override void OnUpdate()
    {
        if (targetImage is null)
            return;
        if (_waitTimer > 0)
        {
            _waitTimer -= Time.Delta;
            return;
        }

        var end = _increasing ? Opaque : 0;
        // cycleTime covers one direction: at 2 seconds the alpha moves 127.5 a second.
        _alpha = Maths.MoveTowards(_alpha, end, Opaque / cycleTime * Time.Delta);
        // An exact comparison works because MoveTowards stops on the end and does not pass it.
        if (_alpha == end)
            (_increasing, _waitTimer) = (!_increasing, waitTime);
        targetImage.Color = targetColor.WithAlpha(_alpha / Opaque);
    }
}

/// <summary>Lets an image glint every few seconds.</summary>
public sealed class ShineAnimation : Component
{
    private const float SecondsBetweenGlints = 4;

    internal UiImage _renderer = null!;
    internal float _time;

    private IDisposable? _glowDisposable;

    protected override void OnEnable() => _glowDisposable = RX.LoopedTimer(0, SecondsBetweenGlints, Glint);

    protected override void OnDisable() => _glowDisposable?.Dispose();

    private void Glint()
    {
        _renderer.KillTweens();
        // Two loops make one glint: up to full in half of _time, then back in the other half.
        _renderer.TweenFade(1, _time / 2).Loop(2, LoopMode.Yoyo);
    }
}
