/*
 * Runs two animations side by side: an endless spin on one node, and on another a flight followed
 * by a shrink to nothing. The callback belongs to the second, so it runs once the shrink
 * completes. Timings and eases come from the parameter object, read at each call to Play.
 */
namespace Brinefall.Game.Utils;

/// <summary>Spins an object, flies it to a target and shrinks it away there.</summary>
public sealed class ObjectFlyingFromWorldToUIAnimation : Component
{
    internal ObjectFlyingFromWorldToUIAnimationParameters _animationParameters = new();

    public void Play(Node animatedTransform, Node transformToRotate, Node targetTransform, Action? finished = null)
    {
        var p = _animationParameters;
        // This loop is not part of the sequence below, so it outlasts the callback until the
        // rotating node's tweens are killed.
        transformToRotate.SpinForever(new Vector3(0, 360, 0), p.RotateDuration);
        // The target's position is read once here, so a target that moves later is not followed.
        Tweens
            .Sequence(animatedTransform)
            .Append(animatedTransform.TweenMove(targetTransform.Position, p.MoveDuration).WithEase(p.MoveEase))
            .Append(animatedTransform.TweenScale(0, p.ScaleToZeroDuration).WithEase(p.ScaleToZeroEase))
            .OnComplete(() => finished?.Invoke());
    }
}

public sealed class ObjectFlyingFromWorldToUIAnimationParameters
{
    public float MoveDuration;
    public Ease MoveEase;
    public float RotateDuration;
    public float ScaleFromZeroDuration;
    public float ScaleToZeroDuration;
    public Ease ScaleToZeroEase;
    public Ease ScaleFromZeroEase;

    public ObjectFlyingFromWorldToUIAnimationParameters() => SetDefaultValues();

    public void SetDefaultValues()
    {
        // With these defaults the callback comes after 2 seconds, one of flight and one of
        // shrinking.
        MoveDuration = RotateDuration = ScaleFromZeroDuration = ScaleToZeroDuration = 1;
        (MoveEase, ScaleToZeroEase, ScaleFromZeroEase) = (Ease.InBack, Ease.Linear, Ease.Linear);
    }
}
