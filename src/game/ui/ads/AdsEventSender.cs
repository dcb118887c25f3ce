/*
 * Turns advertisement requests into analytics reports, limited by a clock per placement. The
 * constructor subscribes to TryAdsShowSignal, so each fired signal runs through OnTryAdsShow until
 * Dispose ends the subscription. Interstitial requests must first pass the availability checker,
 * while rewarded ones go straight to the clock.
 */
namespace Brinefall.Game.Ui;

/// <summary>Logs requests for advertisements, at most one a minute for each placement.</summary>
public sealed class AdsEventSender : IDisposable
{
    private const float CooldownAvailableEventSend = 60;

    private readonly AnalyticService _analyticService;
    private readonly InterstitialAvailabilityChecker _interstitialAvailabilityChecker;
    /// <summary>
    /// Time of the last report by placement, or of the first request if none was reported yet. The
    /// key ignores the advertisement's type, so both types share one clock.
    /// </summary>
    private readonly Dictionary<string, float> _lastEventSendByPlace = [];
    private readonly IDisposable _subscription;

    public AdsEventSender(
        GameExtensionService extensions,
        ProjectDatasContainer data,
        AnalyticService analytics,
        LevelInfoServices levelInfo,
        ISignalBusService signals
    )
    {
        _analyticService = analytics;
        _interstitialAvailabilityChecker = new InterstitialAvailabilityChecker(extensions, data);
        _subscription = signals.Subscribe<TryAdsShowSignal>(OnTryAdsShow);
    }

    /// <summary>A placement's first request only starts its clock.</summary>
    public void OnTryAdsShow(TryAdsShowSignal signal)
    {
        if (signal.ADType == AdType.Interstitial && !_interstitialAvailabilityChecker.CanShowInterstitial)
            return;
        if (_lastEventSendByPlace.TryAdd(signal.Placement, Time.Now))
            return;
        // Dropped requests leave the clock alone, so frequent asking can't postpone a report. With
        // a first request at 10, one at 70 is dropped (60 <= 60), and one at 71 is reported and
        // restarts the clock.
        if (Time.Now - _lastEventSendByPlace[signal.Placement] <= CooldownAvailableEventSend)
            return;
        _lastEventSendByPlace[signal.Placement] = Time.Now;
        _analyticService.SendTryAdsShown(signal);
        Journal.Warning(signal.Placement);
    }

    // What an advertisement network would report. Only the start of an interstitial is of any interest.
    public void OnInterstitialShow(string placement) => _analyticService.OnInterstitialShow(placement);

    public void OnInterstitialShown(string placement) { }

    public void OnInterstitialEventCancel(string placement) { }

    public void OnRewardVideoEventShow(string placement) { }

    public void OnRewardVideoEventShown(string placement) { }

    public void OnRewardEventCancel(string placement) { }

    public void Dispose() => _subscription.Dispose();
}
