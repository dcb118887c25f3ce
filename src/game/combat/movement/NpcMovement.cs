/*
 * Steers a navigation agent by destination and lets the base class push it through the agent's
 * velocity. The agent is looked up at first use, so Init and Velocity need no set-up before them.
 */
namespace Brinefall.Game.Combat;

/// <summary>Walks a character's navigation agent to a point.</summary>
public sealed class NpcMovement : PushableMovement
{
    internal bool _autoInit;
    internal float _defaultSpeed = 8;
    internal float _defaultAccelerations = 1111;

    private NavAgent? _navMeshAgent;

    protected override Vector3 Velocity
    {
        get => Agent.Velocity;
        set => Agent.Velocity = value;
    }

    private NavAgent Agent => _navMeshAgent ??= Node.Require<NavAgent>();

    public override void Init(float speed, float acceleration)
    {
        (Agent.Speed, Agent.Acceleration, Agent.Enabled) = (speed, acceleration, true);
        base.Init(speed, acceleration);
    }

    /// <summary>Here the vector is a destination, and zero means to stop.</summary>
    public override void Move(Vector3 direction)
    {
        // A destination at the world's origin also counts as a stop.
        if (CanMove)
            Agent.Destination = direction.IsNearZero ? Node.Position : direction;
    }

    protected override void OnStart()
    {
        // With _autoInit on, these defaults replace values from an earlier Init.
        if (_autoInit)
            Init(_defaultSpeed, _defaultAccelerations);
    }

    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        // Cleared at each physics step, after which new contacts add up again.
        Normal = Vector3.Zero;
    }
}
