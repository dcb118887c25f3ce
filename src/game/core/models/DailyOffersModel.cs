/*
 * Keeps a single offer, which counts watched ads and lists items with a received flag, and answers
 * whether anything in it is still to be had. The offer is stored whole through Set and dropped by
 * ClearData; null means that none is stored.
 */
namespace Brinefall.Game;

public sealed class DailyResourceItem(ItemName Resource, long Count, bool IsReceived)
{
    public ItemName resource = Resource;
    public long count = Count;
    public bool isReceived = IsReceived;
}

public sealed class DailyOffersSubModel(
    int CountWatchedAds,
    long TimeEndOffer,
    List<DailyResourceItem>? DailyResourceItems
)
{
    private const int AdsPerOffer = 5;

    public int countWatchedAds = CountWatchedAds;

    /// <summary>UTC ticks.</summary>
    public long timeEndOffer = TimeEndOffer;
    public List<DailyResourceItem> dailyResourceItems = DailyResourceItems ?? [];

    /// <summary>
    /// With 5 ads watched the offer lasts only while an item is unreceived; with 4 it lasts even if
    /// every item has been received.
    /// </summary>
    public bool HasOffer() => countWatchedAds < AdsPerOffer || dailyResourceItems.Exists(item => !item.isReceived);
}

/// <summary>Today's offer in the shop.</summary>
public sealed class DailyOffersModel : ProgressModel
{
    public DailyOffersSubModel? offer;

    protected internal override void Check(ModelCheck check)
    {
        if (offer is null)
            return;
        offer.countWatchedAds = check.Amount(offer.countWatchedAds, "countWatchedAds");
        offer.timeEndOffer = check.Moment(offer.timeEndOffer, "timeEndOffer");
        check.Each(
            offer.dailyResourceItems,
            "dailyResourceItems",
            item =>
            {
                check.Defined(item.resource, "resource");
                item.count = check.Amount(item.count, "count");
            }
        );
    }

    public DailyOffersSubModel? Get() => offer;

    public void Set(DailyOffersSubModel offersData) => Change(ref offer, offersData);

    /// <summary>
    /// With no offer stored the answer is true, so a new or cleared model reports bonuses.
    /// </summary>
    public bool HasFreeBonuses() => offer?.HasOffer() ?? true;

    public void ClearData() => Change(ref offer, null);
}
