namespace Brinefall.Game.Players;

/// <summary>Draws the sword at an enemy and attacks once the player stands still, or shows that a sword is missing.</summary>
public sealed class EnemyDetectedState : InteractionState
{
    private bool _hintShowed;
    private bool _isArmed;

    private bool HasSword => Player.EquipmentHandler.HasDesiredEquipment(Player.CurrentInteractable);

    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        _isArmed = false;
        if (HasSword)
        {
            DrawSword();
            return;
        }

        _hintShowed = true;
        Player.HintHandler.ShowHint(ItemIcons.Hint(ItemName.Tools_Sword));
    }

    public override void Update()
    {
        if (!IsPlayerStopped() || !HasSword)
            return;

        // The sword may have arrived after the enemy did.
        if (!_isArmed)
            DrawSword();
        StateMachine.SwitchState(Player.LastAttackState?.Next ?? StateMachine.CreateState<FirstAttackState>());
    }

    public override void Exit()
    {
        base.Exit();
        if (!_hintShowed)
            return;
        _hintShowed = false;
        Player.HintHandler.HideHint();
    }

    private void DrawSword()
    {
        _isArmed = true;
        Player.EquipmentHandler.Show(Player.CurrentInteractable);
        Player.EquipmentHandler.DisableEquipment();
        Player.CurrentInteractable?.Interact(Player);
    }
}
