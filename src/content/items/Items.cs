/*
 * Holds one row for each item and serves everything else from those rows. Art, Icon and Price look
 * a single item up through Find, which throws when there is no row. Catalogue turns the rows into
 * the inventory's items, which carry the keys of their texts and not the words; AddTerms registers
 * the words under the same keys, so both must run for an item to have its name and description.
 * When a lookup fails, the error says which content asked.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>The item catalogue: what everything looks like, is called, and sells for.</summary>
internal static class Items
{
    /// <summary>
    /// Built once, when the class is initialised, so the art of every row is fetched then, and an
    /// exception in one row makes the whole class unusable. An item should have one row: Find stops
    /// at the first match, while All, AddTerms and Catalogue would go through a second one too. The
    /// helper or type chosen for a row also decides how the inventory treats it. Goods are visible
    /// and, with a price above 0, can be sold and destroyed; Unique items are visible but collected
    /// once; tools are collected once and not visible; coins, diamonds and experience have none of
    /// these flags.
    /// </summary>
    private static readonly Entry[] Table =
    [
        Goods(
            Res_Wood,
            ItemArt.Wood,
            price: 1,
            new("Wood", "Madera", "Дерево"),
            new(
                "Feeds the fire and builds nearly everything.",
                "Alimenta el fuego y sirve para construir casi todo.",
                "Кормит костёр и нужно почти для любой стройки."
            )
        ),
        Goods(
            Res_Stone,
            ItemArt.Stone,
            price: 2,
            new("Stone", "Piedra", "Камень"),
            new(
                "Knocked out of rocks. Good for walls and tools.",
                "Se saca de las rocas. Buena para muros y herramientas.",
                "Добывается из скал. Годится для стен и инструментов."
            )
        ),
        Goods(
            Res_Ice,
            ItemArt.Ice,
            price: 2,
            new("Ice", "Hielo", "Лёд"),
            new("Melts into clean water.", "Al derretirse da agua limpia.", "Если растопить, получится чистая вода.")
        ),
        Goods(
            Res_Grass,
            ItemArt.Grass,
            price: 1,
            new("Flax", "Lino", "Лён"),
            new(
                "Tough stalks that are spun into rope.",
                "Tallos resistentes con los que se hace cuerda.",
                "Прочные стебли, из которых вьют верёвки."
            )
        ),
        Goods(
            Res_Meat,
            ItemArt.Meat,
            price: 8,
            new("Meat", "Carne", "Мясо"),
            new(
                "From beasts caught on the isles. Sells well.",
                "De las bestias de las islas. Se vende bien.",
                "Добыча с островов. Хорошо продаётся."
            )
        ),
        Goods(
            Res_IronOre,
            ItemArt.IronOre,
            price: 3,
            new("Iron ore", "Mineral de hierro", "Железная руда"),
            new(
                "Dug from deep down, and smelted into iron.",
                "Se extrae de lo hondo y se funde en hierro.",
                "Лежит глубоко под землёй и плавится в железо."
            )
        ),
        Goods(
            Res_Board,
            ItemArt.Board,
            price: 4,
            new("Board", "Tabla", "Доска"),
            new(
                "Sawn from wood at the sawmill.",
                "Se corta de la madera en el aserradero.",
                "Её выпиливают из дерева на лесопилке."
            )
        ),
        Goods(
            Res_Iron,
            ItemArt.Iron,
            price: 10,
            new("Iron", "Hierro", "Железо"),
            new("Holds a ship together.", "Mantiene unido un barco.", "На нём держится корабль.")
        ),
        Goods(
            Res_Rope,
            ItemArt.Rope,
            price: 5,
            new("Rope", "Cuerda", "Верёвка"),
            new(
                "For rigging, and for catching things.",
                "Para aparejar y para atrapar cosas.",
                "Для снастей и для ловли."
            )
        ),
        Goods(
            Res_Water,
            ItemArt.Water,
            price: 5,
            new("Water", "Agua", "Вода"),
            new(
                "No crew sails without it.",
                "Ninguna tripulación zarpa sin ella.",
                "Без неё ни одна команда не выйдет в море."
            )
        ),
        new(
            Res_Coin,
            ItemType.Money,
            ItemArt.Coin,
            new("Coins", "Monedas", "Монеты"),
            new("Earned by selling goods.", "Se ganan vendiendo mercancías.", "Их дают за проданные товары.")
        ),
        new(
            Diamond,
            ItemType.PremiumMoney,
            ItemArt.Diamond,
            new("Diamonds", "Diamantes", "Алмазы"),
            new(
                "They pay for bonuses and offers.",
                "Con ellos pagas bonificaciones y ofertas.",
                "Ими платят за бонусы и предложения."
            )
        ),
        new(
            Experience,
            ItemType.None,
            ItemArt.Experience,
            new("Experience", "Experiencia", "Опыт"),
            new("Raises your level.", "Sube tu nivel.", "Повышает твой уровень.")
        ),
        new(
            Tools_Main,
            ItemType.Tool,
            ItemArt.MainTool,
            new("Hatchet", "Hachuela", "Топорик"),
            new(
                "Chops, chips and reaps, even on the run.",
                "Tala, pica y siega, incluso a la carrera.",
                "Рубит, колет и косит даже на бегу."
            )
        ),
        new(
            Tools_Shovel,
            ItemType.Tool,
            ItemArt.Shovel,
            new("Shovel", "Pala", "Лопата"),
            new(
                "For digging down, and for snow.",
                "Para cavar y para quitar la nieve.",
                "Чтобы копать вглубь и разгребать снег."
            )
        ),
        new(
            Tools_Sword,
            ItemType.Equipment,
            ItemArt.Sword,
            new("Sword", "Espada", "Меч"),
            new(
                "Stand still near an enemy to fight.",
                "Detente junto a un enemigo para luchar.",
                "Остановись рядом с врагом, чтобы сражаться."
            )
        ),
        new(
            Tools_Axe,
            ItemType.Tool,
            ItemArt.Axe,
            new("Axe", "Hacha", "Топор"),
            new("Fells the toughest trees.", "Derriba los árboles más duros.", "Валит самые крепкие деревья.")
        ),
        new(
            Tools_Pickaxe,
            ItemType.Tool,
            ItemArt.Pickaxe,
            new("Pickaxe", "Pico", "Кирка"),
            new("Breaks ore and crystal.", "Rompe minerales y cristales.", "Разбивает руду и кристаллы.")
        ),
        new(
            Tools_Sickle,
            ItemType.Tool,
            ItemArt.Sickle,
            new("Sickle", "Hoz", "Серп"),
            new("Cuts reeds and wild plants.", "Corta juncos y plantas silvestres.", "Срезает камыш и дикие растения.")
        ),
        Unique(
            Uniq_SawmillSaw,
            ItemArt.SawmillSaw,
            new("Saw blade", "Disco de sierra", "Пильный диск"),
            new("The heart of a sawmill.", "El corazón de un aserradero.", "Сердце лесопилки.")
        ),
        Unique(
            Uniq_GrindingStone,
            ItemArt.GrindingStone,
            new("Grindstone", "Piedra de afilar", "Точильный камень"),
            new(
                "Puts a keener edge on every tool.",
                "Da mejor filo a todas las herramientas.",
                "Сделает любой инструмент острее."
            )
        ),
        Unique(
            Uniq_CoalBox,
            ItemArt.CoalBox,
            new("Box of coal", "Caja de carbón", "Ящик угля"),
            new(
                "Makes the bonfire burn hotter.",
                "Hace que la hoguera arda con más fuerza.",
                "С ним костёр горит жарче."
            )
        ),
        Unique(
            Uniq_DrinkBarrel,
            ItemArt.DrinkBarrel,
            new("Barrel of ale", "Barril de cerveza", "Бочка эля"),
            new(
                "No tavern opens without one.",
                "Ninguna taberna abre sin uno.",
                "Без неё не откроется ни одна таверна."
            )
        ),
        Unique(
            Uniq_RuneStone,
            ItemArt.RuneStone,
            new("Rune stone", "Piedra rúnica", "Рунный камень"),
            new("Hums with an old strength.", "Vibra con una fuerza antigua.", "Гудит от древней силы.")
        ),
        Unique(
            Uniq_FirePotionGlass,
            ItemArt.FirePotion,
            new("Fire potion", "Poción de fuego", "Огненное зелье"),
            new(
                "One drop, and the thickest ice gives way.",
                "Una gota y cede el hielo más grueso.",
                "Одна капля растопит самый толстый лёд."
            )
        ),
        Unique(
            Uniq_Furs,
            ItemArt.Furs,
            new("Bellows furs", "Pieles de fuelle", "Кузнечные меха"),
            new("They blow the smelter white-hot.", "Ponen la fundición al rojo vivo.", "Раздувают плавильню добела.")
        ),
        Unique(
            Uniq_RuneIngot,
            ItemArt.RuneIngot,
            new("Rune ingot", "Lingote rúnico", "Рунный слиток"),
            new("Iron that will never rust.", "Hierro que nunca se oxida.", "Железо, которое никогда не заржавеет.")
        ),
        Unique(
            Uniq_Compass,
            ItemArt.Compass,
            new("Compass", "Brújula", "Компас"),
            new("Points the pier out to sea.", "Orienta el muelle hacia el mar.", "Укажет причалу путь в море.")
        ),
        Unique(
            Uniq_Storshaft,
            ItemArt.Stormshaft,
            new("Stormshaft", "Mástil de tormenta", "Штормовая мачта"),
            new(
                "A mast that no gale can break.",
                "Un mástil que ningún vendaval puede romper.",
                "Мачта, которую не сломит ни одна буря."
            )
        ),
    ];

    /// <summary>
    /// Gives the items in table order, and walks the table afresh each time it is enumerated.
    /// </summary>
    public static IEnumerable<ItemName> All => Table.Select(entry => entry.Item);

    /// <summary>
    /// Throws a ContentException for an item without a row, so callers get no null to check for.
    /// Icon and Price go through the same lookup: a price of 0 therefore means a row that has no
    /// price, not a missing one.
    /// </summary>
    public static Prop Art(ItemName item) => Find(item).Art;

    public static Sprite Icon(ItemName item) => Art(item).Icon;

    /// <summary>In coins; 0 for what cannot be sold.</summary>
    public static double Price(ItemName item) => Find(item).Price;

    /// <summary>The term of the item's name.</summary>
    public static string NameTerm(ItemName item) => $"item_{item}";

    /// <summary>
    /// Adds two terms for each row. Res_Wood gives item_Res_Wood with Wood, Madera and Дерево, and
    /// item_Res_Wood_about with the three descriptions. The keys come from the same two methods
    /// that Describe uses, so a change to their form reaches both sides together.
    /// </summary>
    public static void AddTerms()
    {
        // Takes the record apart by position, so a parameter added to Entry or moved within it
        // must be matched here. Line is not among them, because it is a property in the body and
        // not a parameter.
        foreach (var (item, _, _, name, about, _) in Table)
        {
            // All three words are plain strings, so the compiler would not notice two languages
            // changing places.
            Terms.Add(NameTerm(item), name.English, name.Spanish, name.Russian);
            Terms.Add(DescriptionTerm(item), about.English, about.Spanish, about.Russian);
        }
    }

    /// <summary>
    /// Makes a new container with new items on each call, so a change to one result does not show
    /// in the next. Rows that the inventory hides are included as well, with IsVisibleForInventory
    /// false.
    /// </summary>
    public static InventoryItemsContainer Catalogue() => new() { items = [.. Table.Select(Describe)] };

    /// <summary>
    /// The suffix keeps the description's key apart from the name's. Both keys contain the enum
    /// member's own name, so renaming a member of ItemName renames its terms too.
    /// </summary>
    private static string DescriptionTerm(ItemName item) => $"item_{item}_about";

    /// <summary>
    /// Searches the table from the top, which costs a walk over the rows on each call. The right
    /// side of the last ?? runs only when there is no row and Made.Here is null, so the stack is
    /// not read in a normal lookup.
    /// </summary>
    private static Entry Find(ItemName item) =>
        Table.FirstOrDefault(entry => entry.Item == item)
        ?? throw new ContentException($"The item catalogue has no {item}, asked for at {Made.Here ?? Asker()}.");

    // The content's own calls that led here, nearest first: the builder that wanted the item, and what it built.
    private static string Asker()
    {
        // Starts with this method's own frame and works outwards. The first filter drops calls
        // from other assemblies, the second drops this class's own steps: for a failed Icon call,
        // the frames of Asker, Find, Art and Icon all go, and the caller of Icon comes first.
        // Frames without a file name, as when there are no debug symbols, are dropped too.
        // Distinct comes before Take, so a line that recurs in the stack does not use up two of
        // the three places.
        var places = new StackTrace(fNeedFileInfo: true)
            .GetFrames()
            .Where(frame => frame.GetMethod()?.DeclaringType?.Assembly == typeof(Items).Assembly)
            .Where(frame => frame.GetFileName() is { } file && Path.GetFileName(file) != "Items.cs")
            .Select(frame => $"{Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}")
            .Distinct()
            .Take(3);
        // Reads like "A.cs:12 from B.cs:40", with the nearest caller first. It is empty when no
        // frame passed the filters, and the error then still names the item.
        return string.Join(" from ", places);
    }

    // The table is in this file: a row's line is where its item was made.
    private static Entry Goods(
        ItemName item,
        Prop art,
        double price,
        Wording name,
        Wording about,
        [CallerLineNumber] int line = 0
    ) => new(item, ItemType.Resource, art, name, about, price) { Line = line };

    /// <summary>
    /// Leaves the price at its default of 0, which is what keeps these items from being sold or
    /// destroyed. The compiler fills in line at the place of the call, so a row must not pass it; a
    /// further helper wrapped around this one would record its own line instead, unless it took and
    /// passed on the number in the same way.
    /// </summary>
    private static Entry Unique(
        ItemName item,
        Prop art,
        Wording name,
        Wording about,
        [CallerLineNumber] int line = 0
    ) => new(item, ItemType.Material, art, name, about) { Line = line };

    // Only what can be had again may be sold or thrown away.
    private static Item Describe(Entry entry) =>
        Made.Mark(
            new Item
            {
                ItemName = entry.Item,
                ItemType = entry.Type,
                Icon = entry.Art.Icon,
                BigIcon = entry.Art.Icon,
                Name = NameTerm(entry.Item),
                Description = DescriptionTerm(entry.Item),
                IsVisibleForInventory = entry.Type is ItemType.Resource or ItemType.Material,
                IsCollectedOnce = entry.Type is ItemType.Material or ItemType.Tool or ItemType.Equipment,
                IsForPurchasing = entry.Price > 0,
                IsDestroyable = entry.Price > 0,
                PurchasePrice = entry.Price,
            },
            $"{nameof(Items)}.cs:{entry.Line}"
        );

    /// <summary>
    /// The order of the languages is fixed by every row of the table, which passes them by
    /// position.
    /// </summary>
    private sealed record Wording(string English, string Spanish, string Russian);

    /// <summary>
    /// Price comes last because it alone may be left out. Describe tests it with &gt; 0, so a row
    /// without one is neither for sale nor destroyable: Res_Board at 4 is both, Uniq_Compass at 0
    /// is neither. Type is tested separately, for whether the item is shown and whether it is
    /// collected once, so setting a price on a row does not change those two.
    /// </summary>
    private sealed record Entry(ItemName Item, ItemType Type, Prop Art, Wording Name, Wording About, double Price = 0)
    {
        /// <summary>The line of the table that holds it.</summary>
        public int Line { get; init; }
    }
}
