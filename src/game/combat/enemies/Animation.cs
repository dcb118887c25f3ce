/*
 * Passes triggers and clip swaps on to the animator, and on creation gives it the override clip
 * set, or leaves its own in place when there is none.
 */
namespace Brinefall.Game.Combat;

/// <summary>A character's animator, with clips that can be swapped for this character alone.</summary>
public sealed class Animation : Component
{
    internal Animator _animator = null!;
    internal ClipSet? _animatorOverrideController;

    public Animator Animator => _animator;

    public void SetTrigger(string triggerName) => _animator.SetTrigger(triggerName);

    /// <summary>
    /// Drops pending requests, which would otherwise stay set and could fire later.
    /// </summary>
    public void ResetTriggers()
    {
        _animator.ResetTrigger("Idle");
        _animator.ResetTrigger("Impact");
    }

    public void OverrideAnimation(string animationName, AnimationClip? newAnimation) =>
        _animator.OverrideClip(animationName, newAnimation);

    protected override void OnCreate() => _animator.ClipSet = _animatorOverrideController ?? _animator.ClipSet;
}
