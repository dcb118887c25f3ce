/*
 * Keeps following what comes within reach through its base class, and on entry sets up the
 * equipment once, then hides it.
 */
namespace Brinefall.Game.Players;

/// <summary>Empty hands, nothing to do.</summary>
public sealed class IdleState : InteractionState
{
    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        var equipment = Player.EquipmentHandler;
        if (!equipment.IsInitialized)
            equipment.Initialize();
        equipment.Hide();
    }
}
