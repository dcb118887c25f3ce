namespace Brinefall.Game.Ui;

/// <summary>A bar in the world whose fill jumps to a new value, while a second fill trails behind.</summary>
public sealed class HealthBar : Component
{
    internal float _startFillAmount = 1;
    internal UiLayout? _layoutGroup;
    internal UiImage _mainImage = null!;
    internal UiImage _additionalImage = null!;
    internal Ease _fillingEase = Ease.Linear;
    internal float _additionalImageDelay = 1;
    private Tween? _sequence;

    public void Init() => _mainImage.FillAmount = _additionalImage.FillAmount = _startFillAmount;

    /// <summary>Calls <paramref name="animationFinished"/> at once: nobody waits for the trailing fill.</summary>
    public void ChangeFillAmount(float value, float fillingDuration, Action? animationFinished = null)
    {
        _sequence?.Kill(complete: true);
        _mainImage.FillAmount = value;
        _sequence = _additionalImage
            .TweenFill(value, fillingDuration)
            .WithDelay(_additionalImageDelay)
            .WithEase(_fillingEase);
        animationFinished?.Invoke();
    }

    public void PlayScaleAnimation(
        Vector3 targetScale,
        float scaleDuration,
        Ease scaleEase,
        Action? animationFinished = null
    ) =>
        Node.TweenScale(targetScale, scaleDuration)
            .WithEase(scaleEase)
            .OnUpdate(() => _layoutGroup?.Rebuild())
            .OnComplete(() => animationFinished?.Invoke());
}
