/*
 * Spawns a copy of the template for each target, with a pause between them, and makes it jump
 * there.
 */
namespace Brinefall.Game.Ui.Workbench;

/// <summary>Tries a jump: one copy of a template hops to each target in turn.</summary>
public sealed class DoJumpAnimationTest : Component
{
    internal Node _template = null!;
    internal List<Node> _targetPoints = [];
    internal Node _startPoint = null!;
    internal float _jumpPower = 2;
    internal int _jumpsCount = 1;
    internal float _duration = 0.5f;
    internal float _timeBetweenSpawn = 0.1f;

    public void StartJump()
    {
        // A second call starts over from the first target instead of running two series side by
        // side.
        StopAllRoutines();
        StartRoutine(Jumps());
    }

    private IEnumerable<Wait> Jumps()
    {
        foreach (var target in _targetPoints)
        {
            Pool.Spawn(_template, _startPoint.Position, Rng.Rotation())
                .TweenJump(target.Position, _jumpPower, _jumpsCount, _duration);
            // With five targets the last copy leaves after 4 * 0.1 = 0.4 seconds and lands at 0.9.
            yield return Wait.Seconds(_timeBetweenSpawn);
        }
    }
}
