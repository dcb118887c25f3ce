/*
 * Tweens a double and writes its floor into the text, so 2.9 still shows 2.
 */
namespace Brinefall.Game.Utils;

/// <summary>Rolls a text through the whole numbers between two values.</summary>
public sealed class UITextCounterAnimation : Component
{
    internal Ease _ease = Ease.Linear;
    internal float _duration = 1;

    /// <summary>
    /// The new tween is tied to this component only after KillTween has run, so just the earlier
    /// count is stopped.
    /// </summary>
    public void Play(UiText text, double startValue, double endValue, Action? animationFinished = null) =>
        Tweens
            .Value(startValue, endValue, _duration, value => text.Text = Math.Floor(value).ToString())
            .For(this.KillTween())
            .WithEase(_ease)
            .OnComplete(() => animationFinished?.Invoke());
}
