/*
 * Builds the inventory, the sell dialog and the two upgrade dialogs. Each public method lays out a
 * frame, fills in the fields of its dialog and hands both to DialogKit.Make, which joins them.
 * InventoryCell, SellRow and UpgradeRow make the single element that a dialog holds beside the
 * empty container for its list. The upgrade dialogs share their layout through UpgradeList, and
 * Spotlight serves the sell dialog alone.
 */
namespace Brinefall.Content;

/// <summary>The dialogs about what the player carries.</summary>
internal static class ItemDialogs
{
    /// <summary>
    /// The frames for sales and upgrades are 20 wider than this, so a change here widens them as
    /// well. The positions inside the rows are fixed numbers and have to be checked by hand.
    /// </summary>
    private const float RowWidth = 880;

    public static InventoryDialog Inventory()
    {
        var frame = UiKit.Frame("InventoryDialog", "inventory_title", 820, 1190, UiColors.Orange);
        var list = frame.Body.Scroll(820, 1040);
        list.View.Pinned(Anchors.Top);
        // Four cells of 190 with three gaps of 12 come to 796, the same width as the footer. The
        // list's 1040 and the footer's 124 leave 26 of the frame's 1190 between them.
        var grid = list.Content.Grid(4, 190, 160, spacing: 12).Padded(8, 8);

        var footer = frame.Body.Group("Footer", 796, 124).Pinned(Anchors.Bottom);
        var (used, _, capacity) = footer.Amount(IconArt.Backpack.Icon, 54);
        used.Pinned(Anchors.Left);
        return DialogKit.Make(
            new InventoryDialog
            {
                content = grid.Node,
                _inventoryElement = InventoryCell(),
                _inventoryCounter = used.Node.Add(
                    new InventoryCounter { _txtCount = capacity.Inked(), _txtCountShadow = capacity }
                ),
                _btnDelete = footer.Button("inventory_delete", 360, 120, UiColors.Red).Pinned(Anchors.Right),
            },
            frame
        );
    }

    public static SellDialog Sell()
    {
        var frame = UiKit.Frame("SellDialog", "sell_title", RowWidth + 20, 1160, UiColors.Green);
        var (view, rows) = frame.Body.Scroll(RowWidth + 20, 1160);
        view.Filling();
        rows.Padded(0, 8).UseChildScale = true;

        // The note starts hidden and is handed to the dialog as _emptyNote. It is a sibling of the
        // list, not a row in it, so clearing the rows leaves it alone.
        var empty = frame.Body.Column(20).Hidden();
        empty.Icon(IconArt.CoinSack.Icon, 240);
        empty.Term("sell_nothing").Inked(UiColors.SoftInk).Sized(700, 180);
        return DialogKit.Make(
            new SellDialog
            {
                _contentTransform = rows.Node,
                _sellItem = SellRow(),
                _emptyNote = empty.Node,
                _window = frame.Window,
                _list = UiPlacing.BoxOf(view),
                _unmaskHelper = Spotlight(frame, view),
            },
            frame
        );
    }

    public static UpgradeSmallDialog SmallUpgrades()
    {
        // Room for all four of the storage's upgrades.
        var (frame, rows, reward) = UpgradeList("UpgradeSmallDialog", listHeight: 950);
        return DialogKit.Make(
            new UpgradeSmallDialog
            {
                _contentTransform = rows,
                _upgradeElement = UpgradeRow(),
                btnAddResource = reward,
            },
            frame
        );
    }

    public static UpgradesDialog Upgrades()
    {
        var (frame, rows, reward) = UpgradeList("UpgradesDialog", listHeight: 1000);
        return DialogKit.Make(
            new UpgradesDialog
            {
                _contentTransform = rows,
                _upgradeElement = UpgradeRow(),
                _rewardButton = reward,
            },
            frame
        );
    }

    /// <summary>
    /// The cell has no size of its own, unlike the rows below, because the inventory's grid sets it
    /// to 190 by 160. At that height the count's insets leave a strip 48 high along the bottom. The
    /// starting look is the socket, the same one kept for an empty cell.
    /// </summary>
    private static InventoryElement InventoryCell()
    {
        var cell = UiKit.Root("Cell").AsButton(UiSkin.Socket);
        return cell.Node.Add(
            new InventoryElement
            {
                _btnOnClink = cell,
                _imgBGBtn = cell.Image!,
                _imgIco = cell.Icon(null, 116).At(0, 12),
                _txtCount = cell.Label("", 42).Aligned(Anchors.Right).Filling(16, 16, 18, 96),
                _spriteNone = UiSkin.Socket,
                _spriteNormal = UiSkin.Card(UiColors.Sky),
                _spriteSelected = UiSkin.Card(UiColors.Gold),
            }
        );
    }

