/*
 * Registers the shop's and the bonuses' words, each term with its English, Spanish and Russian
 * text in that order. Add is the entry point and runs the three groups one after another. Terms
 * with a PremshopLocalizeTerms member go through the private Add overload, which takes the
 * member's name as the key; the rest are added under plain strings. AddShop also copies item names
 * that are already in Terms.All, so the items' terms have to be registered before this runs.
 */
using static Brinefall.Game.Ui.PremshopLocalizeTerms;

namespace Brinefall.Content;

/// <summary>The words of the shop and the bonuses.</summary>
internal static class ShopTerms
{
    public static void Add()
    {
        AddShop();
        AddProducts();
        AddBonuses();
    }

    /// <summary>
    /// Adds the words of the screen itself, then gives each daily resource a second key. For a
    /// resource R the texts found under Items.NameTerm(R) are stored again as itemName_R, so a
    /// daily cell and the rest of the game show the same name, and a translation is changed in one
    /// place only.
    /// </summary>
    private static void AddShop()
    {
        // ShopDialogs asks for this key by the same literal, as it does for the shop_thanks keys
        // and shop_gladly, so a renamed key must be changed in both places.
        Terms.Add("shop_title", "Shop", "Tienda", "Лавка");
        // The three page terms are the captions of the tabs, which are 286 wide in ShopDialogs, so
        // the words need to stay short in every language.
        Add(premshop_page_main, "Today", "Hoy", "Сегодня");
        Add(premshop_page_packs, "Packs", "Lotes", "Наборы");
        Add(premshop_page_special, "Special", "Especial", "Особое");
        Add(premshop_sequence_title_everyday, "Daily offers", "Ofertas del día", "Товары дня");
        Add(premshop_sequence_title_money, "Coins", "Monedas", "Монеты");
        Add(premshop_sequence_title_gems, "Diamonds", "Diamantes", "Алмазы");
        Add(premshop_sequence_title_packs, "Bundles", "Paquetes", "Наборы");
        Add(premshop_sequence_title_specials, "Specials", "Especiales", "Особые товары");
        Terms.Add("shop_new_offers_in", "New offers in", "Nuevas ofertas en", "Новые товары через");
        Terms.Add("shop_daily_gift", "Daily gift", "Regalo del día", "Подарок дня");
        Terms.Add("shop_not_enough", "Not enough!", "¡No alcanza!", "Не хватает!");
        Terms.Add("shop_details", "Details", "Detalles", "Подробнее");
        Terms.Add("ui_free", "Free", "Gratis", "Даром");
        Terms.Add("common_received", "Taken", "Recibido", "Получено");
        // The {0} has to be kept in every translation, or that language loses the value.
        Terms.Add("common_params_free_short", "{0} free", "{0} gratis", "{0} даром");
        Terms.Add("shop_thanks", "Thank you!", "¡Gracias!", "Спасибо!");
        Terms.Add(
            "shop_thanks_about",
            "Goblins have no use for your money. If you like the harbour, tell a friend about it.",
            "A los goblins no les hace falta tu dinero. Si te gusta el puerto, cuéntaselo a alguien.",
            "Гоблинам твои деньги ни к чему. Если гавань тебе по душе, расскажи о ней друзьям."
        );
        Terms.Add("shop_gladly", "Gladly", "Con gusto", "С радостью");

        // The daily cells name an item by a term of their own.
        foreach (var offer in ShopContent.DailyResources._dailyResourceInfos)
            Terms.Add($"itemName_{offer.resource}", Terms.All[Items.NameTerm(offer.resource)]);
    }

