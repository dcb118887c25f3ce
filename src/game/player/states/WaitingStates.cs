namespace Brinefall.Game.Players;

/// <summary>Waits until the player has stood still for the target's delay, and then starts paying it.</summary>
public abstract class StandStillState<TTarget> : InteractionState
    where TTarget : class, IInteractable
{
    private TTarget? _target;

    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        _target = Player.CurrentInteractable as TTarget;
    }

    public override void Update()
    {
        if (!_target.Exists() || CountdownOf(_target) is not var (timer, delay))
        {
            StateMachine.SwitchState<IdleState>();
        }
        else if (!IsPlayerStopped())
        {
            timer.Stop();
            _target.StopInteract();
        }
        else if (!timer.IsRunning)
        {
            timer.Run(delay, StateMachine.SwitchState<AddingResourcesState>);
        }
    }

    public override void Exit()
    {
        base.Exit();
        if (!_target.Exists())
            return;
        CountdownOf(_target)?.Timer.Stop();
        AddingResourcesState.StopPaying(_target);
    }

    /// <summary>Null once there is nothing left to wait for.</summary>
    protected abstract (Timer Timer, float Delay)? CountdownOf(TTarget target);
}

/// <summary>Waits at the blacksmith.</summary>
public sealed class BlacksmithInteractionState : StandStillState<Blacksmith>
{
    protected override (Timer, float)? CountdownOf(Blacksmith blacksmith) =>
        (blacksmith.Timer, blacksmith.DelayBeforeInteraction);
}

/// <summary>Waits at a building site.</summary>
public sealed class BuildingSiteInteractionState : StandStillState<BuildingSite>
{
    protected override (Timer, float)? CountdownOf(BuildingSite site) => (site.Timer, site.DelayBeforeInteraction);
}

/// <summary>Waits at a storage.</summary>
public sealed class StorageInteractionState : StandStillState<Storage>
{
    protected override (Timer, float)? CountdownOf(Storage storage) => (storage.Timer, storage.DelayBeforeInteraction);
}

/// <summary>Waits at a wall, which may fall while the player stands there.</summary>
public sealed class DestroyableWallInteractionState : StandStillState<DestroyableWallInteractionZone>
{
    protected override (Timer, float)? CountdownOf(DestroyableWallInteractionZone zone) =>
        zone.DestroyableWall is var wall && wall.Exists() ? (wall.Timer, wall.DelayBeforeInteraction) : null;
}
