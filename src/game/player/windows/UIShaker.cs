/*
 * Loops one sequence: reset the scale and tint the text, shake, turn the text white, pause.
 * Starting again kills the running sequence, so one component drives one panel at a time.
 */
namespace Brinefall.Game.Players;

/// <summary>Shakes a panel and tints its text, again and again.</summary>
public sealed class UIShaker : Component
{
    internal Color _targetColor = Color.Red;
    /// <summary>
    /// Seconds of rest after each shake: by default the text is tinted for 0.25 seconds, then white
    /// for this long.
    /// </summary>
    internal float _delayBetweenShakeAnimation;
    internal float _shakeDuration = 0.25f;
    internal Vector3 _strength;
    internal int _vibrato;
    internal float _randomness;
    internal bool _isFadeOut = true;
    internal ShakeMode _randomnessMode;
    private Tween? _sequence;
    private Node? _animatedTransform;
    private UiText? _text;

    public void StartShakeLooped(Node animatedTransform, UiText text)
    {
        _sequence?.Kill();
        (_animatedTransform, _text) = (animatedTransform, text);
        var shake = animatedTransform
            .TweenShakeScale(_strength, _shakeDuration, _vibrato, _randomness, _isFadeOut, _randomnessMode)
            .OnComplete(() => text.Color = Color.White);
        _sequence = Tweens
            .Sequence(this)
            .AppendCallback(() => Rest(_targetColor))
            .Append(shake)
            .AppendInterval(_delayBetweenShakeAnimation)
            .LoopForever();
    }

    public void StopShake()
    {
        // A kill can land in mid-shake, leaving the scale and tint wherever they were, so Rest has
        // to follow.
        _sequence?.Kill();
        Rest(Color.White);
    }

    private void Rest(Color textColor)
    {
        // Nothing to reset before the first start, or once the panel or text is gone.
        if (!_animatedTransform.Exists() || !_text.Exists())
            return;
        _animatedTransform.LocalScale = Vector3.One;
        _text.Color = textColor;
    }
}
