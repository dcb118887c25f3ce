namespace Brinefall.Game.Ui;

/// <summary>The variant of the shop's main page that an offer belongs to.</summary>
public enum PremshopRemoteCondition
{
    none,
    main_page_vip_offer,
    main_page_no_ads_offer,
    main_page_start_offer,
    main_page_explorer_offer,
}

/// <summary>The values that a remote service could set. None is connected, so they keep their defaults.</summary>
public sealed class RemoteConfig
{
    public const string keyPopupPremshopContentFill = "popupPremshopContentFill";

    public long popupPremshopContentFill;

    public void SetDefaultData() => popupPremshopContentFill = 0;

    public void RefreshRemoteConfig() { }

    public PremshopRemoteCondition GetPremshopRemoteView() =>
        popupPremshopContentFill == 1 ? PremshopRemoteCondition.main_page_no_ads_offer : PremshopRemoteCondition.none;
}

/// <summary>Holds the remote configuration.</summary>
public sealed class RemoteConfigServices
{
    public RemoteConfig Remote { get; } = new();
}
