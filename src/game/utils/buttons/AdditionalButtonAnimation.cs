/*
 * Initialize takes the node's scale as the resting one, and RefreshValues derives from it and the
 * options the scales and times that the animation uses. Pointer down and up both go through
 * ScaleTo, which kills the running tween and heads for the pressed or the resting scale, with a
 * bounce if the options ask for one. The derived values are cached, so a change of options shows
 * only after RefreshValues.
 */
namespace Brinefall.Game.Utils;

/// <summary>Scales a button while it is pressed, in place of the button's own tint.</summary>
public sealed class AdditionalButtonAnimation : Component, IPointerDown, IPointerUp
{
    internal ButtonAnimationScalingOptions _options = new();

    private bool _initialized;
    private float _scalingAnimationTime;
    private float _bounceAnimationTime;
    private Vector3 _defaultScale;
    private Vector3 _targetScale;
    private Vector3 _bounceScaleVector;
    private Vector3 _bounceUnscaleVector;

    public UiButton? Button => Node.Get<UiButton>();

    public UiNode RectTransform => (UiNode)Node;

    public void Initialize()
    {
        // Keeps a repeated call from taking a scale in mid-animation as the resting one.
        if (_initialized)
            return;
        _initialized = true;
        UpdateValues(Node.LocalScale);
    }

    public void UpdateValues(Vector3 defaultScale)
    {
        _defaultScale = defaultScale;
        RefreshValues();
    }

    public void RefreshValues()
    {
        var scaleFactor = 1 + (_options.IsExpanding ? _options.ScalingIntensity : -_options.ScalingIntensity);
        // With an intensity of 0.1, no expanding and a resting scale of 1, scaleFactor is 0.9 and
        // this is 1.05. A press then goes to 0.9, bounces to 0.945 and settles at 0.9; a release
        // goes to 1, dips to 0.95 and settles at 1.
        var bounceScaleFactor = 1 + (1 - scaleFactor) / 2;
        _scalingAnimationTime = _options.AnimationSpeed * (_options.AddBounceEffect ? 1 - _options.BounceBalance : 1);
        // Halved because the bounce has two legs: 0.2 seconds with a balance of 0.2 splits into
        // 0.16 for the scaling and 0.02 for each leg.
        _bounceAnimationTime = _options.AnimationSpeed * _options.BounceBalance / 2;
        _targetScale = _defaultScale * scaleFactor;
        _bounceScaleVector = _targetScale * bounceScaleFactor;
        _bounceUnscaleVector = _defaultScale * (2 - bounceScaleFactor);
    }

    public void KillTween() => Node.KillTweens();

    public void OnPointerDown(PointerEvent e) => ScaleTo(_targetScale, _bounceScaleVector);

    public void OnPointerUp(PointerEvent e) => ScaleTo(_defaultScale, _bounceUnscaleVector);

    protected override void OnCreate() => Initialize();

    protected override void OnStart() => Button?.Transition = false;

    private void ScaleTo(Vector3 target, Vector3 bouncePoint)
    {
        KillTween();
        var press = Node.TweenScale(target, _scalingAnimationTime).WithEase(_options.AnimationEase).Unscaled();
        if (_options.AddBounceEffect)
            press.OnComplete(Bounce);

        void Bounce() =>
            Node.TweenScale(bouncePoint, _bounceAnimationTime)
                .Unscaled()
                .OnComplete(() => Node.TweenScale(target, _bounceAnimationTime));
    }
}

/// <param name="AnimationSpeed">Seconds that a press or a release takes.</param>
/// <param name="BounceBalance">The share of that time which goes to the bounce.</param>
public sealed record ButtonAnimationScalingOptions(
    float AnimationSpeed = 0.2f,
    float ScalingIntensity = 0.1f,
    Ease AnimationEase = Ease.OutBack,
    bool AddBounceEffect = false,
    float BounceBalance = 0.2f,
    bool IsExpanding = false
);
