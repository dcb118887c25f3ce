/*
 * Builds the merchant's cells once, on creation, and pairs each with a presenter that does the
 * trading. Showing the dialog opens the presenters and hiding it detaches them, so they follow the
 * inventory only in between. A completed trade removes its cell through the presenter's event.
 */
namespace Brinefall.Game.Npc;

/// <summary>The merchant's dialog: one cell for each offer that has not been bought yet.</summary>
public sealed class TradeShopView : DialogView
{
    internal Node _tradeCellsContainer = null!;
    internal TradeCellView _cellTemplate = null!;
    internal TradeShopCatalog _catalog = null!;

    private readonly Dictionary<TradeCellPresenter, TradeCellView> _views = [];

    public override void Show()
    {
        foreach (var presenter in _views.Keys)
            presenter.Open();
        base.Show();
    }

    public override void Hide()
    {
        // The presenters stay in the dictionary, so a later Show can open them again.
        foreach (var presenter in _views.Keys)
            presenter.Dispose();
        base.Hide();
    }

    protected override void OnCreate()
    {
        foreach (var offer in _catalog.Catalog)
        {
            if (!Services.Data.MerchantModel.GetTraded(offer.ProductData.Item))
                AddCell(offer);
        }

        base.OnCreate();
    }

    private void AddCell(TradeCellData offer)
    {
        var view = _cellTemplate.Instantiate(_tradeCellsContainer);
        var presenter = new TradeCellPresenter(view, offer, Services.Inventory, Services.Get<AudioInstaller>()).AddTo(
            this
        );
        _views.Add(presenter, view);
        presenter.traded += () =>
        {
            if (!Services.Data.MerchantModel.GetTraded(offer.ProductData.Item))
                return;
            view.Node.Destroy();
            // Dropping the entry keeps a later Show from opening a presenter whose cell is
            // destroyed.
            _views.Remove(presenter);
        };
    }
}
