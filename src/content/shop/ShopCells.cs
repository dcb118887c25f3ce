/*
 * Builds the cards, headers and panels that the shop's pages are made of, and binds their parts to
 * the views. Tile and Banner lay out a card and pass it to Priced for a price row, the daily cells
 * go through Daily, and VipBanner has no price of its own. All of these end in Wire, which adds
 * what every buyable cell shares. ShopContent uses the same size constants for its grids, so a new
 * size changes the card and its slot together.
 */
namespace Brinefall.Content;

/// <summary>The cells that the shop's pages are tiled with. A cell's size includes the gap around its card.</summary>
internal static class ShopCells
{
    // Tall enough that each page all but fills a screen of the kit's size.
    public static readonly Vector2 TileSize = new(336, 610);
    /// <summary>
    /// The width is that of three tiles, 3 * 336 = 1008, so banners and rows of tiles share their
    /// edges.
    /// </summary>
    public static readonly Vector2 BannerSize = new(1008, 350);
    public static readonly Vector2 VipBannerSize = new(1008, 880);
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below TileSize: above
    /// it, TileSize.Y would still be 0 and the height 80, not 80 + 610 = 690.
    /// </summary>
    public static readonly Vector2 DailyPanelSize = new(1008, 80 + TileSize.Y);

    /// <summary>
    /// Left free on each side of a card, so a 336 wide tile holds a card of 316, and neighbouring
    /// cards stand 20 apart.
    /// </summary>
    private const float Gap = 10;
    private const float TitleHeight = 120;

    /// <summary>
    /// Shared.Once lets the catalogue's sequences refer to one header and grid. Nothing that
    /// belongs to a single sequence may be set in here.
    /// </summary>
    public static PremshopSequenceView Sequence =>
        Shared.Once(() =>
        {
            var root = UiKit.Root("Sequence", UiKit.Resolution.X, TitleHeight);
            var title = root.Pill(700, 88, UiColors.Ink.WithAlpha(0.55f)).Pinned(Anchors.Top, 0, -18);
            // The single column and the cells of 100 are only starting values; each sequence in
            // ShopContent carries a CellSize of its own.
            var grid = root.Grid(1, 100, 100, spacing: 0)
                .Sized(UiKit.Resolution.X, 100)
                .Pinned(Anchors.Bottom)
                .Aligned(Anchors.Top);
            return root.Add(
                new PremshopSequenceView
                {
                    _titleRect = title.Box,
                    _resourceTitle = title.Label("", 52).Filling(30, 8, 30, 8),
                    _gridLayoutGroup = grid,
                    _hideObjectByGameExtension = root.Add(
                        new HideObjectByGameExtension { _gameObjectsToHide = [root], _layoutGroup = root }
                    ),
                }
            );
        });

    /// <summary>An upright card: title, picture, amount and price.</summary>
    public static PremshopResourceItemView Tile(Color color, Vector2? size = null)
    {
        var parts = TileParts.Make(color, size ?? TileSize);
        return parts.Root.Add(Priced(parts.Button, parts.Root, parts.Title, parts.Icon, parts.Count));
    }

    /// <summary>A wide card, with room for a description.</summary>
    public static PremshopResourceItemView Banner(string aboutTerm)
    {
        var (root, icon, title, button) = BannerParts(UiColors.Sky, aboutTerm);
        // A banner shows no amount, but Priced wants a text for it, so it gets a hidden label.
        return root.Add(Priced(button, root, title, icon, root.Label().Hidden()));
    }

