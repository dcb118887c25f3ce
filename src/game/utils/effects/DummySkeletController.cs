/*
 * Moves its node along the given points with a tween and turns it towards the next point at each
 * waypoint. Poses are animator states, played at once by the Run methods or later through
 * RunDelayedAnimation, which holds one pending timer. Walking and posing are independent, so the
 * caller has to start both.
 */
namespace Brinefall.Game.Utils;

public enum DummyEnemyAnimation
{
    Idle,
    Movement,
    Idle2,
}

/// <summary>A skeleton that a cut-scene walks along a path and poses.</summary>
public sealed class DummySkeletController : Component
{
    internal Animator _animator = null!;
    internal Node _sword = null!;

    private IDisposable? _disposable;

    /// <param name="speed">Seconds for the whole path.</param>
    public void Initialize(Vector3[] points, float speed, Action? finishPositionAction)
    {
        Node.TweenPath(points, speed)
            .OnWaypoint(reached => Face(reached + 1))
            .WithEase(Ease.Linear)
            .OnStart(() => Face(0))
            .OnComplete(() => finishPositionAction?.Invoke());

        // The last waypoint has no successor: with three points, reaching index 2 asks for 3, and
        // the check leaves the facing as it is.
        void Face(int index)
        {
            if (index < points.Length)
                Node.LookAt(points[index]);
        }
    }

    /// <summary>Takes the place of an earlier request that is still waiting.</summary>
    public void RunDelayedAnimation(DummyEnemyAnimation enemyAnimation, float time)
    {
        // Cancelled even when the new value matches no case, so an unknown pose just clears the
        // wait.
        _disposable?.Dispose();
        _disposable = enemyAnimation switch
        {
            DummyEnemyAnimation.Idle => RX.Delay(time, RunIdleAnimation),
            DummyEnemyAnimation.Movement => RX.Delay(time, RunWalkAnimation),
            DummyEnemyAnimation.Idle2 => RX.Delay(time, RunIdle2),
            _ => null,
        };
    }

    public void RunIdleAnimation() => _animator.Play("Idle");

    public void RunWalkAnimation() => _animator.Play("Movement");

    public void RunAttack() => PlayWithoutEvents("Movement2");

    public void RunIdle2() => PlayWithoutEvents("Idle2");

    public void SetStateSword(bool isActive) => _sword.SetActive(isActive);

    /// <summary>
    /// Without this a waiting pose could still reach the animator after the component is gone.
    /// </summary>
    protected override void OnDestroy() => _disposable?.Dispose();

    private void PlayWithoutEvents(string state)
    {
        _animator.FiresEvents = false;
        _animator.Play(state);
    }
}
