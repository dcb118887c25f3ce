/*
 * Defines the goods of the shop, their prices and the pages they appear on. Install adds the
 * terms, installs the bonuses and the deliveryman, and registers Catalogue along with the dialogs.
 * Catalogue makes products with Pack, Bundle and VipPass, then uses the same objects twice: in the
 * flat product list and, by way of Shelf and Banners, on the pages. A new product therefore needs
 * a place in both, unless it is to be on no page, like the VIP passes. The daily offers stand
 * apart, with amounts and prices drawn from one table.
 */
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.Ui.PremshopElementType;
using static Brinefall.Game.Ui.PremshopLocalizeTerms;

namespace Brinefall.Content;

/// <summary>What the shop sells. Everything is paid for with coins or diamonds, and nothing with money.</summary>
internal static class ShopContent
{
    public const int FreeDiamonds = 5;
    public const int VipDiamondsADay = 5;

    public static DailyOfferResourceSetup DailyResources =>
        new()
        {
            _dailyResourceInfos =
            [
                .. DailyOffers.Select(offer => new DailyResourceInfo(offer.Item, offer.Least, offer.Most)),
            ],
        };

    /// <summary>
    /// The table says how many items a diamond buys, and the setup wants the reverse: 32 wood per
    /// diamond becomes 1.0 / 32 = 0.03125 diamonds for one. The 1.0 matters, as 1 / 32 in whole
    /// numbers is 0.
    /// </summary>
    public static ItemsPriceInCrystallsSetup DailyPrices =>
        new()
        {
            _ConversionInfos = [.. DailyOffers.Select(offer => new ConversionInfo(offer.Item, 1.0 / offer.PerDiamond))],
        };

    /// <summary>
    /// The indexes follow the order of Bonuses.Vip. A longer pass is cheaper by the day: 15
    /// diamonds, then 60 / 7, about 8.6, then 200 / 30, about 6.7.
    /// </summary>
    public static PremshopResourceData[] VipPasses =>
        [
            VipPass(vip_offer_1, Bonuses.Vip[0], 15),
            VipPass(vip_offer_2, Bonuses.Vip[1], 60),
            VipPass(vip_offer_3, Bonuses.Vip[2], 200),
        ];

    /// <summary>
    /// The one source for both setups above, so an item can't have an amount without a price.
    /// Before any rounding, the offers cost from 2 diamonds (8 iron at 4 each) to 5 (80 stone at 16
    /// each).
    /// </summary>
    private static (ItemName Item, int Least, int Most, int PerDiamond)[] DailyOffers =>
        [
            (Res_Wood, 80, 140, 32),
            (Res_Stone, 40, 80, 16),
            (Res_Grass, 80, 140, 32),
            (Res_Board, 16, 32, 8),
            (Res_Rope, 16, 28, 8),
            (Res_Iron, 8, 16, 4),
        ];

    /// <summary>After the items, whose names it borrows.</summary>
    public static void Install()
    {
        ShopTerms.Add();
        Bonuses.Install();
        Deliveries.Install();
        // The method itself is handed over, not its result, so the views and icons are not built
        // by this line.
        Setups.Register(Catalogue);
        Setups.Register(() => new ResourceGiftsSetup { Gifts = [new GiftSetup(Diamond, VipDiamondsADay)] });
        Setups.Dialog(ShopDialogs.Shop);
        Setups.Dialog(ShopDialogs.Vip);
        Setups.Dialog(ShopDialogs.Thanks);
    }

