namespace Brinefall.Game.Ui;

/// <summary>The day's offers: free diamonds and two random resources, drawn again once a day has passed.</summary>
public sealed class UniqDailyRewardPanelController : Component
{
    internal PremshopCrystalByAds _crystalByAds = null!;
    internal PremshopResourceItemByCrystal _secondDailyOffer = null!;
    internal PremshopResourceItemByCrystal _thirdDailyOffer = null!;
    internal ItemsPriceInCrystallsSetup _itemsPricesSetup = null!;
    internal DailyOfferResourceSetup _dailyOfferResourcesSetup = null!;
    internal UiText _txtTimer = null!;
    internal UiNode _timerRectTransform = null!;
    private DailyOffersSubModel _offer = null!;

    private static DailyOffersModel Model => Services.Data.DailyOffersModel;

    public static void TestCheckOffer() =>
        Journal.Info($"_dailyOffersModel.HasFreeBonuses()) {Model.HasFreeBonuses()}");

    public void RefreshOffer()
    {
        List<DailyResourceItem> items =
        [
            _dailyOfferResourcesSetup.GetRandomResourceCount(),
            _dailyOfferResourcesSetup.GetRandomResourceCount(),
        ];
        Show(new DailyOffersSubModel(0, Clock.UtcNow.Ticks + TimeSpan.TicksPerDay, items));
        Store();
    }

    protected override void OnStart()
    {
        // An end more than a day ahead was saved under a clock since set back, and a damaged file may hold fewer
        // than the two items: either offer is over.
        if (
            Model.Get() is { dailyResourceItems.Count: >= 2 } stored
            && stored.timeEndOffer >= Clock.UtcNow.Ticks
            && stored.timeEndOffer - Clock.UtcNow.Ticks <= TimeSpan.TicksPerDay
        )
            Show(stored);
        else
            RefreshOffer();
        ShowCountdown();
        RX.LoopedTimer(1, 1, ShowCountdown).AddTo(this);
        _timerRectTransform.RebuildLayout();
    }

    private void Show(DailyOffersSubModel offer)
    {
        _offer = offer;
        _crystalByAds.Initialize(offer.countWatchedAds, CountReward, displayDelay: 0);
        Show(_secondDailyOffer, offer.dailyResourceItems[0]);
        Show(_thirdDailyOffer, offer.dailyResourceItems[1]);
    }

    private void Show(PremshopResourceItemByCrystal cell, DailyResourceItem item)
    {
        var reward = new PremshopResourceByAdsData();
        reward.SetItem(item.resource, item.count);
        var price = (long)Math.Floor(_itemsPricesSetup.GetInfo(item.resource) * item.count);
        cell.Initialize(
            reward,
            item.isReceived,
            price,
            displayDelay: 0,
            () =>
            {
                item.isReceived = true;
                Store();
            }
        );
    }

    private void CountReward()
    {
        _offer.countWatchedAds++;
        Store();
    }

    private void Store() =>
        Model.Set(new DailyOffersSubModel(_offer.countWatchedAds, _offer.timeEndOffer, _offer.dailyResourceItems));

    // Hours of the day only, and no sign: past the end it goes on with the time since the end.
    private void ShowCountdown() =>
        _txtTimer.Text = TimeSpan.FromTicks(_offer.timeEndOffer - Clock.UtcNow.Ticks).ToString("hh':'mm':'ss");
}
