/*
 * Builds the upgrade windows in code and hands them to the components that drive them. Each public
 * method adds one such component to the given node, with the anchor and two windows made through
 * `Shared.Once`: one that states a price and one that shows a running upgrade. Both kinds begin in
 * `Blank`, which makes the root and its window component. A price window then goes through
 * `Offer`, and `Price` or `ToolOffer` completes it, while `Progress` lays out its own banner and
 * bar. The builders set the window's fields as they create the parts.
 */
namespace Brinefall.Content;

/// <summary>The windows that float above the bonfire, the bridge and the tool station.</summary>
internal static class UpgradeWindows
{
    /// <summary>
    /// Fits the picture alone: its 138 well with a margin of 16 at either side makes 170.
    /// </summary>
    private const float ClosedBanner = 170;
    /// <summary>
    /// Must leave room for the claim button beside the picture. The button is 270 wide and centred
    /// 156 from the right edge, so at 470 it runs from 179 to 449, clear of the picture's well,
    /// which ends at 154.
    /// </summary>
    private const float OpenBanner = 470;

    /// <summary>The bonfire's two windows, standing on the anchor.</summary>
    public static BonfireUIPresenter BonfireWindows(this Node node, Node anchor) =>
        node.Add(
            new BonfireUIPresenter
            {
                _craftWindowAnchor = anchor,
                _bonfireUIWindow = Shared.Once(BonfirePrice),
                _bonfireUIWindowUpgrade = Progress<BonfireUIWindowUpgrade>(),
            }
        );

    /// <summary>
    /// The bridge needs nothing beyond the common price layout, so only the window is kept from
    /// `Price` and the card is dropped.
    /// </summary>
    public static BuildingBridgeUIPresenter BridgeWindows(this Node node, Node anchor) =>
        node.Add(
            new BuildingBridgeUIPresenter
            {
                _craftWindowAnchor = anchor,
                _buildingBridgeUIWindow = Shared.Once(() => Price<BuildingBridgeUIWindow>().Window),
                _buildingBridgeUIWindowUpgrade = Progress<BuildingBridgeUIWindowUpgrade>(),
            }
        );

    public static UpgradeHandEquipmentView ToolWindows(this Node node, Node anchor) =>
        node.Add(
            new UpgradeHandEquipmentView
            {
                _craftWindowAnchor = anchor,
                _craftWindow = Shared.Once(ToolOffer),
                _upgradeWindow = Progress<UpgradeHandEquipmentWindowUpgrade>(),
                UpgradeButton = UiSkin.Card(UiColors.Green),
                UpgradeButtonGray = UiSkin.Card(UiColors.Grey),
            }
        );

    private static BonfireUIWindow BonfirePrice()
    {
        var (window, card) = Price<BonfireUIWindow>();
        // `Price` has already put the title and the picture row in the card's column, so this row
        // follows them.
        var thawed = card.Row(spacing: 8);
        thawed.Term("bonfire_thaws", UiKit.SmallText).Aligned(Anchors.Right).Sized(230, 50);
        window._countNpcFrom = thawed.Label("0");
        thawed.Icon(Glyphs.ArrowRight, 38);
        window._countNpcTo = thawed.Label("1");
        return window;
    }

    /// <summary>
    /// Shared by the bonfire and the bridge. It returns the card too, so that a caller can append
    /// rows of its own.
    /// </summary>
    private static (T Window, UiColumn Card) Price<T>()
        where T : LevelPriceWindow, new()
    {
        var (window, card, title, icon, rows) = Offer<T>();
        (window._craftableItemName, window._craftableIcon, window._verticalLayoutGroup) = (title, icon, rows);
        // The item is a component on the root of its own price row, built apart from the window's
        // `rows` column.
        window._bonfireUIItem = Shared.Once(() =>
        {
            var (root, picture, count) = PriceRow();
            return root.Add(new BonfireUIItem { _recipeIcon = picture, _textCount = count });
        });
        return (window, card);
    }

