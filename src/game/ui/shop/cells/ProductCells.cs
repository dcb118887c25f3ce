/*
 * Shows a shop product in a cell and acts on its button. Initialize takes the product, fills the
 * labels and ends with Appear, which connects ExecutePurchase. The resource cell charges and gives
 * the goods, the offer cell can only open the VIP dialog, and the cell of a VIP product does
 * nothing on a click. Initialize has to come first, since the resource and offer cells read the
 * stored product when clicked.
 */
namespace Brinefall.Game.Ui;

/// <summary>The cell of a product.</summary>
public abstract class PremshopItemView : ShopCell
{
    /// <summary>The dialog that a VIP product leads to.</summary>
    public static readonly Type VipDialogType = typeof(VipOfferDialog);

    internal UiText? _titleText;
    internal UiText? _priceText;

    public event Action<PremshopProductData>? PurchaseExecuted;

    public abstract void Initialize(PremshopProductData product, float displayDelay);

    protected void OnPurchaseExecuted(PremshopProductData product) => PurchaseExecuted?.Invoke(product);
}

/// <summary>Sells a product for one of the game's items.</summary>
public sealed class PremshopResourceItemView : PremshopItemView
{
    internal UiText _rewardCountText = null!;
    internal UiImage _icon = null!;
    internal UiNode _priceGroup = null!;
    internal UiImage _priceIcon = null!;
    private PremshopResourceData _resourceData = null!;

    internal PremshopResourceData Product => _resourceData;

    private bool IsRealPurchase => _resourceData.PurchaseType == PremshopPurchaseType.real;

    public override void Initialize(PremshopProductData product, float displayDelay)
    {
        // This cell needs PremshopResourceData; another kind of product makes the cast throw.
        _resourceData = (PremshopResourceData)product;
        _resourceData.LocalizedField.ShowOn(_titleText);
        (_rewardCountText.Text, _icon.Sprite) = ($"{_resourceData.RewardCount}", _resourceData.Icon);
        _priceText?.Text = IsRealPurchase ? "" : $"{_resourceData.ItemPrice}";
        _priceIcon.Node.SetActive(!IsRealPurchase);
        _priceIcon.Sprite = ItemIcons.Of(_resourceData.ItemType);
        // Laid out again only now, after the price text and the icon have changed.
        _priceGroup.RebuildLayout();
        Appear(displayDelay);
    }

    public override void ExecutePurchase()
    {
        // The kind of payment is tested first, so a product for real money never reaches TryCharge
        // and no items are taken for it.
        if (IsRealPurchase || !TryCharge(_resourceData.ItemType, _resourceData.ItemPrice))
            return;
        // The price is already gone from the inventory here. AppliedInGamePurchase is not raised,
        // as the optional argument stays false.
        Services.Get<PremshopService>().ApplyProduct(_resourceData);
        _resourceData.Rewards.ForEach(reward => FlyToCounter(reward.ItemType));
    }
}

/// <summary>Presents an offer; that of VIP leads to its dialog.</summary>
public sealed class PremshopOfferItemView : PremshopItemView
{
    private PremshopOfferData _offerData = null!;

    public override void Initialize(PremshopProductData product, float displayDelay)
    {
        _offerData = (PremshopOfferData)product;
        _offerData.LocalizedField.ShowOn(_titleText);
        _priceText?.Text = "";
        Appear(displayDelay);
    }

    public override void ExecutePurchase()
    {
        // Covers vip_offer_1 to vip_offer_3; a click on another offer does nothing.
        if (_offerData.IsVip)
            Services.Dialogs.CallDialog(VipDialogType);
    }
}

/// <summary>A VIP product for real money, which without a store has no price and cannot be bought.</summary>
public sealed class VipOfferElementItemView : PremshopItemView
{
    public override void Initialize(PremshopProductData product, float displayDelay)
    {
        _priceText?.Text = "";
        Appear(displayDelay);
    }

    public override void ExecutePurchase() { }
}
