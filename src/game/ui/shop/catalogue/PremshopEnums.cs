/*
 * Names the fixed choices that the shop's data is made of: payment, product, title, page and kind
 * of sequence. Cells and PremshopConfig branch or search by these values. Zero is none in all five
 * enums, which is what a property left unset holds. The numbers are written out, so a member can
 * be added between others without shifting them.
 */
namespace Brinefall.Game.Ui;

/// <summary>How a product is paid for.</summary>
public enum PremshopPurchaseType
{
    none = 0,
    real = 1,
    in_game = 2,
    ads = 3,
}

/// <summary>Which product it is.</summary>
public enum PremshopElementType
{
    none = 0,
    coin_pack_s = 1,
    coin_pack_m = 2,
    coin_pack_l = 3,
    coin_pack_xl = 4,
    coin_pack_xxl = 5,
    coin_pack_xxxl = 6,
    crystal_pack_s = 51,
    crystal_pack_m = 52,
    crystal_pack_l = 53,
    crystal_pack_xl = 54,
    crystal_pack_xxl = 55,
    crystal_pack_xxxl = 56,
    no_ads = 100,
    ticket_pack_s = 101,
    ticket_pack_m = 102,
    ticket_pack_l = 103,
    explorer_pack = 155,
    /// <summary>
    /// IsVip tests the range from here to vip_offer_3, 156 to 158, so vip_offer_no_ads at 159 is
    /// not VIP.
    /// </summary>
    vip_offer_1 = 156,
    vip_offer_2 = 157,
    vip_offer_3 = 158,
    vip_offer_no_ads = 159,
    starter_pack_1 = 160,
}

/// <summary>The shop's titles. A member's name is its term.</summary>
public enum PremshopLocalizeTerms
{
    /// <summary>
    /// An unset LocalizedField holds this with ContainsLocalize false, because a struct's default
    /// value skips the parameter's default of true; ShowOn then looks up no term.
    /// </summary>
    none = 0,
    premshop_resource_money_s = 4,
    premshop_resource_money_m = 5,
    premshop_resource_money_l = 6,
    premshop_resource_money_xl = 7,
    premshop_resource_money_xxl = 8,
    premshop_resource_money_xxxl = 9,
    premshop_resource_gems_s = 10,
    premshop_resource_gems_m = 11,
    premshop_resource_gems_l = 12,
    premshop_resource_gems_xl = 13,
    premshop_resource_gems_xxl = 14,
    premshop_resource_gems_xxxl = 15,
    premshop_resource_tickets_s = 16,
    premshop_resource_tickets_m = 17,
    premshop_resource_tickets_l = 18,
    premshop_offer_starter_pack = 19,
    premshop_offer_explorer_pack = 20,
    premshop_offer_no_ads_pack = 21,
    premshop_offer_vip_pack = 22,
    premshop_vip_description_1 = 23,
    premshop_vip_description_2 = 24,
    premshop_vip_description_3 = 25,
    premshop_vip_description_4 = 26,
    premshop_no_ads_description_1 = 27,
    premshop_no_ads_description_2 = 28,
    premshop_tickets_of_reward = 29,
    premshop_page_main = 30,
    premshop_page_packs = 31,
    premshop_page_special = 32,
    premshop_sequence_title_money = 100,
    premshop_sequence_title_gems = 101,
    premshop_sequence_title_tickets = 102,
    premshop_sequence_title_packs = 103,
    premshop_sequence_title_specials = 104,
    premshop_sequence_title_everyday = 105,
}

/// <summary>The shop's pages, from left to right.</summary>
public enum PremshopMenuType
{
    /// <summary>
    /// The shop dialog asks for a page by each holder's type, and GetDialogPage throws for a type
    /// that no page has.
    /// </summary>
    none = 0,
    main = 1,
    packs = 2,
    daily_purposes = 3,
    special = 4,
    exit = 5,
}

/// <summary>What a sequence of a page holds.</summary>
public enum PremshopCategoryType
{
    none = 0,
    resource = 1,
    offer = 2,
    freeSpecial = 3,
}
