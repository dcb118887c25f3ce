/*
 * Fills a card from an item and ties its buy button to the coin count through inventory changes. A
 * click runs Buy, which checks the price again, announces the purchase, swaps coins for the item
 * and destroys the card.
 */
namespace Brinefall.Game.Ui;

/// <summary>A card that sells one item for coins, once.</summary>
public sealed class ItemBuyElement : Component
{
    internal BtnBuyController _btnBuyController = null!;
    internal UiImage _itemIcon = null!;
    internal UiText _itemName = null!;
    internal UiText _itemDectiption = null!;
    internal BuyElementUIHandPoint _buyElementUIHandPoint = null!;
    private Item _item = null!;

    private bool IsAffordable => Services.Inventory.GetItemCount(ItemName.Res_Coin) >= _item.PurchasePrice;

    /// <summary>
    /// Each call adds another inventory subscription, so call it once per card.
    /// </summary>
    public void Initialize(Item item)
    {
        _item = item;
        (_itemName.Text, _itemDectiption.Text, _itemIcon.Sprite) = (
            Terms.Get(item.Name),
            Terms.Get(item.Description),
            item.Icon
        );
        _btnBuyController.Setup(ItemName.Res_Coin, item.PurchasePrice);
        _btnBuyController.SetClickAction(Buy);
        // _item must be set by now, since IsAffordable reads its price. Holding exactly the price
        // is enough, such as 50 coins for 50.
        RefreshButton();
        Services.Inventory.WhenChanged(this, RefreshButton);
        _buyElementUIHandPoint.Setup(item.ItemName);
    }

    private void RefreshButton() => _btnBuyController.SetActiveState(IsAffordable);

    private void Buy()
    {
        if (!IsAffordable)
            return;
        Services.Signals.Fire(new BuyObject { itemName = _item.ItemName, count = _item.Count });
        Services.Inventory.Add(_item.ItemName, _item.Count);
        Services.Inventory.Remove(ItemName.Res_Coin, _item.PurchasePrice);
        Node.Destroy();
    }
}
