namespace Brinefall.Game.Ui;

/// <summary>Lists what the player can sell for coins, and closes when the last of it is sold.</summary>
public sealed class SellDialog : HeldItemsDialog
{
    internal Node _contentTransform = null!;
    internal SellElement _sellItem = null!;
    internal UnmaskHelper? _unmaskHelper;

    /// <summary>Shown when the dialog opens with nothing to sell.</summary>
    internal Node? _emptyNote;

    public void Initialize()
    {
        var goods = Goods().Where(held => held.Count >= 1).ToList();
        foreach (var (item, count) in goods)
            _sellItem
                .Instantiate(_contentTransform)
                .Setup(this, _unmaskHelper, item.ItemName, item.Icon, count, item.PurchasePrice);
        _emptyNote?.SetActive(goods.Count == 0);
    }

    public void RefreshItem(ItemName itemName)
    {
        if (!Goods().Any())
            Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    private static IEnumerable<(Item Item, double Count)> Goods() =>
        HeldItems().Where(held => held.Item.IsForPurchasing);
}
