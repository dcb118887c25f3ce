/*
 * Runs a capacity bonus and a speed bonus as one wall-clock bonus, with a game extension unlocked
 * meanwhile. It applies and removes the two parts itself, so the handler lists this bonus and not
 * its parts.
 */
namespace Brinefall.Game.Ui;

/// <summary>Capacity and speed in one, with the VIP feature unlocked for as long as it runs.</summary>
public sealed class VipOfferBonus : RealTimeBonus
{
    public InventoryCapacityBonus InventoryCapacityBonus { get; init; } = new();

    public UpdateMoveSpeedBonus MoveSpeedBonus { get; init; } = new();

    public override void RestoreBonus(Player bonusCollector)
    {
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.VipOffer);
        Journal.Warning("Restore bonus vip");
        var handler = bonusCollector.Get<PlayerActiveBonusesHandler>();
        // The copy is needed because CancelBonus removes entries from the list being read.
        foreach (var weaker in handler.ActiveBonuses.Where(IsBetterThan).ToList())
            handler.CancelBonus(weaker);
        InventoryCapacityBonus.RestoreBonus(bonusCollector);
        MoveSpeedBonus.RestoreBonus(bonusCollector);
    }

    public override void CancelBonus(Player bonusCollector)
    {
        // Another bonus of this kind that still runs keeps the extension unlocked.
        if (IsLastOfItsKind(bonusCollector))
            Services.Get<GameExtensionService>().LockGameExtension(GameExtension.VipOffer);
        Suspend(bonusCollector);
    }

    /// <summary>
    /// Takes off the two parts only; the extension stays unlocked across a scene change.
    /// </summary>
    public override void Suspend(Player bonusCollector)
    {
        InventoryCapacityBonus.CancelBonus(bonusCollector);
        MoveSpeedBonus.CancelBonus(bonusCollector);
    }

    public override bool IsBetterThan(IBonus? timeBonus) =>
        timeBonus is Ui.InventoryCapacityBonus or UpdateMoveSpeedBonus;
}
