/*
 * Offers four scale movements built alike: end the old tweens, call started, then run one tween
 * made by Scale with the ease and delay of that movement. They differ in where they start and in
 * which group of parameters they read. Because the old tweens are ended first, a new movement
 * never competes with an earlier one for the node's scale.
 */
namespace Brinefall.Game.Utils;

/// <summary>Pops an object in and out. Each call first completes whatever tweens the object has.</summary>
public sealed class ObjectScaleAnimation : Component
{
    internal ObjectScaleAnimationParameters _animationParameters = new();

    public void PlayToTargetScaleFromZero(Node animatedTransform, Action? started = null, Action? finished = null)
    {
        var p = _animationParameters;
        // Must come before the scale is zeroed: completing an older scale tween jumps to its end
        // value, which would overwrite the zero.
        animatedTransform.KillTweens(complete: true);
        animatedTransform.LocalScale = Vector3.Zero;
        // Called at once, before any delay set below, and with the object already at zero scale.
        started?.Invoke();
        Scale(animatedTransform, p.TargetScaleFromZero, p.ToTargetScaleFromZeroDuration, finished)
            .WithEase(p.ToTargetScaleFromZeroEase)
            .WithDelay(p.ToTargetScaleFromZeroDelay);
    }

    /// <summary>
    /// Starts from whatever scale the object has after its old tweens were completed, which may not
    /// be the one seen a moment earlier.
    /// </summary>
    public void PlayToZeroScaleFromCurrentScale(Node animatedTransform, Action? started = null, Action? finished = null)
    {
        var p = _animationParameters;
        animatedTransform.KillTweens(complete: true);
        started?.Invoke();
        Scale(animatedTransform, Vector3.Zero, p.ToZeroScaleFromCurrentDuration, finished)
            .WithEase(p.ToZeroScaleFromCurrentEase)
            .WithDelay(p.ToZeroScaleFromCurrentDelay);
    }

    public void PlayToTargetScaleFromCurrent(Node animatedTransform, Action? started = null, Action? finished = null)
    {
        var p = _animationParameters;
        animatedTransform.KillTweens(complete: true);
        started?.Invoke();
        Scale(animatedTransform, p.TargetScaleFromCurrent, p.ToTargetScaleFromCurrentDuration, finished)
            .WithEase(p.ToTargetScaleFromCurrentEase)
            .WithDelay(p.ToTargetScaleFromCurrentDelay);
    }

    /// <summary>
    /// Returns to the configured DefaultScale; the scale the object had before an earlier movement
    /// is not remembered.
    /// </summary>
    public void PlayToDefaultScaleFromCurrent(Node animatedTransform, Action? started = null, Action? finished = null)
    {
        var p = _animationParameters;
        animatedTransform.KillTweens(complete: true);
        started?.Invoke();
        Scale(animatedTransform, p.DefaultScale, p.ToDefaultScaleFromCurrentDuration, finished)
            .WithEase(p.ToDefaultScaleFromCurrentEase)
            .WithDelay(p.ToDefaultScaleFromCurrentDelay);
    }

    /// <summary>
    /// Returns the tween so that each caller can add its own ease and delay. The finished callback
    /// may be null and runs when the scaling ends, after the delay.
    /// </summary>
    private static Tween Scale(Node node, Vector3 target, float seconds, Action? finished) =>
        node.TweenScale(target, seconds).OnComplete(() => finished?.Invoke());
}

/// <summary>The four movements of an <see cref="ObjectScaleAnimation"/>; as they stand, a plain pop.</summary>
public sealed class ObjectScaleAnimationParameters
{
    public Vector3 TargetScaleFromZero = Vector3.One;
    public float ToTargetScaleFromZeroDuration = 0.3f;
    public Ease ToTargetScaleFromZeroEase = Ease.OutBack;
    public float ToTargetScaleFromZeroDelay;

    /// <summary>
    /// An absolute scale, not a factor: an object at scale 1 grows to 1.15, while one at scale 2
    /// shrinks to it.
    /// </summary>
    public Vector3 TargetScaleFromCurrent = new(1.15f);
    public float ToTargetScaleFromCurrentDuration = 0.2f;
    public Ease ToTargetScaleFromCurrentEase = Ease.OutBack;
    public float ToTargetScaleFromCurrentDelay;

    public float ToZeroScaleFromCurrentDuration = 0.25f;
    public Ease ToZeroScaleFromCurrentEase = Ease.InBack;
    public float ToZeroScaleFromCurrentDelay;

    public Vector3 DefaultScale = Vector3.One;
    public float ToDefaultScaleFromCurrentDuration = 0.2f;
    public Ease ToDefaultScaleFromCurrentEase;
    public float ToDefaultScaleFromCurrentDelay;

    // General settings, which none of the four movements reads.
    public Ease ToTargetScaleEase;
    public Ease ToDefaultScaleEase;
    public float ToTargetScaleDuration;
    public float ToDefaultScaleDuration;
    public float ScaleModifierForAllAxis;
    public bool IsNeedScaleToSpecificAxis;
    public Vector3 ScaleVector;
    public bool IsNeedSetDelayBeforeScaling;
    public (float BeforeIncreaseScale, float BeforeDecreaseScale) Delay;

    /// <summary>
    /// Sets general settings only, so values chosen for the four movements survive a call.
    /// </summary>
    public void SetDefaultValues()
    {
        (ToTargetScaleEase, ToDefaultScaleEase) = (Ease.OutBack, Ease.InBack);
        ToTargetScaleDuration = ToDefaultScaleDuration = ScaleModifierForAllAxis = 0.5f;
        ScaleVector = new Vector3(0.5f);
    }
}
