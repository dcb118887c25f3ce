/*
 * Turns the object to its starting rotation, draws a spin and a jump height, and then runs one
 * jump tween that also applies the spin at every update. The component holds settings and no state
 * of a flight, so several objects can be tossed at the same time. Landing hands the object to the
 * pool, so callers must not keep using it afterwards.
 */
namespace Brinefall.Game.Utils;

/// <summary>Tosses a pooled object into whatever is being paid, and despawns it there.</summary>
public sealed class ObjectFlyingAnimation : Component
{
    internal ObjectFlyingAnimationParameters _animationParameters = new();

    public void PlayJumpAnimation(Node animatedTransform, Vector3 targetPosition)
    {
        var settings = _animationParameters;
        SetRandomRotationY(animatedTransform);
        // Each axis draws 0 or 1, as the upper bound is exclusive. With a speed of 5, a draw of
        // (1, 0, 1) spins by (5, 0, 5), and a draw of three zeros does not spin at all.
        var spin = new Vector3(Rng.Range(0, 2), Rng.Range(0, 2), Rng.Range(0, 2)) * settings.RotationSpeed;
        animatedTransform
            .TweenJump(targetPosition, GetJumpPower(), settings.JumpCount, settings.JumpDuration)
            .WithEase(settings.JumpEase)
            .OnUpdate(() => animatedTransform.Rotate(spin))
            .OnComplete(() => Pool.Despawn(animatedTransform));
    }

    /// <summary>
    /// Draws anew on each call when randomized, so two calls may differ.
    /// </summary>
    public float GetJumpPower() =>
        _animationParameters.IsNeedRandomizeJumpPower
            ? Rng.Range(_animationParameters.MinJumpPower, _animationParameters.MaxJumpPower)
            : _animationParameters.JumpPower;

    /// <summary>
    /// Despite the name, the flags for all three axes are passed on.
    /// </summary>
    public void SetRandomRotationY(Node animatedTransform)
    {
        var settings = _animationParameters;
        var axes = new Vector3AsBool(
            settings.IsNeedRandomizeAxisX,
            settings.IsNeedRandomizeAxisY,
            settings.IsNeedRandomizeAxisZ
        );
        animatedTransform.EulerAngles = axes.Randomize(animatedTransform.EulerAngles);
    }
}

/// <param name="RotationSpeed">Degrees a frame about each axis that is drawn to spin.</param>
/// <param name="JumpPower">The height of the jump, unless that is drawn.</param>
public sealed record ObjectFlyingAnimationParameters(
    Ease JumpEase = Ease.Linear,
    float JumpDuration = 0.5f,
    float RotationSpeed = 0,
    float JumpPower = 2,
    bool IsNeedRandomizeJumpPower = false,
    float MinJumpPower = 0,
    float MaxJumpPower = 0,
    int JumpCount = 1,
    bool IsNeedRandomizeRotationBySpawning = false,
    bool IsNeedRandomizeAxisX = false,
    bool IsNeedRandomizeAxisY = false,
    bool IsNeedRandomizeAxisZ = false
);