    private static PremshopConfig Catalogue()
    {
        // Larger packs give more for a diamond: 100 / 3, about 33 coins, then 36, then 40.
        PremshopProductData[] coins =
        [
            Pack(coin_pack_s, premshop_resource_money_s, ItemArt.Coin, (Res_Coin, 100), price: (Diamond, 3)),
            Pack(coin_pack_m, premshop_resource_money_m, IconArt.CoinPile, (Res_Coin, 360), price: (Diamond, 10)),
            Pack(coin_pack_l, premshop_resource_money_l, IconArt.CoinSack, (Res_Coin, 1000), price: (Diamond, 25)),
        ];
        // A diamond costs 55, 50 or 45 coins here, which is always more than the 40 that the best
        // coin pack gives for one. Keep that distance when changing prices, or trading back and
        // forth would make coins from nothing.
        PremshopProductData[] diamonds =
        [
            Pack(crystal_pack_s, premshop_resource_gems_s, ItemArt.Diamond, (Diamond, 2), price: (Res_Coin, 110)),
            Pack(crystal_pack_m, premshop_resource_gems_m, IconArt.GemPile, (Diamond, 10), price: (Res_Coin, 500)),
            Pack(crystal_pack_l, premshop_resource_gems_l, IconArt.GemSack, (Diamond, 30), price: (Res_Coin, 1350)),
        ];
        PremshopProductData[] bundles =
        [
            Bundle(
                starter_pack_1,
                premshop_offer_starter_pack,
                "shop_starter_about",
                IconArt.Gift,
                5,
                [new(Res_Coin, 100)],
                [Bonuses.Capacity.Setup, Bonuses.Patron]
            ),
            Bundle(
                explorer_pack,
                premshop_offer_explorer_pack,
                "shop_explorer_about",
                IconArt.Map,
                6,
                [new(Experience, 200)],
                [Bonuses.Speed.Setup]
            ),
        ];
        // It gives no items and no bonuses, only the game extension. The text is the term named
        // after the enum member, and nameof makes a renamed member show up at compile time.
        var noAds = Bundle(
            no_ads,
            premshop_offer_no_ads_pack,
            nameof(premshop_no_ads_description_1),
            IconArt.Shield,
            10,
            [],
            [],
            GameExtension.NoAdsOffer
        );
        // The banner leads to the details and has no price. It shares its ElementType with the
        // first pass, so only the StoreSku, "vip_offer" against "vip_offer_1", tells the two
        // apart.
        var vip = new PremshopOfferData
        {
            ElementType = vip_offer_1,
            StoreSku = "vip_offer",
            LocalizedField = premshop_offer_vip_pack,
            View = ShopCells.VipBanner(),
        };

        // The panel in UniqPrefab brings its own three cells, so the list holds a single null in
        // place of a product. Code that walks ProductDatas must allow for it.
        var daily = new PremshopSequence
        {
            CategoryType = PremshopCategoryType.freeSpecial,
            LocalizedField = premshop_sequence_title_everyday,
            SequencePrefab = ShopCells.Sequence,
            CellSize = ShopCells.DailyPanelSize,
            UniqPrefab = ShopCells.DailyPanel(),
            ProductDatas = [null],
        };
        // The passes are listed as products but put on no page. The last Banners call names the
        // same extension that noAds grants, which ties that section to the purchase.
        return new PremshopConfig
        {
            _products = [.. coins, .. diamonds, .. bundles, .. VipPasses, noAds, vip],
            _pages =
            [
                Page(PremshopMenuType.main, daily, Shelf(premshop_sequence_title_money, coins)),
                Page(
                    PremshopMenuType.packs,
                    Shelf(premshop_sequence_title_gems, diamonds),
                    Banners(premshop_sequence_title_packs, bundles, ShopCells.BannerSize)
                ),
                Page(
                    PremshopMenuType.special,
                    Banners(premshop_sequence_title_specials, [vip], ShopCells.VipBannerSize),
                    Banners(null, [noAds], ShopCells.BannerSize, GameExtension.NoAdsOffer)
                ),
            ],
        };
    }

    /// <summary>
    /// All sequences go into one PageElementViewData, in the order they are given.
    /// </summary>
    private static PremshopPage Page(PremshopMenuType type, params IPageElementView[] sequences) =>
        new() { PageType = type, Views = [new PageElementViewData { Views = [.. sequences] }] };

