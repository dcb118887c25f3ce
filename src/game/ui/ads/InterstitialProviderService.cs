namespace Brinefall.Game.Ui;

public enum AdType
{
    Interstitial,
    Rewarded,
}

/// <summary>Where the game says that now would be a good time for an advertisement. No network is connected.</summary>
public sealed class InterstitialProviderService
{
    private readonly ISignalBusService _signalBusService;

    /// <summary>Who may be shown an advertisement is for the listener of the request to decide, not for the asker.</summary>
    public InterstitialProviderService(
        GameExtensionService extensions,
        ProjectDatasContainer data,
        ISignalBusService signalBusService
    ) => _signalBusService = signalBusService;

    public bool IsInterstitialReady(string placement) => false;

    /// <param name="placement">Why the advertisement is wanted.</param>
    /// <param name="cooldownToNextInterstitial">For a network to honour; requests themselves are never held back.</param>
    public void TryPlayInterstitial(string placement, float cooldownToNextInterstitial = 0)
    {
        var isReady = IsInterstitialReady(placement);
        TechLogs.Log($"Can play inter {isReady}", TechLogs.LogType.attention);
        _signalBusService.Fire(new TryAdsShowSignal(AdType.Interstitial, placement, isReady));
    }
}
