/*
 * Each call to Shop tries at most one errand, with a waiting gift ahead of a bonus and a bonus
 * ahead of a delivery. Both try counters start at zero and are filled only when VisitShop gets the
 * gift, so nothing is bought in the harbour before that. Deal judges every purchase by whether the
 * diamond count moved, not by the click.
 */
namespace Brinefall.Tools;

/// <summary>The autoplayer's daily treat: the shop's gift, and then whatever its diamonds will buy in the harbour.</summary>
internal sealed class Shopper(Body body)
{
    private const int Tries = 3;

    /// <summary>
    /// A failed purchase takes this from 3 to 2, a successful one straight to 0.
    /// </summary>
    private int _bonusTries;
    private int _deliveryTries;

    /// <summary>
    /// With the shop unlocked, a missing offer, one with no watched ads or one whose end has passed
    /// counts as waiting.
    /// </summary>
    private static bool IsGiftWaiting =>
        Services.Get<GameExtensionService>().IsUnlockedGameExtension(GameExtension.Premshop)
        && (
            Services.Data.DailyOffersModel.Get() is not { countWatchedAds: > 0 } offer
            || offer.timeEndOffer < Clock.UtcNow.Ticks
        );

    /// <summary>Does one errand. False if there was none.</summary>
    public bool Shop()
    {
        var hasDiamond = Pack.Held(ItemName.Diamond) >= 1;
        if (IsGiftWaiting)
            VisitShop();
        else if (hasDiamond && _bonusTries > 0 && Body.Nearest<BonusDialogSender>() is { } bonus)
            _bonusTries = Buy("a bonus", bonus._playerDetector, () => Scenes.Find<BonusDialog>()?._rewardButton._button)
                ? 0
                : _bonusTries - 1;
        else if (hasDiamond && _deliveryTries > 0 && Scenes.Find<Deliveryman>() is { IsSleeping: false } man)
            _deliveryTries = Buy(
                "a delivery",
                man._playerDetector,
                () => Scenes.Find<DeliverymanBonusButton>()?._button
            )
                ? 0
                : _deliveryTries - 1;
        else
            return false;
        // True even when the errand bought nothing.
        return true;
    }

    private void VisitShop()
    {
        body.Doing = "shopping";
        if (!body.Click(Scenes.Find<PremshopBtn>()?._button))
            return;
        body.Wait(1);
        if (Deal("the daily gift", Scenes.Find<PremshopCrystalByAds>()?._purchaseButton))
            _bonusTries = _deliveryTries = Tries;
        Deal("a handful of coins", Scenes.Find<PremshopResourceItemView>()?._purchaseButton);
        body.Click(Scenes.Find<NewPremshopDialog>()?._closeButton);

        // Only to look: the next turn closes it.
        body.Click(Scenes.Find<VipOfferButton>()?._button);
        body.Wait(1);
    }

    /// <summary>
    /// The button comes as a function because it is looked up only after the walk and the wait,
    /// when its dialog can be open.
    /// </summary>
    private bool Buy(string what, PlayerDetector place, Func<UiButton?> button)
    {
        body.Doing = $"buying {what}";
        body.Visit(place.Node, () => Services.Dialogs.HasActiveDialog);
        body.Wait(1);
        return Deal(what, button());
    }

    private bool Deal(string what, UiButton? button)
    {
        // Read before the click, since a change either way counts: from 5 to 4 gives -1, a
        // purchase.
        var before = Pack.Held(ItemName.Diamond);
        body.Click(button);
        var change = Pack.Held(ItemName.Diamond) - before;
        if (change != 0)
            Console.WriteLine($"           took {what} (diamonds {change:+0;-0})");
        return change != 0;
    }
}
