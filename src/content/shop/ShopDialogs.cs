/*
 * Builds the node trees of the shop screen, the VIP offer and the thank-you dialog, and fills the
 * fields of the components that run them. Shop lays out a header, one scroll view and a bottom
 * menu, and calls Page for each tab to get a button paired with its page. The pairs go to the
 * PremshopMenuSwitcher and their holders to the dialog. Vip and Thanks instead fill a frame from
 * UiKit and pass it with their dialog to DialogKit.Make. Wording is asked for by term, so the keys
 * used here must match those in ShopTerms.
 */
using static Brinefall.Game.Ui.PremshopLocalizeTerms;

namespace Brinefall.Content;

/// <summary>The shop's screen, and the two dialogs that go with it.</summary>
internal static class ShopDialogs
{
    private const float HeaderHeight = 150;
    private const float MenuHeight = 190;
    /// <summary>
    /// Sets the tabs' width, the step between them and the highlight's width, so the highlight
    /// stays as wide as the tab it marks.
    /// </summary>
    private const float TabWidth = 286;

    public static NewPremshopDialog Shop()
    {
        var root = UiKit.Root(nameof(NewPremshopDialog), UiKit.Resolution.X, UiKit.Resolution.Y);
        root.Picture(Backdrop, 0, 0).Filling().CatchesPointer = true;
        var (scroll, first) = root.Scroll(0, 0);
        scroll.Filling(0, MenuHeight, 0, HeaderHeight);
        // Page makes a column for each tab, so the one that came with the scroll view goes, and
        // Content is pointed at the first page below.
        first.Node.DestroyNow();

        var header = root.Picture(null, 0, 0, UiColors.Sky).Box;
        Band(header, Anchors.Top, HeaderHeight);
        header.Icon(IconArt.Shop.Icon, 116).Pinned(Anchors.Left, 24);
        header.Term("shop_title", UiKit.LargeText).Sized(290, 90).Aligned(Anchors.Left).Pinned(Anchors.Left, 152);

        var bar = root.Picture(null, 0, 0, UiColors.Ink).Box;
        Band(bar, Anchors.Bottom, MenuHeight);
        var menu = bar.Group("Menu", UiKit.Resolution.X, MenuHeight);
        // The list order and the last argument must agree: pages[0] gives the first content and
        // the highlight's place, while Page leaves only place 0 active.
        List<PagePair> pages =
        [
            Page(scroll, menu, PremshopMenuType.main, premshop_page_main, 0),
            Page(scroll, menu, PremshopMenuType.packs, premshop_page_packs, 1),
            Page(scroll, menu, PremshopMenuType.special, premshop_page_special, 2),
        ];
        scroll.Content = pages[0].Holder.Rect;
        // Reads the first tab's position, so it has to come after the pages are built.
        var highlight = menu.Card(TabWidth, 140, UiColors.Gold).At(pages[0].Button.RectTransform.AnchoredPosition.X, 0);
        return root.Add(
            new NewPremshopDialog
            {
                _closeButton = menu.IconButton(Glyphs.Close, 132, UiColors.Red)
                    .Pinned(Anchors.Right, -24)
                    .Named("Close"),
                _contentHolders = pages.ConvertAll(page => page.Holder),
                _premshopMenuSwitcher = root.Add(
                    new PremshopMenuSwitcher
                    {
                        _highlighted = highlight.Box,
                        _highlightText = highlight.Label("", 46).Filling(18, 10 + UiSkin.LipHeight, 18, 10),
                        _scrollRect = scroll,
                        _pagePairs = pages,
                    }
                ),
            }
        );
    }

    public static VipOfferDialog Vip()
    {
        // nameof gives the same key as the ToString with which ShopTerms adds this term.
        var frame = UiKit.Frame(nameof(VipOfferDialog), nameof(premshop_offer_vip_pack), 900, 1010, UiColors.Purple);
        var perks = frame.Body.Column(10).Pinned(Anchors.Top, 0, -10);
        Perk(IconArt.GreatBackpack, premshop_vip_description_1, Bonuses.VipCapacity);
        // VipSpeed is a multiplier, so 1.25 would show as 25; rounding drops the tail of float
        // arithmetic.
        Perk(IconArt.Boots, premshop_vip_description_2, MathF.Round((Bonuses.VipSpeed - 1) * 100));
        Perk(IconArt.GemPile, premshop_vip_description_3, ShopContent.VipDiamondsADay);
        // This term has no {0}, so the 0 is never shown.
        Perk(IconArt.Crown, premshop_vip_description_4, 0);

        var row = frame.Body.Row(0).Pinned(Anchors.Bottom);
        var dialog = new VipOfferDialog();
        foreach (var (index, pass) in ShopContent.VipPasses.Index())
        {
            var cell = ShopCells.Tile(UiColors.Purple, new Vector2(300, 450));
            // The key is made from the sku, in the form of shop_vip_offer_1 in ShopTerms; a
            // changed sku needs its term changed too.
            cell._titleText!.Node.Add(new UiLocalizedText { Term = $"shop_{pass.StoreSku}" });
            cell._rewardCountText.Hidden();
            row.Box.AddChild(cell.Node);
            // The last argument grows with the place in the row: 0, 0.1, 0.2 and so on.
            dialog._premshopResourceItemView.Add(new VipOfferItemData(cell, pass, index * 0.1f));
        }

        return DialogKit.Make(dialog, frame);

        // Appends one line to the perks column, so the order of the calls is the order on screen.
        // The amount replaces {0} in the term.
        void Perk(Prop art, PremshopLocalizeTerms term, object amount)
        {
            var line = perks.Well(880, 124);
            line.Icon(art.Icon, 108).Pinned(Anchors.Left, 14);
            var text = line.Term(term.ToString(), 42).Inked().Filling(140, 8, 20, 8).Aligned(Anchors.Left);
            text.Node.Require<UiLocalizedText>().SetArguments(amount);
        }
    }

