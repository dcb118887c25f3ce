/*
 * Shows one upgrade and sells its next level. Setup binds it to its dialog and draws it;
 * RefreshView then picks between hiding it and updating texts, price and button. A click runs
 * OnClickBtn, which reports and buys the upgrade, redraws this element and has the dialog recheck
 * the others. From OnStart on, the button also follows changes in the inventory, and the texts
 * follow the ChangingTranslate signal.
 */
namespace Brinefall.Game.Ui;

/// <summary>One upgrade in a dialog: its name, level, effect and price.</summary>
public sealed class UpgradeElement : Component
{
    /// <summary>Written as an error at every purchase, though nothing is wrong.</summary>
    public const string HiddenOpeningSignal = "The opening signal is hidden. If necessary, uncomment the line below";

    internal UiText _txtName = null!;
    internal UiText _txtDescription = null!;
    internal UiText _txtLvl = null!;
    internal UiImage _img = null!;
    internal BtnBuyController _btnBuyController = null!;
    internal UpgradeElementUIHandPoint _upgradeElementUIHandPoint = null!;

    /// <summary>Which of the upgrade's prices and effects is shown. The first price is the one paid.</summary>
    internal int _countElementInDifferentPrices;
    private Upgrade? _upgrade;
    private UpgradeListDialog? _dialog;

    public void Setup(UpgradeListDialog dialog, Upgrade upgrade)
    {
        (_dialog, _upgrade) = (dialog, upgrade);
        _upgradeElementUIHandPoint.Setup(upgrade.percEffect[_countElementInDifferentPrices].perk);
        RefreshView();
    }

    public void RefreshView()
    {
        // An element at its top level is switched off, and nothing here switches it on again.
        if (_upgrade is null || _upgrade.currentLvl >= _upgrade.maxLvl)
        {
            Node.SetActive(false);
            return;
        }

        RefreshCountersView();
        var shown = _countElementInDifferentPrices;
        _btnBuyController.Setup(_upgrade.upgradePrice[shown].item, _upgrade.GetPrice(shown));
        RefreshActivityState();
    }

    public void RefreshCountersView()
    {
        if (_upgrade is null)
            return;
        // The power always comes from effect 0, rounded to two decimals: 1.257 is shown as 1.26.
        var power = Math.Round(_upgrade.GetPerkPower(_upgrade.currentLvl, 0), 2);
        _txtName.Text = Terms.Get(_upgrade.upgradeName);
        // Levels count from 0 inside but from 1 on screen, so a currentLvl of 0 reads as 1.
        _txtLvl.Text = $"{_upgrade.currentLvl + 1} {Terms.Get("ui_lvl")}";
        _txtDescription.Text = TextUtils.GetSafeTermTranslation(
            _upgrade.upgradeDescription,
            $"<color=green>{power}</color>"
        );
    }

    public void RefreshActivityState() => _btnBuyController.SetActiveState(IsAvailableToClick());

    /// <summary>
    /// Having exactly the price is enough. Before Setup there is no upgrade and the answer is
    /// false.
    /// </summary>
    public bool IsAvailableToClick() =>
        _upgrade is not null && Services.Inventory.GetItemCount(_upgrade.upgradePrice[0].item) >= _upgrade.GetPrice(0);

    public void OnClickBtn()
    {
        if (_upgrade is null || !IsAvailableToClick())
            return;
        var secondsPlayed = Services.Data.InGameTime.GetTimeInGame();
        // Sent before the purchase, so it carries the level being left: buying from 2 to 3 reports
        // 2.
        Services.Get<AnalyticService>().SendUpgrade(_upgrade.ID.ToString(), _upgrade.currentLvl, secondsPlayed);
        BuyUpgrade();
        RefreshView();
        // The purchase used up part of the inventory, so other upgrades may now be out of reach.
        _dialog?.RefreshAvailabilityAllElements();
    }

    /// <summary>
    /// Does not check the inventory itself; a caller has to ask IsAvailableToClick first, as
    /// OnClickBtn does.
    /// </summary>
    public void BuyUpgrade()
    {
        if (_upgrade is null)
            return;
        var upgrades = Services.Get<PlayerUpgrades>();
        // Paid before the level rises, so that the amount is the one just checked.
        Services.Inventory.Remove(upgrades.GetPriceType(_upgrade.ID), _upgrade.GetPrice(0));
        // The prefix increment stores and passes on the same new level: from 2, both get 3.
        upgrades.SetByID(_upgrade.ID, ++_upgrade.currentLvl);
        Journal.Error(HiddenOpeningSignal);
    }

    public UpgradeEntity GetID() => _upgrade?.ID ?? UpgradeEntity.None;

    public void SetSprite(Sprite sprite) => _img.Sprite = sprite;

    protected override void OnStart()
    {
        RefreshActivityState();
        _btnBuyController.SetClickAction(OnClickBtn);
        Services.Signals.Subscribe<ChangingTranslate>(_ => RefreshCountersView()).AddTo(this);
        Services.Inventory.WhenChanged(this, RefreshActivityState);
    }
}
