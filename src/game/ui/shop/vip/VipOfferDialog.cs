/*
 * Fills the listed cells with their products when the dialog is shown and closes it as soon as one
 * of them is bought. Show and Hide have to come in pairs, since Show adds the purchase handler to
 * the cells and Hide takes it off.
 */
namespace Brinefall.Game.Ui;

public sealed record VipOfferItemData(
    PremshopItemView premshopItemView,
    PremshopProductData premshopProductData,
    float displayDelay
);

/// <summary>Presents the VIP products.</summary>
public sealed class VipOfferDialog : CustomDialogView
{
    internal List<VipOfferItemData> _premshopResourceItemView = [];

    public override void Show()
    {
        base.Show();
        foreach (var (cell, product, displayDelay) in _premshopResourceItemView)
        {
            cell.Initialize(product, displayDelay);
            cell.PurchaseExecuted += OnPurchaseExecuted;
        }
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var entry in _premshopResourceItemView)
            entry.premshopItemView.PurchaseExecuted -= OnPurchaseExecuted;
    }

    /// <summary>
    /// Whichever product was bought, the dialog closes, which also ends its subscriptions.
    /// </summary>
    public void OnPurchaseExecuted(PremshopProductData product) => Hide();
}

/// <summary>Opens the VIP dialog.</summary>
public sealed class VipOfferButton : Button
{
    protected override void OnButtonClick() => Services.Dialogs.CallDialog(typeof(VipOfferDialog));
}

/// <summary>Marks the node that leads to the VIP offer.</summary>
public sealed class VipOfferActivator : Component;
