/*
 * Joins one offer's data to its cell: it fills in the product and prices, follows the inventory
 * while open, and carries out the purchase. Each refresh writes the held amounts into the price
 * entries, and whether the player can pay is then read back from those entries. Opening subscribes
 * to the button and the inventory, and closing or disposing undoes both.
 */
namespace Brinefall.Game.Npc;

/// <summary>Keeps one cell of the trade shop in step with the player's inventory, and makes the trade.</summary>
public sealed class TradeCellPresenter : IDisposable
{
    private readonly TradeCellView _view;
    private readonly TradeCellData _model;
    private readonly Inventory _playerInventory;
    private readonly AudioInstaller _audioInstaller;
    private readonly List<TradeResourceView> _tradeResources;

    public TradeCellPresenter(
        TradeCellView view,
        TradeCellData model,
        Inventory playerInventory,
        AudioInstaller audioInstaller
    )
    {
        (_view, _model, _playerInventory, _audioInstaller) = (view, model, playerInventory, audioInstaller);
        _tradeResources = view.SetResourceImage(ItemIcons.Of(model.ProductData.Item))
            .InitTradeResources(model.PriceData.Count);
        // One entry was made for each price, so pairing by position leaves none out.
        foreach (var (entry, price) in _tradeResources.Zip(model.PriceData))
            entry.SetResourceImage(price.Item, ItemIcons.Of(price.Item));
        RefreshCounts();
    }

    public event Action? traded;

    public bool IsLocked => _model.IsLocked;

    /// <summary>
    /// True for an offer with no prices, which makes it free.
    /// </summary>
    private bool CanPay => _tradeResources.TrueForAll(entry => entry.IsEnough);

    public void Open()
    {
        // Unsubscribing first keeps a second Open from doubling the handlers, which would run Buy
        // twice for one click.
        Dispose();
        _view.AddListener(Buy);
        _playerInventory.InventoryChanged += OnInventoryChanged;
        RefreshCounts();
        ShowState();
    }

    public void Close() => Dispose();

    public void Dispose()
    {
        _view.RemoveListener(Buy);
        _playerInventory.InventoryChanged -= OnInventoryChanged;
    }

    // The button follows the counts too, so that it never offers what the player no longer holds.
    private void OnInventoryChanged(ItemName item, double count)
    {
        // The counts must be refreshed first, since CanPay reads the result they leave in the
        // entries.
        RefreshCounts();
        _view.SetBuyButtonState(CanPay);
    }

    private void RefreshCounts()
    {
        foreach (var (entry, price) in _tradeResources.Zip(_model.PriceData))
            entry.SetCount(_playerInventory.GetItemCount(price.Item), price.Count);
    }

    private void ShowState()
    {
        if (IsLocked)
        {
            // The buy button's own state is left alone here, as locking disables the whole cell.
            _view.SetLocked(true);
            return;
        }

        _view.SetBuyButtonState(CanPay);
        _view.SetLocked(false);
    }

    private void Buy()
    {
        if (!CanPay || IsLocked)
            return;
        foreach (var price in _model.PriceData)
            _playerInventory.Remove(price.Item, price.Count);
        _playerInventory.Add(_model.ProductData.Item, 1);
        _audioInstaller.SoundPlayer.PlaySoundByType(SoundType.UITraderClick);
        // The sale has to be recorded before the event is raised: the shop's handler removes the
        // cell only if the product already counts as traded.
        Services.Data.MerchantModel.SetTraded(_model.ProductData.Item);
        traded?.Invoke();
        RefreshCounts();
        ShowState();
    }
}