    /// <summary>What the donate button leads to. The game takes no money, so it only says thank you.</summary>
    public static PremshopDialog Thanks()
    {
        var frame = UiKit.Frame(nameof(PremshopDialog), "shop_thanks", 760, 680, UiColors.Red);
        var stage = frame.Body.Well(720, 300).Pinned(Anchors.Top, 0, -10);
        stage.Icon(UiSkin.Rays, 290, UiColors.Gold);
        stage
            .Icon(IconArt.Heart.Icon, 220)
            .Node.Add(
                new ScaleAnimation
                {
                    _scaleValue = 1.12f,
                    _scaleDuration = 0.5f,
                    _repeatDelay = 0.5f,
                }
            );
        frame.Body.Term("shop_thanks_about", 40).Inked().Sized(700, 200).Pinned(Anchors.Top, 0, -330);

        // The dialog makes room for the counters, but its shade should still reach the top of the screen.
        frame.Shade.Filling(0, 0, 0, -HeaderHeight);
        var close = frame.Body.Button("shop_gladly").Pinned(Anchors.Bottom, 0, 4);
        return DialogKit.Make(new PremshopDialog { _closeButtons = [close] }, frame);
    }

    /// <summary>
    /// The colour depends on Y alone, so a picture 8 pixels wide can be stretched over the whole
    /// screen.
    /// </summary>
    private static Sprite Backdrop =>
        Shared.Once(() =>
            Sprite.Paint(
                "Shop backdrop",
                8,
                128,
                pixel => Color.Lerp(Color.Hex(0x27407f), Color.Hex(0x3f7fd0), pixel.Y / 128)
            )
        );

    /// <summary>
    /// Stretches a node across its parent along the top or bottom edge. The anchors span X from 0
    /// to 1, so a SizeDelta.X of 0 means the parent's full width, while the height is absolute and
    /// grows inwards from the pivot on that edge.
    /// </summary>
    private static void Band(UiNode band, Vector2 edge, float height)
    {
        (band.AnchorMin, band.AnchorMax, band.Pivot) = (edge with { X = 0 }, edge with { X = 1 }, edge);
        (band.SizeDelta, band.AnchoredPosition) = (new Vector2(0, height), Vector2.Zero);
    }

    private static PagePair Page(
        UiScrollView scroll,
        UiNode menu,
        PremshopMenuType type,
        PremshopLocalizeTerms title,
        int place
    )
    {
        var page = scroll.Column(14).Sized(0, 0).Aligned(Anchors.Top).Named(type.ToString());
        // Height 0 is only a start: the band gives the column its width and hangs it from the top.
        Band(page.Box, Anchors.Top, 0);
        page.Node.SetActive(place == 0);
        var holder = new PremshopContentHolder
        {
            _handledType = type,
            _verticalLayoutGroup = page,
            _selfCanvasGroup = page.Node.Add<CanvasGroup>(),
        };

        // Places 0, 1 and 2 land at -373, -77 and 219, which leaves gaps of 10 and room for the
        // close button on the right.
        var button = menu.Button(TabWidth, 124, UiColors.Blue)
            .At(-373 + place * (TabWidth + 10), 0)
            .Named($"Tab {type}");
        // The label's insets equal those of the highlight's label in Shop, so the text sits in the
        // same spot on both. Change them together.
        var view = new PremshopMenuButtonView
        {
            MenuType = type,
            _callbackButton = button,
            _buttonText = button.Term(title.ToString(), 42).Filling(18, 10 + UiSkin.LipHeight, 18, 10),
        };
        return new PagePair(button.Node.Add(view), page.Node.Add(holder));
    }
}
