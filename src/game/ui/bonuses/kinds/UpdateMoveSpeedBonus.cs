/*
 * Adds to the player's move speed multiplier while the bonus runs, and subtracts the same share
 * when it is cancelled or suspended.
 */
namespace Brinefall.Game.Ui;

/// <summary>Makes the player run faster. Several add what each has above 1.</summary>
public sealed class UpdateMoveSpeedBonus : TimedBonus
{
    internal float _speedUpMultiplier = 1;

    /// <summary>
    /// On a multiplier of 1, bonuses of 1.5 and 2 give 1 + 0.5 + 1 = 2.5, and cancelling the first
    /// leaves 2.
    /// </summary>
    public override void RestoreBonus(Player bonusCollector) =>
        Add(bonusCollector.PlayerMovement, _speedUpMultiplier - 1);

    public override void CancelBonus(Player bonusCollector) =>
        Add(bonusCollector.PlayerMovement, 1 - _speedUpMultiplier);

    public override bool IsBetterThan(IBonus? timeBonus) =>
        timeBonus is UpdateMoveSpeedBonus other && _speedUpMultiplier > other._speedUpMultiplier;

    public override string GetBonusValueDescription() => $"X{_speedUpMultiplier} {ValueTerm.GetLocalizationText()}";

    private static void Add(PlayerMovement movement, float share) =>
        movement.UpdateMoveSpeed(movement.CurrentMoveSpeedMultiplier + share);
}