    /// <summary>
    /// Three columns of TileSize make 3 * 336 = 1008, the width of a banner.
    /// </summary>
    private static PremshopSequence Shelf(PremshopLocalizeTerms title, PremshopProductData[] products) =>
        new()
        {
            CategoryType = PremshopCategoryType.resource,
            LocalizedField = title,
            SequencePrefab = ShopCells.Sequence,
            CellSize = ShopCells.TileSize,
            CellConstraintCount = 3,
            ExplandModifier = 0.1f,
            ProductDatas = [.. products],
        };

    /// <summary>
    /// A null title means no header, and the term is then set to none. The cell size must be the
    /// one that the products' views were built with. Without hiddenBy the list of extensions is
    /// empty.
    /// </summary>
    private static PremshopSequence Banners(
        PremshopLocalizeTerms? title,
        PremshopProductData[] products,
        Vector2 cellSize,
        params GameExtension[] hiddenBy
    ) =>
        new()
        {
            CategoryType = PremshopCategoryType.offer,
            ContainsHeader = title is not null,
            LocalizedField = title ?? PremshopLocalizeTerms.none,
            SequencePrefab = ShopCells.Sequence,
            CellSize = cellSize,
            ProductDatas = [.. products],
            ExtensionsToHide = [.. hiddenBy],
        };

    /// <summary>
    /// The tile's colour depends on the reward's item alone, so that item is the key under which
    /// the view is shared: the coin packs use one tile, the diamond packs another. Anything else
    /// that varies by pack must go into the data, as icon and count do. The StoreSku is the
    /// element's name, so renaming an enum member changes it.
    /// </summary>
    private static PremshopResourceData Pack(
        PremshopElementType element,
        PremshopLocalizeTerms title,
        Prop art,
        (ItemName Item, long Count) reward,
        (ItemName Item, long Count) price
    ) =>
        new()
        {
            PurchaseType = PremshopPurchaseType.in_game,
            ElementType = element,
            StoreSku = element.ToString(),
            LocalizedField = title,
            View = Shared.Once(
                () => ShopCells.Tile(reward.Item == Diamond ? UiColors.Blue : UiColors.Purple),
                reward.Item
            ),
            Icon = art.Icon,
            RewardCount = reward.Count,
            ContainsRewardResources = true,
            Rewards = [new ProductReward(reward.Item, reward.Count)],
            ItemType = price.Item,
            ItemPrice = price.Count,
        };

    /// <summary>
    /// Each bundle gets a view of its own, because the description is built into the banner. The
    /// three Contains flags are worked out from the lists, so an empty list also switches its kind
    /// of reward off, as for noAds. The price is always in diamonds.
    /// </summary>
    private static PremshopResourceData Bundle(
        PremshopElementType element,
        PremshopLocalizeTerms title,
        string about,
        Prop art,
        long diamonds,
        List<ProductReward> rewards,
        List<BonusInfoSetup> bonuses,
        params GameExtension[] features
    ) =>
        new()
        {
            PurchaseType = PremshopPurchaseType.in_game,
            ElementType = element,
            StoreSku = element.ToString(),
            LocalizedField = title,
            View = ShopCells.Banner(about),
            Icon = art.Icon,
            ContainsRewardResources = rewards.Count > 0,
            Rewards = rewards,
            ContainsRewardBonuses = bonuses.Count > 0,
            Bonuses = bonuses,
            ContainsRewardExtensions = features.Length > 0,
            GameExtensions = [.. features],
            ItemType = Diamond,
            ItemPrice = diamonds,
        };

    /// <summary>
    /// RewardCount holds the days, such as 7 for the second pass, while the bonus inside carries
    /// its length in seconds. Both come from the same VipFor call. No view or title is set, since a
    /// pass is on no page.
    /// </summary>
    private static PremshopResourceData VipPass(
        PremshopElementType element,
        (BonusInfoSetup Setup, int Days) vip,
        long diamonds
    ) =>
        new()
        {
            PurchaseType = PremshopPurchaseType.in_game,
            ElementType = element,
            StoreSku = element.ToString(),
            Icon = IconArt.Crown.Icon,
            RewardCount = vip.Days,
            ContainsRewardBonuses = true,
            Bonuses = [vip.Setup],
            ItemType = Diamond,
            ItemPrice = diamonds,
        };
}
