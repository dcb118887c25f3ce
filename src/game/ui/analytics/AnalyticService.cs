/*
 * Formats game events as single text lines and writes them to the technical log. Level and
 * advertisement events arrive as direct calls, while purchases arrive through events that the
 * constructor subscribes to and Dispose releases. Level builds the part that the level events
 * share, and Send adds the common prefix and log type.
 */
namespace Brinefall.Game.Ui;

/// <summary>Where the game reports what happens. No back end is connected: some events become log lines, the rest go nowhere.</summary>
public sealed class AnalyticService : IDisposable
{
    private readonly PurchaseService _purchaseService;
    private readonly PremshopService _premshopService;

    /// <param name="purchaseService">Whose real-money purchases are reported.</param>
    /// <param name="premshopService">Whose purchases for items are heard, and not reported.</param>
    /// <param name="levelInfoServices">What a back end would be told of the current task; no line needs it.</param>
    public AnalyticService(
        PurchaseService purchaseService,
        PremshopService premshopService,
        LevelInfoServices levelInfoServices
    )
    {
        (_purchaseService, _premshopService) = (purchaseService, premshopService);
        purchaseService.TransactionFinished += OnTransactionFinished;
        premshopService.AppliedInGamePurchase += PremshopServiceOnAppliedInGamePurchase;
    }

    public void SendLevelStart(int lvlNumber, string lvlName, string lvlType) =>
        Send(Level(AnalyticsKeys.level_start, lvlName, lvlType));

    public void SendLevelGetReward(int lvlNumber, string lvlName, string lvlType) =>
        Send(Level(AnalyticsKeys.level_get_reward, lvlName, lvlType));

    /// <summary>
    /// Extends the shared level text with the outcome. Name "dock", type "normal", result "win",
    /// time 40 and timeInGame 900 give "level_finish lvlName:dock lvlType:normal result:win time:40
    /// timeInGame:900".
    /// </summary>
    public void SendLevelFinish(
        int lvlNumber,
        string lvlName,
        string lvlType,
        string result,
        int time,
        int timeInGame
    ) =>
        Send(
            $"{Level(AnalyticsKeys.level_finish, lvlName, lvlType)} result:{result} time:{time} timeInGame:{timeInGame}"
        );

    public void OnInterstitialShow(string placement) =>
        Send($"{AnalyticsKeys.video_ads_started} interstitial {placement} start");

    public void OnTransactionFinished(PurchaseArgs purchase)
    {
        // The pattern also rejects null: a null purchase, a false Status or a missing Product
        // writes nothing. Invariant formatting keeps the decimal point, so a price of 4.99 reads
        // the same on a device whose culture would print 4,99.
        if (purchase is { Status: true, Product: { } product })
            Send(
                FormattableString.Invariant(
                    $"inap_id: {product.StoreSku} currency: USD price: {product.InDollarPrice} inappType: real"
                )
            );
    }

    public void SendTryAdsShown(TryAdsShowSignal signal) { }

    public void OnRewardEventCancel(string placement) { }

    public void OnInterstitialEventCancel(string placement) { }

    public void OnInterstitialShown(string placement) { }

    public void OnRewardVideoEventShown(string placement) { }

    public void OnRewardVideoEventShow(string placement) { }

    public void PremshopServiceOnAppliedInGamePurchase(InGamePurchaseArgs purchase) { }

    public void SendKillEnemy(string enemyName, int timeInGame) { }

    public void SendUpgrade(string id, int lvlNumber, int timeInGame) { }

    public void SendBuildSite(string id, int timeInGame) { }

    public void SendChangeScene(string sceneName, int timeInGame) { }

    public void Dispose()
    {
        // The purchase services' events hold references to this object. Left attached, it would
        // stay reachable through them and go on logging purchases after disposal.
        _purchaseService.TransactionFinished -= OnTransactionFinished;
        _premshopService.AppliedInGamePurchase -= PremshopServiceOnAppliedInGamePurchase;
    }

    /// <summary>
    /// The key comes first so that a line can be recognised by its start.
    /// </summary>
    private static string Level(string key, string name, string type) => $"{key} lvlName:{name} lvlType:{type}";

    /// <summary>
    /// Every line leaves through here, so a change to the prefix or log type reaches all events at
    /// once.
    /// </summary>
    private static void Send(string line) => TechLogs.Log($"Send ANALYTICS: {line}", TechLogs.LogType.analytics);
}
