/*
 * Runs two independent tweens: a slide that changes the banner's width, and a pulse that scales a
 * node up and down until it is stopped. Starting either one first ends its predecessor, so two
 * tweens never drive the same value.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The banner that slides open behind a claim button, and the pulse that draws the eye to it.</summary>
public sealed class UpgradePlashkaAnimation : Component
{
    internal UiNode _rectTransform = null!;
    internal float _duration = 0.5f;
    internal float _widthValueShow = 10;
    internal Ease _easeShow = Ease.OutBack;
    internal float _widthValueHide = 3.95f;
    internal Ease _easeHide = Ease.InBack;
    internal UiNode _arrowSprite = null!;
    internal float _pulseScale = 1.2f;
    internal float _pulseDuration = 1;
    internal Ease _pulseEase = Ease.InOutSine;

    private Tween? _slide;
    private Tween? _pulse;
    private Node? _pulsed;

    public void AnimateWidth(float targetWidth, Ease ease, Action? completed = null)
    {
        _slide?.Kill();
        _slide = _rectTransform
            .TweenSizeDelta(_rectTransform.SizeDelta with { X = targetWidth }, _duration)
            .WithEase(ease)
            .OnComplete(() => completed?.Invoke());
    }

    public void ShowAnimation(Action? completed = null) => AnimateWidth(_widthValueShow, _easeShow, completed);

    public void HideAnimation(Action? completed = null) => AnimateWidth(_widthValueHide, _easeHide, completed);

    public void StartPulsing() => StartPulsing(_arrowSprite);

    public void StartPulsing(Node node)
    {
        StopPulsing();
        // Remembered because the caller may pass a node other than the arrow, and StopPulsing must
        // restore that same one.
        _pulsed = node;
        // Loops without end, so only StopPulsing finishes it.
        _pulse = node.TweenScale(_pulseScale, _pulseDuration).WithEase(_pulseEase).LoopForever(LoopMode.Yoyo);
    }

    public void StopPulsing()
    {
        // Makes a second stop, or one before any pulse, harmless.
        if (_pulsed is null)
            return;

        _pulse?.Kill();
        // The pulse may be cut off at any point between 1 and its peak, so the scale is put back
        // by hand.
        _pulsed.LocalScale = Vector3.One;
        _pulsed = null;
    }
}
