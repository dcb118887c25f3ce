/*
 * Sets the player's donor status for as long as the bonus runs by the wall clock, then sets the
 * reward watcher status.
 */
namespace Brinefall.Game.Ui;

/// <summary>Counts the player as a donor for a time, which stops interstitial requests.</summary>
public sealed class PurchaseBuffBonus : RealTimeBonus
{
    public PurchaseBuffBonus() => IsSoloEffect = true;

    public override void RestoreBonus(Player bonusCollector) =>
        Services.Data.InfoAboutPlayerModel.SetPlayerDonateStatus(PlayerDonateStatus.Donater);

    public override void CancelBonus(Player bonusCollector)
    {
        // A refused newcomer is cancelled too, and must not clear the status that the running one
        // still needs.
        if (IsLastOfItsKind(bonusCollector))
            Services.Data.InfoAboutPlayerModel.SetPlayerDonateStatus(PlayerDonateStatus.RewardWatcher);
    }

    public override void Suspend(Player bonusCollector) { }

    public override bool IsBetterThan(IBonus? timeBonus) => timeBonus is ITimeBonus;
}
