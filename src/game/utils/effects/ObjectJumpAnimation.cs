/*
 * Plays a single hop and a pause in one sequence. The jump's target is the position read at the
 * call, so the object comes down where it stood.
 */
namespace Brinefall.Game.Utils;

/// <summary>Makes an object hop on the spot, and rest for a moment.</summary>
public sealed class ObjectJumpAnimation : Component
{
    private const int JumpCount = 1;

    internal float _jumpPower = 2;
    internal float _jumpDuration = 0.8f;
    internal Ease _jumpEase = Ease.OutCubic;
    internal float _delayBetweenJumps = 1;

    /// <summary>
    /// The finished callback waits for the rest as well: 0.8 s of hop and 1 s of pause make 1.8 s
    /// by default.
    /// </summary>
    public void Play(Node animatedTransform, Action? started = null, Action? finished = null)
    {
        started?.Invoke();
        var hop = animatedTransform.TweenJump(animatedTransform.Position, _jumpPower, JumpCount, _jumpDuration);
        Tweens
            .Sequence(this)
            .Append(hop.WithEase(_jumpEase))
            .AppendInterval(_delayBetweenJumps)
            .OnComplete(() => finished?.Invoke());
    }
}
