namespace Brinefall.Game.Ui;

/// <summary>A number, shown as text, that can roll to a new value.</summary>
public class AnimationCounter : BasePooledObject
{
    internal UiText _textAnimation = null!;
    internal float durationSeconds = 0.5f;
    private double _currentValue;
    private Tween? _animationTween;

    public event Action? OnViewCompleteUpdateText;

    public void SetValue(double finishValue, bool isNeedAnimation)
    {
        KilAnimation();
        if (!isNeedAnimation)
        {
            _currentValue = finishValue;
            SetText(finishValue);
            return;
        }

        _animationTween = Tweens
            .Value(_currentValue, finishValue, durationSeconds, Count)
            .For(this)
            .OnComplete(() => OnViewCompleteUpdateText?.Invoke());
    }

    public void SetText(double value) => _textAnimation.Text = TextUtils.FormatShort(Math.Floor(value));

    public void KilAnimation() => _animationTween?.Kill();

    // Each frame of the count, but the text is written only as the whole number that it shows changes.
    private void Count(double value)
    {
        var changes = Math.Floor(value) != Math.Floor(_currentValue);
        _currentValue = value;
        if (changes)
            SetText(value);
    }
}