    private static UpgradeHandEquipmentWindow ToolOffer()
    {
        var (window, card, title, icon, rows) = Offer<UpgradeHandEquipmentWindow>();
        (window._craftableItemName, window._craftableIcon, window._verticalLayoutGroup) = (title, icon, rows);
        // This window holds one price row directly, where `Price` supplies an item through
        // `Shared.Once`.
        var (row, picture, count) = PriceRow();
        window._craftRecipeItemUI = row.Add(
            new CraftRecipeItemUI
            {
                _recipeIcon = picture,
                _textPrice = count,
                _notEnoughColor = UiColors.Red,
            }
        );

        // The group keeps space for the pulse: at 1.07 the 320 by 108 button grows to about 342 by
        // 116, still within 360 by 124.
        var button = window._buttonUpgrade = card.Group("Room", 360, 124).Button("tool_upgrade", 320, 108);
        window._plashkaAnimation = card.Node.Add(
            new UpgradePlashkaAnimation
            {
                _rectTransform = card.Box,
                _arrowSprite = button.Box,
                _pulseScale = 1.07f,
                _pulseDuration = 0.5f,
            }
        );
        return window;
    }

    /// <summary>A title over the level's picture and a column for the price.</summary>
    private static (T Window, UiColumn Card, UiText Title, UiImage Icon, Node Rows) Offer<T>()
        where T : UpgradeHandWindowUI, new()
    {
        var (window, body) = Blank<T>();
        var card = body.Column(spacing: 6).Padded(28, 20).Backed(UiSkin.Plate, UiColors.Smoke).Standing();
        var title = card.Label("", UiKit.BodyText).Sized(400, 56);
        var middle = card.Row(spacing: 24);
        var icon = middle.Well(150, 150, UiColors.Sky).Icon(null, 134);
        return (window, card, title, icon, middle.Column(spacing: 0).Node);
    }

    private static (UiNode Root, UiImage Icon, UiText Count) PriceRow()
    {
        var root = UiKit.Root("Price", 190, 72);
        // The label's left inset of 80 clears the 70 wide icon by 10 and leaves 110 of the row's
        // 190 for the count.
        return (
            root,
            root.Icon(null, 70).Pinned(Anchors.Left),
            root.Label("", 50).Aligned(Anchors.Left).Filling(80, 4, 0, 4)
        );
    }

    /// <summary>
    /// One lambda serves each window type, so `typeof(T)` is passed along with it to tell them
    /// apart.
    /// </summary>
    private static T Progress<T>()
        where T : UpgradeProgressWindow, new() =>
        Shared.Once(
            () =>
            {
                var (window, body) = Blank<T>();
                var banner = body.Well(ClosedBanner, ClosedBanner, UiColors.Smoke).At(0, 130);
                window._craftableIcon = banner.Well(138, 138, UiColors.Sky).Pinned(Anchors.Left, 16).Icon(null, 124);
                // Starts hidden because the closed banner is too narrow: at 170 the button would
                // lie across the picture.
                window._buttonClaim = banner.Button("upgrade_claim", 270, 116).CentredOn(Anchors.Right, -156).Hidden();
                window._plashkaAnimation = banner.Node.Add(
                    new UpgradePlashkaAnimation
                    {
                        _rectTransform = banner.Box,
                        _arrowSprite = banner
                            .Icon(Glyphs.ArrowUp, 72, UiColors.Green)
                            .CentredOn(Anchors.TopLeft, 10, -8)
                            .Box,
                        _widthValueShow = OpenBanner,
                        _widthValueHide = ClosedBanner,
                        _duration = 0.25f,
                        _pulseScale = 1.12f,
                        _pulseDuration = 0.5f,
                    }
                );

                var (track, fill) = body.Bar(250, 56);
                (window._progressBar, window._progressBarFiller) = (track.At(0, 20).Node, fill);
                window._craftTime = track.Label("00:00", UiKit.SmallText);
                return window;
            },
            typeof(T)
        );

    private static (T Window, UiNode Body) Blank<T>()
        where T : UpgradeHandWindowUI, new()
    {
        var (root, body) = UiKit.InWorld(typeof(T).Name);
        // The component joins the root with just these two fields set; callers assign the rest
        // afterwards, so nothing that runs during `Add` can count on them.
        return (root.Add(new T { _rectTransformForRebuilder = root, _defaultScale = 1 }), body);
    }
}
