namespace Brinefall.Game.Ui;

/// <summary>Lists what the player can sell for coins, and closes when the last of it is sold.</summary>
public sealed class SellDialog : HeldItemsDialog
{
    internal Node _contentTransform = null!;
    internal SellElement _sellItem = null!;
    internal UnmaskHelper? _unmaskHelper;

    /// <summary>Shown when the dialog opens with nothing to sell.</summary>
    internal Node? _emptyNote;

    /// <summary>
    /// The window and the list in it. When they are given, the window is as tall as the list needs, up to its full
    /// height, so that a few goods do not sit above an empty half of the panel: when it opens, and again as each row
    /// that is sold out goes.
    /// </summary>
    internal UiNode? _window;

    internal UiNode? _list;

    private float _fullHeight;

    public void Initialize()
    {
        var goods = Goods().Where(held => held.Count >= 1).ToList();
        foreach (var (item, count) in goods)
            _sellItem
                .Instantiate(_contentTransform)
                .Setup(this, _unmaskHelper, item.ItemName, item.Icon, count, item.PurchasePrice);
        _emptyNote?.SetActive(goods.Count == 0);
        FitWindow(goods.Count == 0);
    }

    public void RefreshItem(ItemName itemName)
    {
        if (!Goods().Any())
            Hide();
        else
            FitWindow(isEmpty: false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _fullHeight = _window?.Size.Y ?? 0;
    }

    private void FitWindow(bool isEmpty)
    {
        if (_window is null || _list is null)
            return;
        _window.Size = _window.Size with { Y = _fullHeight };
        Node.RebuildLayout();
        var shown = isEmpty && _emptyNote is UiNode note ? note : (UiNode)_contentTransform;
        var spare = MathF.Max(0, _list.Size.Y - shown.Size.Y);
        _window.Size = _window.Size with { Y = _fullHeight - spare };
        Node.RebuildLayout();
    }

    private static IEnumerable<(Item Item, double Count)> Goods() =>
        HeldItems().Where(held => held.Item.IsForPurchasing);
}
