/*
 * Drives the trolley to its target, holds it there for the conversion and brings it back, with its
 * trigger disabled until the ride completes.
 */
namespace Brinefall.Game.Buildings;

/// <summary>The trolley's ride away and back, during which nothing can be collected from it.</summary>
public sealed class TrolleyAnimation : Component
{
    internal ResourceConverterAnimation _resourceConverterAnimation = null!;
    internal Node _targetMovePosition = null!;
    internal float _moveDuration;
    internal Collider _triggerCollider = null!;

    private Tween? _ride;

    public void PlayMoveAnimation(float conversionDuration)
    {
        // Finishing the old ride first runs its callback, which enables the trigger, so disabling
        // it must come after.
        _ride?.Kill(complete: true);
        _triggerCollider.Enabled = false;
        _ride = Tweens
            .Sequence(Node)
            .Append(Node.TweenMove(_targetMovePosition.Position, _moveDuration))
            .AppendInterval(conversionDuration)
            .Append(Node.TweenMove(Node.Position, _moveDuration))
            .OnComplete(() => _triggerCollider.Enabled = true);
    }

    public void PlayTakeResourcesAnimation() => _resourceConverterAnimation.StartTakeResourcesAnimation();
}
