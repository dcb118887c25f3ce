/*
 * Turns an animal's visible state into a cross-fade to the clip of that name, after setting
 * playback back to normal speed. The names in the table must match those in the animator.
 */
namespace Brinefall.Game.Combat;

/// <summary>What an animal can be seen doing.</summary>
public enum AnimalAnimationState
{
    NONE,
    IDLE,
    IDLE_R,
    IDLE_L,
    WALK,
    RUN,
    EAT,
    JUMP,
    SPIN,
    CATCH,
}

/// <summary>Plays an animal's clips by what they show.</summary>
public sealed class AnimalAnimator(Animator animator)
{
    public const float ANIMATION_SPEED = 1;

    private static readonly Dictionary<AnimalAnimationState, string> StateNames = new()
    {
        [AnimalAnimationState.IDLE] = "Idle",
        [AnimalAnimationState.IDLE_R] = "Idle_R",
        [AnimalAnimationState.IDLE_L] = "Idle_L",
        [AnimalAnimationState.WALK] = "Walk",
        [AnimalAnimationState.RUN] = "Run",
        [AnimalAnimationState.EAT] = "Eat",
        [AnimalAnimationState.JUMP] = "Jump",
        [AnimalAnimationState.SPIN] = "Spin",
        [AnimalAnimationState.CATCH] = "Catch",
    };

    public void SetState(AnimalAnimationState state, float smoothTime = 0)
    {
        // NONE has no name in the table, so it leaves both the running clip and its speed as they
        // are.
        if (!StateNames.TryGetValue(state, out var name))
            return;
        // The speed parameter outlives a clip, so a value left by UpdateAnimationSpeed would
        // otherwise carry over into this one.
        UpdateAnimationSpeed(ANIMATION_SPEED);
        animator.CrossFade(name, smoothTime);
    }

    public void UpdateAnimationSpeed(float speed) => animator.SetFloat("AnimationVelocity", speed);
}