    /// <summary>
    /// The slider just fits between the icon and the button. Measured from the middle of the row,
    /// the icon ends at -290, the slider runs from -262 to 158 and the button begins at 170.
    /// Widening any of them means moving the others.
    /// </summary>
    private static SellElement SellRow()
    {
        var row = UiKit.Root("Goods", RowWidth, 184);
        var well = row.Well(0, 0).Filling();
        var icon = well.Icon(null, 132).Pinned(Anchors.Left, 18, 8);
        var button = well.Button(250, 128).Pinned(Anchors.Right, -20).Paying();
        var (price, _, coins) = button.Amount(ItemArt.Coin.Icon, 42);
        price.OnFace();
        return row.Add(
            new SellElement
            {
                _imgIcoProduct = icon,
                _txtMaxCount = icon.Label("", 38).Pinned(Anchors.BottomRight, 4, -18),
                _txtCountProduct = well.Label("", 50).Inked().At(-52, 42),
                _slider = well.Slider(420).At(-52, -30),
                _txtCountMoney = coins,
                _btnOnClink = button,
                _sellElementTutorHand = row.Add(new SellElementTutorHand { objHandPoint = button.Hand(110) }),
            }
        );
    }

    /// <summary>The shade that the tutorial closes in on one button. It lies under the close button, so nobody is made to sell.</summary>
    private static UnmaskHelper Spotlight(DialogFrame frame, UiScrollView list)
    {
        // Far past the window on every side, to cover the widest screen too.
        var layer = frame.Window.Group("Spotlight").Filling(-3 * UiKit.Resolution.X);
        // Later siblings are drawn over earlier ones, so this place right after the body puts the
        // shade on top of the list and its buttons.
        layer.SiblingIndex = frame.Body.SiblingIndex + 1;
        var shade = layer.Group("Cut-out").Filling().Hidden();
        // The hole is an invisible picture without size. The cut-out takes its box and the helper
        // takes the picture, so whatever the helper does to the one shapes the other.
        var hole = shade.Picture(null, 0, 0, Color.Clear);
        return layer.Add(
            new UnmaskHelper
            {
                _canvas = layer.Add<Canvas>(),
                _unmaskRaycastFilter = shade.Add(new UiCutout { Hole = hole.Box, Color = UiColors.Shade }),
                _image = hole,
                _scrollRect = list,
            }
        );
    }

    /// <summary>
    /// Lays out what both upgrade dialogs have in common and returns the parts that each stores in
    /// its own fields. The frame is 150 higher than the list, which leaves room for the reward row
    /// at the bottom: a list of 950 gives a frame of 1100.
    /// </summary>
    private static (DialogFrame Frame, Node Rows, RewardButton Reward) UpgradeList(string name, float listHeight)
    {
        var frame = UiKit.Frame(name, "upgrades_title", RowWidth + 20, listHeight + 150, UiColors.Orange);
        // This text is not hidden. It goes in before the list and so lies beneath it, from 40 to
        // 180 below the top, where a first row 224 high covers it. Added after the list, it would
        // lie over the rows.
        frame.Body.Term("upgrades_done").Inked(UiColors.SoftInk).Sized(700, 140).Pinned(Anchors.Top, 0, -40);
        var (view, rows) = frame.Body.Scroll(RowWidth + 20, listHeight);
        view.Pinned(Anchors.Top);

        var offer = frame.Body.Row(28).Pinned(Anchors.Bottom);
        offer.Amount(ItemArt.Coin.Icon, 54).Count.Inked().Text = "+100";
        return (frame, rows.Node, offer.TicketButton(width: 240));
    }

    /// <summary>
    /// The insets of both texts keep clear of their neighbours. On the left, 204 is the picture's
    /// 22 and 160 and a gap of 22; on the right, 276 is the button's 20 and 240 and a gap of 16. Of
    /// the height of 224, the name gets 70 and the description 106, with 4 between them.
    /// </summary>
    private static UpgradeElement UpgradeRow()
    {
        var row = UiKit.Root("Upgrade", RowWidth, 224);
        var well = row.Well(0, 0).Filling();
        var picture = well.Well(160, 160, UiColors.Sky).Pinned(Anchors.Left, 22, 10);
        var buy = well.PriceButton(240, 124).Pinned(Anchors.Right, -20);
        return row.Add(
            new UpgradeElement
            {
                _img = picture.Icon(null, 136),
                _txtLvl = picture.Label("", UiKit.SmallText).CentredOn(Anchors.Bottom, 0, -4),
                _txtName = well.Label("", 46).Inked().Aligned(Anchors.Left).Filling(204, 132, 276, 22),
                _txtDescription = well.Label("", 36)
                    .Inked(UiColors.SoftInk)
                    .Aligned(Anchors.TopLeft)
                    .Filling(204, 22, 276, 96),
                _btnBuyController = buy,
                _upgradeElementUIHandPoint = row.Add(new UpgradeElementUIHandPoint { objHandPoint = buy.Hand(110) }),
            }
        );
    }
}