    /// <summary>
    /// Adds the names of what is sold and the texts that describe it. Descriptions with {0} get
    /// their number from the caller; the bundles' texts have theirs written out.
    /// </summary>
    private static void AddProducts()
    {
        Add(premshop_resource_money_s, "Handful", "Puñado", "Горсть");
        Add(premshop_resource_money_m, "Pile", "Montón", "Горка");
        Add(premshop_resource_money_l, "Sack", "Saco", "Мешок");
        Add(premshop_resource_gems_s, "A pair", "Un par", "Пара");
        Add(premshop_resource_gems_m, "Pile", "Montón", "Горка");
        Add(premshop_resource_gems_l, "Sack", "Saco", "Мешок");
        Add(premshop_offer_starter_pack, "Builder's bundle", "Paquete de constructor", "Набор строителя");
        // The 100 coins and 5 minutes are plain text in three languages, not arguments. If the
        // bundle's contents change, all three must be edited by hand.
        Terms.Add(
            "shop_starter_about",
            "100 coins, and a great backpack for 5 minutes.",
            "100 monedas y una gran mochila por 5 minutos.",
            "100 монет и большой рюкзак на 5 минут."
        );
        Add(premshop_offer_explorer_pack, "Explorer's bundle", "Paquete de explorador", "Набор следопыта");
        // As with the starter bundle, the 200 and the 3 minutes are fixed in the text and follow
        // no constant.
        Terms.Add(
            "shop_explorer_about",
            "200 experience and winged boots for 3 minutes.",
            "200 de experiencia y botas aladas por 3 minutos.",
            "200 опыта и крылатые сапоги на 3 минуты."
        );
        Add(premshop_offer_no_ads_pack, "No ads", "Sin anuncios", "Без рекламы");
        Add(
            premshop_no_ads_description_1,
            "No advertisement will ever interrupt your game.",
            "Ningún anuncio interrumpirá tu partida.",
            "Реклама никогда не прервёт твою игру."
        );
        Add(premshop_offer_vip_pack, "VIP pass", "Pase VIP", "VIP-пропуск");
        Terms.Add(
            "shop_vip_about",
            "A bigger bag, faster feet, daily diamonds and a crown.",
            "Mochila mayor, pies más rápidos, diamantes diarios y una corona.",
            "Большой рюкзак, быстрые ноги, алмазы каждый день и корона."
        );
        // ShopDialogs.Vip fills {0} with Bonuses.VipCapacity. The plus sign belongs to the text,
        // so the argument should be a bare number.
        Add(premshop_vip_description_1, "+{0} bag space", "+{0} de espacio en la mochila", "+{0} мест в рюкзаке");
        // Takes a whole percentage and not the multiplier: for a speed of 1.25 the caller passes
        // 25, which reads "Run 25% faster".
        Add(premshop_vip_description_2, "Run {0}% faster", "Corre un {0} % más rápido", "Бег быстрее на {0}%");
        Add(premshop_vip_description_3, "{0} diamonds every day", "{0} diamantes cada día", "{0} алмазов каждый день");
        Add(
            premshop_vip_description_4,
            "A golden crown, and no ads",
            "Una corona de oro y sin anuncios",
            "Золотая корона и никакой рекламы"
        );
        // Vip builds these keys as shop_ followed by the pass's StoreSku, so nothing in the code
        // names them directly and a search for the full key finds only this place.
        Terms.Add("shop_vip_offer_1", "1 day", "1 día", "1 день");
        Terms.Add("shop_vip_offer_2", "7 days", "7 días", "7 дней");
        Terms.Add("shop_vip_offer_3", "30 days", "30 días", "30 дней");
    }

    /// <summary>
    /// Adds the general words first, then a title and a description for each kind of bonus under
    /// bonus_ plus its key, the description with _about at the end.
    /// </summary>
    private static void AddBonuses()
    {
        Terms.Add("bonus_title", "Bonus", "Bonificación", "Бонус");
        Terms.Add("bonus_not_now", "Not now", "Ahora no", "Не сейчас");
        Terms.Add("bonus_minutes", "min", "min", "мин");
        // Differs from bonus_Speed below only in case, and the two hold different words, so keys
        // must be compared with case.
        Terms.Add("bonus_speed", "speed", "velocidad", "скорость");
        Terms.Add("bonus_bag_space", "bag space", "de espacio", "мест в рюкзаке");
        Terms.Add("bonus_extra_yield", "extra yield", "cosecha extra", "добычи сверху");
        Terms.Add("bonus_Speed", "Winged boots", "Botas aladas", "Крылатые сапоги");
        Terms.Add(
            "bonus_Speed_about",
            "Run like the north wind.",
            "Corre como el viento del norte.",
            "Мчись, как северный ветер."
        );
        Terms.Add("bonus_Capacity", "Great backpack", "Gran mochila", "Большой рюкзак");
        Terms.Add(
            "bonus_Capacity_about",
            "Carry more, and walk home less.",
            "Carga más y vuelve menos a casa.",
            "Уноси больше, возвращайся реже."
        );
        Terms.Add("bonus_Harvest", "Mighty swing", "Golpe poderoso", "Могучий замах");
        Terms.Add(
            "bonus_Harvest_about",
            "Your main tool strikes harder and gets far more out of everything it breaks.",
            "Tu herramienta golpea más fuerte y saca mucho más de todo lo que rompe.",
            "Инструмент бьёт сильнее и выбивает из всего гораздо больше добычи."
        );
        // The cast gives the bracketed list a type, which foreach needs. All four deliveries share
        // one wording, but each gets its own pair of keys, so code that builds a key from a bonus
        // needs no special case for them.
        foreach (var delivery in (BonusKind[])[Bonuses.Wood, Bonuses.Stone, Bonuses.Flax, Bonuses.Coins])
        {
            Terms.Add($"bonus_{delivery.Key}", "Supplies", "Suministros", "Припасы");
            Terms.Add(
                $"bonus_{delivery.Key}_about",
                "Delivered at your feet.",
                "Se entregan a tus pies.",
                "С доставкой прямо под ноги."
            );
        }
    }

    /// <summary>
    /// The member's name is the key, so renaming a member renames its term. Users must form the key
    /// the same way, by ToString or nameof.
    /// </summary>
    private static void Add(PremshopLocalizeTerms term, string english, string spanish, string russian) =>
        Terms.Add(term.ToString(), english, spanish, russian);
}
