/*
 * Raises the shared inventory's bonus capacity by a fixed amount while the bonus runs, and lowers
 * it by the same amount when it is cancelled or suspended.
 */
namespace Brinefall.Game.Ui;

/// <summary>Lets the player carry more.</summary>
public sealed class InventoryCapacityBonus : TimedBonus, IDeliverymanBonus
{
    internal float _capacityBonus;

    public override void RestoreBonus(Player bonusCollector) => Add(_capacityBonus);

    public override void CancelBonus(Player bonusCollector) => Add(-_capacityBonus);

    public override bool IsBetterThan(IBonus? timeBonus) =>
        timeBonus is InventoryCapacityBonus other && _capacityBonus > other._capacityBonus;

    public override string GetBonusValueDescription() => $"+{_capacityBonus} {ValueTerm.GetLocalizationText()}";

    public DeliverymanBonusData GetDeliveryBonusData() => new(ValueTerm.Term, $"{BonusDuration}", $"+{_capacityBonus}");

    /// <summary>
    /// The total is shared, so changes are relative: with 30 in place, cancelling a bonus of 10
    /// leaves 20. The result stops at 0.
    /// </summary>
    private static void Add(double capacity) =>
        Services.Inventory.SetBonusMaxCapacity(Math.Max(0, Services.Inventory.CurrentMaxCapacityBonus + capacity));
}
