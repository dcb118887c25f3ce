/*
 * Builds a merchant's stall in the world and the shop dialog that belongs to it. MerchantStall
 * registers a dialog with its own offers, sets up the stall and its keeper, and adds two triggers:
 * a small counter where trading starts and a wider area whose leaving closes dialogs. Shop lays
 * out the window and gives the view a cell template from Cell, which in turn carries a price
 * template from Price. Offer makes the entries that callers pass in.
 */
namespace Brinefall.Content;

/// <summary>The merchant's stall and its shop.</summary>
internal static class Merchant
{
    private const float CellWidth = 860;
    /// <summary>
    /// Also sets the list's height: 4.3 cells are 722.4 units, and Frame and Scroll must be given
    /// the same figure.
    /// </summary>
    private const float CellHeight = 168;
    private const float BelowTaskPanel = 100;
    /// <summary>
    /// The full side of the square that counts as being at the stall, not a distance from its
    /// middle.
    /// </summary>
    private const float StallReach = 12;

    /// <summary>Smaller than most pads, so that it fits a bay before the stall.</summary>
    private const float CounterSize = 3.2f;

    /// <summary>One unit of a product, sold once.</summary>
    public static TradeCellData Offer(
        ItemName product,
        List<ResourcePrice> price,
        params IUnlockCondition[] opensWith
    ) =>
        new()
        {
            ProductData = new(product, 1),
            PriceData = price.ConvertAll(entry => new TradeCellData.TradeData(entry.resource, entry.count)),
            UnlockConditions = [.. opensWith],
        };

    /// <summary>A stall of 6.5 by 5 units that faces the camera; the player trades just in front of it.</summary>
    public static MerchantPlayerDetector MerchantStall(this Node parent, Vector3 at, params TradeCellData[] offers)
    {
        // The lambda captures this stall's offers and wraps them in a new catalogue whenever it
        // runs.
        Setups.Dialog(() => Shop(new TradeShopCatalog { _cells = [.. offers] }));

        var site = parent.AddChild("Merchant", at);
        var stall = site.Erect(OutbuildingArt.Stall());
        // Assumes that the stall has a keeper's place; a stall without one would fail on this
        // line.
        var figure = stall.Keeper!.AddChild(VillagerArt.Merchant());
        figure.Solid(0.8f);
        figure.Animator.Play("Idle Worker");

        // The marks run from 5.4 to 2.2 in front of the site's middle, which keeps them within the
        // surroundings below. Were the counter moved outside that area, the player could trade
        // without being inside the trigger that closes the dialog.
        var counter = site.StandingSpot("Counter", new(0, 0, -3.8f), IconArt.CoinSack.Icon, CounterSize);
        counter.Add(new ObjectFinder { _entity = EntityType.NPC_Merchant });

        // Whatever was opened at the stall goes when the player leaves it, close button or not.
        var surroundings = site.AddChild("Surroundings", new(0, 0, -2.5f));
        surroundings.Trigger(StallReach, StallReach);
        surroundings.Add(new HideAllDialogCollider { _playerDetector = surroundings.Add(new PlayerDetector()) });
        // Sits on the counter's own node, because that is where StandingSpot puts its trigger.
        return counter.Add(new MerchantPlayerDetector { _interactTime = 0.3f });
    }

    // No shade: walking off is how the player leaves, so the joystick must stay within reach.
    private static TradeShopView Shop(TradeShopCatalog catalog)
    {
        var frame = UiKit.Frame(
            nameof(TradeShopView),
            "merchant_title",
            CellWidth + 20,
            4.3f * CellHeight,
            UiColors.Purple
        );
        frame.Shade.Hidden();
        frame.Window.AnchoredPosition = new(0, BelowTaskPanel);
        var list = frame.Body.Scroll(CellWidth + 20, 4.3f * CellHeight);
        return frame.Root.Add(
            new TradeShopView
            {
                _closeButton = frame.Close,
                _tradeCellsContainer = list.Content.Node,
                _cellTemplate = Cell(),
                _catalog = catalog,
            }
        );
    }

    /// <summary>
    /// Laid out from the left: the picture takes 16 to 156 and the prices start at 176. The padlock
    /// starts at 84, so it overlaps the picture, and it is added after it. Changing the picture's
    /// size means moving the other two.
    /// </summary>
    private static TradeCellView Cell()
    {
        var root = UiKit.Root("Offer", CellWidth, CellHeight);
        root.Well(CellWidth, CellHeight);
        var product = root.Icon(null, 140).Pinned(Anchors.Left, 16, 0);
        var prices = root.Row(spacing: 14).Pinned(Anchors.Left, 176, 0);
        var buy = root.Button("merchant_buy", 220, 110).Pinned(Anchors.Right, -16, 0);
        var padlock = root.Icon(IconArt.Lock.Icon, 90).Pinned(Anchors.Left, 84, -30);
        return root.Add(
            new TradeCellView
            {
                _resourceTemplate = Price(),
                _tradeResourcesContainer = prices.Node,
                _resourceImage = product,
                _buyButton = buy,
                _lockIcon = padlock.Node,
                _canvasGroup = root.Add<CanvasGroup>(),
            }
        );
    }

    /// <summary>
    /// The picture is centred 26 above the middle and the count 44 below it. With heights of 84 and
    /// 46 they span -16 to 68 and -67 to -21, which just fits the height of 140.
    /// </summary>
    private static TradeResourceView Price()
    {
        var root = UiKit.Root("Price", 136, 140);
        return root.Add(
            new TradeResourceView
            {
                _tradeResourceImage = root.Icon(null, 84).At(0, 26),
                _count = root.Label("", UiKit.SmallText).Sized(136, 46).At(0, -44),
                _enoughColor = Color.White,
                _notEnoughColor = Color.Hex(0xff7a6b),
            }
        );
    }
}
