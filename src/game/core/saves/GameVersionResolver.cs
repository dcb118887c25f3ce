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

    private static readonly GameExtension[] Purchases =
    [
        GameExtension.VipOffer,
        GameExtension.NoAds,
        GameExtension.NoAdsOffer,
    ];

    private readonly GameExtensionService _extensionServices = Services.Get<GameExtensionService>();
    private readonly ProjectDatasContainer _projectDatasContainer = Services.Data;

    private static VersionModel versionModel => Services.Get<IDataService>().Models.Resolve<VersionModel>();

    public void CheckVersion()
    {
        if (!versionModel.IsNewInstall() && versionModel.GetVersion() == currentVersion)
            return;
        Journal.Info("RESOLVER entering CheckVersion ");
        var bought = GetRealPurchasesData();
        var vip = bought.Contains(GameExtension.VipOffer) ? GetVipTime() : null;
        _projectDatasContainer.ClearData();
        versionModel.ChangeVersion(currentVersion);
        RestoreRealPurchaseData(bought, vip);
    }

    private List<GameExtension> GetRealPurchasesData() =>
        [.. Purchases.Where(_extensionServices.IsUnlockedGameExtension)];

    private void RestoreRealPurchaseData(List<GameExtension> bought, ITimeBonus? vip)
    {
        bought.ForEach(_extensionServices.UnlockGameExtension);
        if (vip is not null)
            SetVipTime(vip);
    }

    /// <summary>The running VIP bonus, which carries the moment it was taken.</summary>
    private ITimeBonus? GetVipTime()
    {
        var bonuses = _projectDatasContainer.PlayerActiveBonusesMementoModel.GetMemento(BonusInfoFactorySetup.Read());
        return bonuses.FindLast(bonus =>
            bonus.GetMemento() is { SaveKey: VipOffer1 or VipOffer2 or VipOffer3, Time: > 0 }
        );
    }

    private void SetVipTime(ITimeBonus vip) =>
        _projectDatasContainer.PlayerActiveBonusesMementoModel.SaveMemento([vip]);
}
