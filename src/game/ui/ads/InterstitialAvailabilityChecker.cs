namespace Brinefall.Game.Ui;

/// <summary>Spares those who have paid, and those who are in their first session.</summary>
public sealed class InterstitialAvailabilityChecker(GameExtensionService extensions, ProjectDatasContainer data)
{
    private const int FirstSessionWithAds = 2;

    public bool CanShowInterstitial =>
        data.InfoAboutPlayerModel.GetPlayerDonateStatus() != PlayerDonateStatus.Donater
        && data.InfoAboutPlayerModel.GetSessionNumber() >= FirstSessionWithAds
        && !extensions.IsUnlockedGameExtension(GameExtension.VipOffer)
        && !extensions.IsUnlockedGameExtension(GameExtension.NoAdsOffer);
}
