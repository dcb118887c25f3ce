/*
 * Plays two steps on a node: it grows from nothing, and only then moves to its target height,
 * timed by UITextAnimationParameters. A new Play kills the sequence still held, so one component
 * runs one at a time.
 */
namespace Brinefall.Game.Utils;

/// <summary>Pops a text up and lets it rise.</summary>
public sealed class UITextAnimation : Component
{
    internal UITextAnimationParameters _animationParameters = new();

    private Tween? _sequence;

    /// <summary>
    /// False before the first Play, and again once the sequence is complete or no longer active.
    /// </summary>
    public bool IsPlaying => _sequence is { IsActive: true, IsComplete: false };

    public void Play(Node animatedTransform, Action? finished = null)
    {
        var p = _animationParameters;
        _sequence?.Kill();
        _sequence = Tweens
            .Sequence(this)
            .Append(animatedTransform.DoScaleFromZero(p.ScaleDuration).WithEase(Ease.OutBack))
            .Append(animatedTransform.TweenLocalMoveY(p.TargetPositionY, p.MoveDuration))
            .OnComplete(() => finished?.Invoke());
    }
}

public sealed class UITextAnimationParameters
{
    public float MoveDuration;
    public float ScaleDuration;
    public float TargetPositionY;
    public Ease ScaleEase;

    public UITextAnimationParameters() => SetDefaultValues();

    /// <summary>
    /// With these values the pop takes 0.5 and the rise 1, so finished is called after 1.5.
    /// </summary>
    public void SetDefaultValues() =>
        (MoveDuration, ScaleDuration, TargetPositionY, ScaleEase) = (1, 0.5f, 150, Ease.OutBack);
}
