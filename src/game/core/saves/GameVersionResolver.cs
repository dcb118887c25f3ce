namespace Brinefall.Game;

/// <summary>
/// Wipes progress that belongs to another version, keeping what was bought. Start-up does not run it: no save has
/// ever been stamped, so it would wipe them all.
/// </summary>
public sealed class GameVersionResolver
{
    private const string currentVersion = "0.0.6";
    private const string VipOffer1 = "VipBonus_1";
    private const string VipOffer2 = "VipBonus_2";
    private const string VipOffer3 = "VipBonus_3";

    private readonly GameExtensionService _extensionServices = Services.Get<GameExtensionService>();
    private readonly ProjectDatasContainer _projectDatasContainer = Services.Data;

    /// <summary>The save key of the VIP bonus found before the wipe; empty when there was none.</summary>
    public string VipOfferKey { get; private set; } = "";

    private double _vipBonusTime;
    private bool _isActiveVipOffer;
    private bool _isActiveNoAds;
    private bool _isActiveNoAdsOffer;

    // The bonus that the time was noted from, given back to the memento if the wipe took the memento with it.
    private ITimeBonus? _vipBonus;

    private static VersionModel versionModel => Services.Get<IDataService>().Models.Resolve<VersionModel>();

    public void CheckVersion()
    {
        if (!versionModel.IsNewInstall() && versionModel.GetVersion() == currentVersion)
            return;
        Journal.Info("RESOLVER entering CheckVersion ");
        GetRealPurchasesData();
        _projectDatasContainer.ClearData();
        versionModel.ChangeVersion(currentVersion);
        RestoreRealPurchaseData();
    }

    private void GetRealPurchasesData()
    {
        if (_extensionServices.IsUnlockedGameExtension(GameExtension.VipOffer))
        {
            _isActiveVipOffer = true;
            GetVipTime();
        }
        _isActiveNoAds = _extensionServices.IsUnlockedGameExtension(GameExtension.NoAds);
        _isActiveNoAdsOffer = _extensionServices.IsUnlockedGameExtension(GameExtension.NoAdsOffer);
    }

    private void RestoreRealPurchaseData()
    {
        if (_isActiveVipOffer)
        {
            _extensionServices.UnlockGameExtension(GameExtension.VipOffer);
            SetVipTime();
        }
        if (_isActiveNoAds)
            _extensionServices.UnlockGameExtension(GameExtension.NoAds);
        if (_isActiveNoAdsOffer)
            _extensionServices.UnlockGameExtension(GameExtension.NoAdsOffer);
    }

    /// <summary>Notes the key and the time of the running VIP bonus, which is the moment it was taken; the last wins.</summary>
    private void GetVipTime()
    {
        foreach (var bonus in ActiveBonuses())
        {
            foreach (var key in (ReadOnlySpan<string>)[VipOffer1, VipOffer2, VipOffer3])
            {
                if (bonus.GetMemento() is { Time: > 0 } memento && memento.SaveKey == key)
                    (VipOfferKey, _vipBonusTime, _vipBonus) = (key, memento.Time, bonus);
            }
        }
    }

    private void SetVipTime()
    {
        var kept = ActiveBonuses()
            .Where(bonus => bonus.GetMemento() is { Time: > 0 } memento && memento.SaveKey == VipOfferKey)
            .ToList();
        kept.ForEach(bonus => bonus.Init(_vipBonusTime));
        // The wipe took the memento of active bonuses too: the VIP bonus goes back into it, from the moment it was
        // taken, so that the game runs it on.
        if (kept.Count == 0 && _vipBonus is not null)
        {
            _vipBonus.Init(_vipBonusTime);
            _projectDatasContainer.PlayerActiveBonusesMementoModel.SaveMemento([_vipBonus]);
        }
    }

    private List<ITimeBonus> ActiveBonuses() =>
        _projectDatasContainer.PlayerActiveBonusesMementoModel.GetMemento(BonusInfoFactorySetup.Read());
}