    /// <summary>The page's one large card: a crown on a stage, the title, the promise and the way to the details.</summary>
    public static PremshopOfferItemView VipBanner()
    {
        var root = UiKit.Root("Offer", VipBannerSize.X, VipBannerSize.Y);
        var card = root.Card(0, 0).Filling(Gap);
        // Filling takes left, bottom, right and top. The 400 at the bottom clears the parts pinned
        // there: the button ends at 36 + 120 = 156, the text at 176 + 110 = 286 and the title at
        // 300 + 80 = 380.
        var stage = card.Well(0, 0, UiColors.Purple).Filling(20, 400, 20, 20);
        stage.Icon(UiSkin.Rays, 430, Color.White.WithAlpha(0.45f));
        stage.Icon(IconArt.Crown.Icon, 340);
        var title = card.Label("", 60).Inked().Sized(900, 80).Pinned(Anchors.Bottom, 0, 300);
        card.Term("shop_vip_about", 40).Inked(UiColors.SoftInk).Sized(900, 110).Pinned(Anchors.Bottom, 0, 176);
        var button = card.Button(420, 120).Pinned(Anchors.Bottom, 0, 36);
        // The bottom margin adds the height of the button's lip, which centres the text on the
        // face and not on the whole button.
        button.Term("shop_details").Filling(22, 10 + UiSkin.LipHeight, 22, 10);
        return root.Add(Wire(new PremshopOfferItemView { _titleText = title }, root, button));
    }

    /// <summary>
    /// The timer row uses the 80 that DailyPanelSize adds above the tiles. Three tiles without a
    /// gap fill the width of 1008 exactly, so a fourth would not fit.
    /// </summary>
    public static Node DailyPanel()
    {
        var root = UiKit.Root("Daily offers", DailyPanelSize.X, DailyPanelSize.Y);
        var timer = root.Row(14).Pinned(Anchors.Top, 0, -6);
        timer.Icon(Glyphs.Clock, 54);
        timer.Term("shop_new_offers_in", 38);
        var cells = root.Row(0).Pinned(Anchors.Bottom);
        // Each cell adds itself to the row as it is made, and initializers run in written order,
        // so the order of these lines is the order on screen, with the free diamonds first.
        root.Add(
            new UniqDailyRewardPanelController
            {
                _crystalByAds = FreeDiamonds(cells.Box),
                _secondDailyOffer = DailyResource(cells.Box),
                _thirdDailyOffer = DailyResource(cells.Box),
                _itemsPricesSetup = ShopContent.DailyPrices,
                _dailyOfferResourcesSetup = ShopContent.DailyResources,
                _txtTimer = timer.Label("", 38).Tinted(UiColors.Gold).Sized(190, 54),
                _timerRectTransform = timer.Box,
            }
        );
        return root;
    }

    private static PremshopCrystalByAds FreeDiamonds(UiNode row)
    {
        var parts = TileParts.Make(UiColors.Green, TileSize);
        // The title is a fixed term on the label itself, so this cell gets no _titleText.
        // DailyResource hands its label over, since its item varies.
        parts.Title.Node.Add(new UiLocalizedText { Term = "shop_daily_gift" });
        var cell = new PremshopCrystalByAds
        {
            countDiamonds = ShopContent.FreeDiamonds,
            _adsText = parts.Button.Label().Filling(22, 10 + UiSkin.LipHeight, 22, 10),
            _objTicketsGroup = parts.Button.Node,
            _objReceived = Received(parts),
        };
        return Daily(cell, parts, row, parts.Button.Badge());
    }

    /// <summary>
    /// The amount beside the diamond goes into _adsText, and hiding or showing _countOffer affects
    /// the whole button, because it is the button's node.
    /// </summary>
    private static PremshopResourceItemByCrystal DailyResource(UiNode row)
    {
        var parts = TileParts.Make(UiColors.Orange, TileSize);
        var (price, _, count) = parts.Button.Amount(ItemArt.Diamond.Icon);
        price.OnFace();
        var cell = new PremshopResourceItemByCrystal
        {
            _titleText = parts.Title,
            _adsText = count,
            _countOffer = parts.Button.Node,
            _txtReceived = Received(parts),
        };
        return Daily(
            cell,
            parts,
            row,
            parts.Root.Icon(Glyphs.Star, 56, UiColors.Gold).Pinned(Anchors.TopRight, -30, -102)
        );
    }

    private static T Daily<T>(T cell, TileParts parts, UiNode row, UiImage sign)
        where T : DailyCell
    {
        (cell._icon, cell._rewardCountText, cell._sign) = (parts.Icon, parts.Count, sign);
        // The root enters the row first, then Wire completes the cell, and only then is the cell
        // added to the root.
        return row.AddChild(parts.Root).Add(Wire(cell, parts.Root, parts.Button));
    }

