namespace Brinefall.Framework.Ads;

/// <summary>Whether a rewarded advertisement was watched to its reward.</summary>
public readonly record struct ViewResult(bool success);

/// <summary>The identifiers that an advertising network would hand out.</summary>
public readonly record struct AdDetails(string sdkKey, string rewardedAdUnitId, string interstitialAdUnitId);

/// <summary>What a program asks of an advertising network.</summary>
public interface IAdsManager
{
    event Action? OnReadyToWatchRewarded;

    event Action? OnReadyToWatchInterstitial;

    bool ReadyToWatchRewarded { get; }

    bool ReadyToWatchInterstitial { get; }

    void InitSdk();

    void SetUserId(string userId);

    void ShowDebugger();

    Task<ViewResult> ShowRewardedAd();

    void ShowInterstitialAd();
}

public static class AdsInstaller
{
    public static IAdsManager Plug() => new AdsPlug();
}

/// <summary>No network at all: never ready, and never showing anything.</summary>
public sealed class AdsPlug : IAdsManager
{
    public event Action? OnReadyToWatchRewarded
    {
        add { }
        remove { }
    }

    public event Action? OnReadyToWatchInterstitial
    {
        add { }
        remove { }
    }

    public bool ReadyToWatchRewarded => false;

    public bool ReadyToWatchInterstitial => false;

    public void InitSdk() { }

    public void SetUserId(string userId) { }

    public void ShowDebugger() { }

    public Task<ViewResult> ShowRewardedAd() => Task.FromResult(new ViewResult(success: false));

    public void ShowInterstitialAd() { }
}