    /// <summary>
    /// The note lies where the button is: it spans about 64 to 124 from the bottom, and the button
    /// 28 to 134. It starts hidden so that the two don't overlap.
    /// </summary>
    private static Node Received(TileParts parts)
    {
        var note = parts.Root.Row(8).Pinned(Anchors.Bottom, 0, 64).Hidden();
        note.Icon(Glyphs.Check, 56, UiColors.Green);
        note.Term("common_received", 38).Inked().Sized(190, 60);
        return note.Node;
    }

    /// <summary>
    /// Within the gap the card is 988 wide. The stage takes 20 to 310 and the texts 334 to 334 +
    /// 630 = 964, so a wider stage must push the texts along. The stage's icon has no picture yet.
    /// </summary>
    private static (UiNode Root, UiImage Icon, UiText Title, UiButton Button) BannerParts(Color color, string aboutTerm)
    {
        var root = UiKit.Root("Offer", BannerSize.X, BannerSize.Y);
        var card = root.Card(0, 0).Filling(Gap);
        var stage = card.Well(290, 276, color).Pinned(Anchors.TopLeft, 20, -20);
        stage.Icon(UiSkin.Rays, 270, Color.White.WithAlpha(0.45f));
        var title = card.Label("", 52).Inked().Sized(630, 70).Aligned(Anchors.Left).Pinned(Anchors.TopLeft, 334, -20);
        card.Term(aboutTerm, 36)
            .Inked(UiColors.SoftInk)
            .Sized(630, 104)
            .Aligned(Anchors.TopLeft)
            .Pinned(Anchors.TopLeft, 334, -92);
        return (root, stage.Icon(null, 230), title, card.Button(300, 106).Pinned(Anchors.BottomRight, -22, 30));
    }

    private static PremshopResourceItemView Priced(
        UiButton button,
        UiNode root,
        UiText title,
        UiImage icon,
        UiText count
    )
    {
        // The currency's icon is left empty, since the same cell may be priced in coins or in
        // diamonds. It is handed over as _priceIcon to be set later.
        var (row, currency, price) = button.Amount(null);
        var cell = new PremshopResourceItemView
        {
            _titleText = title,
            _icon = icon,
            _rewardCountText = count,
            _priceGroup = row.OnFace().Box,
            _priceIcon = currency,
            _priceText = price,
        };
        return Wire(cell, root, button);
    }

    /// <summary>
    /// Changes the given cell and returns it, so that calls can be nested. It doesn't add the cell
    /// to the root: that is left to the caller, or the view would belong to no node.
    /// </summary>
    private static T Wire<T>(T cell, UiNode root, UiButton button)
        where T : ShopCell
    {
        cell._selfCanvasGroup = root.Add<CanvasGroup>();
        cell._purchaseButton = button.Paying().Named("Buy");
        cell._noMoneyInfo = root.Term("shop_not_enough").Tinted(UiColors.Red).Sized(310, 60).Hidden();
        return cell;
    }

    private sealed record TileParts(UiNode Root, UiText Title, UiImage Icon, UiText Count, UiButton Button)
    {
        public static TileParts Make(Color color, Vector2 size)
        {
            var root = UiKit.Root("Tile", size.X, size.Y);
            var card = root.Card(0, 0).Filling(Gap);
            // The margins clear the neighbours: the button ends at 28 + 106 = 134, below 146, and
            // the title at 14 + 60 = 74, above 80.
            var stage = card.Well(0, 0, color).Filling(16, 146, 16, 80);
            // The smaller limit wins, so the picture stays inside the stage in both directions.
            // For the usual tile the rays get min(610 - 250, 336 - 40) = 296 and the icon below
            // min(320, 246) = 246.
            stage.Icon(UiSkin.Rays, MathF.Min(size.Y - 250, size.X - 40), Color.White.WithAlpha(0.45f));
            return new TileParts(
                root,
                card.Label("", 36).Inked().Sized(size.X - 52, 60).Pinned(Anchors.Top, 0, -14),
                stage.Icon(null, MathF.Min(size.Y - 290, size.X - 90)).At(0, 12),
                stage.Label("", 54).Pinned(Anchors.Bottom),
                card.Button(size.X - 52, 106).Pinned(Anchors.Bottom, 0, 28)
            );
        }
    }
}
