/*
 * Lists the story as seven chapters of tasks, joined in order into All, and turns that list into
 * the setups the tutorial runs on. Install numbers tasks that share an identifier, then registers
 * the task setups and their running order, both drawn from All. A task's id is its place in All
 * counted from 1, and IdOf finds it from an identifier and a variant. After and From build
 * conditions on that id, so other content can wait for a task to be done or to begin. Looking up a
 * variant above 0 relies on Install having handed the numbers out.
 */
using static Brinefall.Content.Errand;
using static Brinefall.Game.Buildings.EntityType;
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.Tasks.SubTaskIdentifier;

namespace Brinefall.Content;

/// <summary>
/// The story, task by task. Progress is saved by position, so a released chain may only grow at its end. An identifier
/// that is used again makes a variant.
/// </summary>
internal static class TaskChain
{
    /// <summary>The chunk behind the first wall of the prison.</summary>
    public const ChunksID FirstPrisonChunk = ChunksID.B1;

    /// <summary>
    /// Ids 1 to 7. The stone task stands sixth, so LoupeLesson comes out as 6. It is also the one
    /// task here marked PointsOnRequest, and because LoupeLesson finds it by identifier, the lesson
    /// would follow if the task were another one with that identifier.
    /// </summary>
    private static readonly Errand[] Camp =
    [
        Collect(Collect_Tools_Main, Tools_Main)
            .Nearby()
            .Says("Pick up the hatchet", "Recoge la hachuela", "Подбери топорик"),
        Collect(Collect_Res_Wood, Res_Wood, 10)
            .Nearby()
            .Says("Fell trees for wood", "Tala árboles para leña", "Наруби дров"),
        Stoke(1).Nearby().Says("Light the bonfire", "Enciende la hoguera", "Разожги костёр"),
        Rescue(Rescue_NPC_Blacksmith, NPC_BlackSmith, VillagerArt.Blacksmith)
            .Pays(coins: 10, experience: 20)
            // The rope is thrown only at one who stands still by the block: one who holds his drag into it, as he
            // would on a pad, is walking, and nothing is thrown; the first rescue says so.
            .Says(
                "Stop by the smith to rope him to the fire",
                "Para junto al herrero y llévalo al fuego",
                "Остановись у кузнеца и тащи его к костру"
            ),
        Build(Construct_Building_Blacksmith, Building_Blacksmith, WorkshopArt.Forge)
            .Says("Build the forge", "Construye la forja", "Построй кузницу"),
        Collect(Collect_Res_Stone, Res_Stone, 12)
            .PointsOnRequest()
            .Says("Break rocks for stone", "Pica rocas para piedra", "Добудь камень"),
        Sharpen(2)
            .Pays(coins: 15, experience: 30, diamonds: 2)
            .Says("Upgrade your tools", "Mejora tus herramientas", "Улучши инструменты"),
    ];

    /// <summary>
    /// Ids 8 to 16. The rope task names Building_Spinner, which task 9 builds, so it has to stay
    /// behind it. The sale at the end uses Collect_Res_Wood a second time: IdOf(Collect_Res_Wood)
    /// still gives 2, the felling of trees, and the sale is IdOf(Collect_Res_Wood, 1), which gives
    /// 16.
    /// </summary>
    private static readonly Errand[] Trade =
    [
        Rescue(Rescue_NPC_Spinner, NPC_Spinner, VillagerArt.Spinner)
            .Says("Free the frozen spinner", "Libera a la hilandera", "Спаси пряху"),
        Build(Construct_Building_Spinner, Building_Spinner, WorkshopArt.WeavingWheel)
            .Pays(coins: 15, experience: 30)
            .Says("Build the weaving wheel", "Construye la rueca", "Построй прялку"),
        Find(Object_Find_Zone_2, Zone2)
            .Says("Visit the thawed market", "Visita el mercado descongelado", "Сходи на оттаявший рынок"),
        Find(Object_Find_NPC_Traider, NPC_Trader)
            .Says("Find the frozen trader", "Encuentra al tendero", "Найди замёрзшего лавочника"),
        Collect(Collect_Res_Rope, Res_Rope, 6, Building_Spinner)
            .Says("Spin flax into rope", "Hila cuerda con lino", "Свей верёвки из льна"),
        // His block takes the rope only at his own task, after this one, and shows nothing of why: the task says it.
        Stoke(2)
            .Says(
                "Stoke the fire to level 2 for the trader",
                "Aviva la hoguera a nivel 2 para el tendero",
                "Улучши костёр до 2 уровня ради лавочника"
            ),
        Rescue(Rescue_NPC_Traider, NPC_Trader, VillagerArt.Trader)
            .Pays(coins: 15, experience: 30)
            .Says("Free the trader", "Libera al tendero", "Спаси лавочника"),
        Build(Construct_Building_Shop, Building_Shop, WorkshopArt.Store)
            .Says("Build the store", "Construye la tienda", "Построй лавку"),
        Sell(Collect_Res_Wood, Res_Wood, 15)
            .Pays(coins: 20, experience: 40, diamonds: 3)
            .Unlocks(GameExtension.Bonuses)
            .Says("Sell wood", "Vende madera", "Продай дерево"),
    ];

    /// <summary>
    /// Ids 17 to 21, and each of the five borrows an identifier that Camp or Trade has used before.
    /// What a task asks for therefore comes from the method and the other arguments, not from the
    /// identifier's name. A condition on one of them must give the variant: the portal is
    /// IdOf(Construct_Building_Blacksmith, 1), which is 18, while leaving the variant out gives 5,
    /// the forge.
    /// </summary>
    private static readonly Errand[] Excursion =
    [
        Order(Collect_Tools_Main, Tools_Sword)
            .Says("Order a sword at the anvil", "Encarga una espada en el yunque", "Закажи меч у наковальни"),
        Build(Construct_Building_Blacksmith, Portal_Prison, () => PortalArt.Portal())
            .Says("Restore the portal", "Restaura el portal", "Восстанови портал"),
        Open(Object_Find_Zone_2, FirstPrisonChunk)
            .Says("Beyond the portal, break a wall", "Tras el portal, derriba un muro", "За порталом сломай стену"),
        Defeat(Object_Find_Zone_2, EnemySkinType.Skeleton, 3)
            .Says(
                "Beyond the portal, beat skeletons",
                "Tras el portal, vence esqueletos",
                "За порталом победи скелетов"
            ),
        GoHome(Object_Find_Zone_2)
            .Pays(coins: 40, experience: 60, diamonds: 5)
            .Says("Go home to the harbour", "Vuelve al puerto", "Вернись в гавань"),
    ];

    /// <summary>
    /// Ids 22 to 30. The saw blade is ordered before the sawmill is built, and the boards name
    /// Building_Sawmill, so these three keep their order. The first task unlocks
    /// GameExtension.Premshop, the same extension the Hud puts its VIP and shop buttons behind, so
    /// moving that call changes when those buttons are to be had.
    /// </summary>
    private static readonly Errand[] Timber =
    [
        Rescue(Rescue_NPC_Woodworker, NPC_Woodworker, VillagerArt.Woodworker)
            .Unlocks(GameExtension.Premshop)
            .Says("Free the woodworker", "Libera al carpintero", "Спаси плотника"),
        Order(Collect_Uniq_SawmillSaw, Uniq_SawmillSaw)
            .Says("Order a saw blade", "Encarga un disco de sierra", "Закажи пильный диск"),
        Build(Construct_Building_Sawmill, Building_Sawmill, WorkshopArt.Sawmill)
            .Pays(coins: 30, experience: 50)
            .Says("Build the sawmill", "Construye el aserradero", "Построй лесопилку"),
        Collect(Collect_Res_Board, Res_Board, 10, Building_Sawmill)
            .Says("Saw wood into boards", "Corta tablas de madera", "Напили досок"),
        Buy(Collect_Uniq_GrindingStone, Uniq_GrindingStone)
            .Says("Buy the merchant's grindstone", "Compra la piedra de afilar", "Купи у торговца точильный камень"),
        Sharpen(3)
            .Pays(coins: 30, experience: 50, diamonds: 3)
            .Says(
                "Upgrade your tools to level 3",
                "Mejora tus herramientas a nivel 3",
                "Улучши инструменты до 3 уровня"
            ),
        Find(Object_Find_Zone_3, Zone3)
            .Says("Visit the village green", "Visita la plaza del pueblo", "Сходи на деревенскую площадь"),
        Buy(Collect_Uniq_CoalBox, Uniq_CoalBox)
            .Says("Buy a box of coal", "Compra una caja de carbón", "Купи ящик угля"),
        Stoke(3).Says("Stoke the bonfire to level 3", "Aviva la hoguera a nivel 3", "Улучши костёр до 3 уровня"),
    ];

    /// <summary>
    /// Ids 31 to 39. Building the tavern passes no coins to Pays, and the next task asks for 250 of
    /// them with Building_Tavern as its place, so that task must stay behind the building. The
    /// purchases come in the order of the steps they lead up to: the rune stone before Sharpen(4),
    /// the fire potion before Stoke(4).
    /// </summary>
    private static readonly Errand[] Tavern =
    [
        Rescue(Rescue_NPC_Tavernworker, NPC_Tavernworker, VillagerArt.TavernKeeper)
            .Pays(coins: 50, experience: 60)
            .Says("Free the innkeeper", "Libera a la tabernera", "Спаси трактирщицу"),
        Buy(Collect_Uniq_DrinkBarrel, Uniq_DrinkBarrel)
            .Says("Buy a barrel of ale", "Compra un barril de cerveza", "Купи бочку эля"),
        Build(Construct_Building_Tavern, Building_Tavern, WorkshopArt.Tavern)
            .Pays(experience: 70, diamonds: 5)
            .Says("Build the tavern", "Construye la taberna", "Построй таверну"),
        Collect(Collect_Res_Coin, Res_Coin, 250, Building_Tavern)
            .Says(
                "Earn coins: the tavern pays for ice",
                "Gana monedas: la taberna paga el hielo",
                "Накопи монет: таверна платит за лёд"
            ),
        Buy(Collect_Uniq_RuneStone, Uniq_RuneStone)
            .Says("Buy the rune stone", "Compra la piedra rúnica", "Купи рунный камень"),
        Sharpen(4)
            .Pays(coins: 60, experience: 70)
            .Says(
                "Upgrade your tools to level 4",
                "Mejora tus herramientas a nivel 4",
                "Улучши инструменты до 4 уровня"
            ),
        Find(Object_Find_Zone_4, Zone4)
            .Says("Visit the old quarry", "Visita la vieja cantera", "Сходи в старый карьер"),
        Buy(Collect_Uniq_FirePotionGlass, Uniq_FirePotionGlass)
            .Says("Buy the fire potion", "Compra la poción de fuego", "Купи огненное зелье"),
        Stoke(4).Says("Stoke the bonfire to level 4", "Aviva la hoguera a nivel 4", "Улучши костёр до 4 уровня"),
    ];

    /// <summary>
    /// Ids 40 to 46. The tasks follow the material: the smelter is built, the shovel picked up, 24
    /// ore dug, and then 12 iron collected with Building_Smelter as the place. Taking the iron
    /// earlier would ask for it before its building or its ore has had a task.
    /// </summary>
    private static readonly Errand[] Iron =
    [
        Rescue(Rescue_NPC_Smelterworker, NPC_Smelterworker, VillagerArt.Smelter)
            .Pays(coins: 80, experience: 80, diamonds: 5)
            .Says("Free the founder", "Libera al fundidor", "Спаси плавильщика"),
        Buy(Collect_Uniq_Furs, Uniq_Furs)
            .Says("Buy furs for the bellows", "Compra pieles para el fuelle", "Купи кузнечные меха"),
        Build(Construct_Building_Smelter, Building_Smelter, WorkshopArt.Smelter)
            .Pays(coins: 60, experience: 80)
            .Says("Build the smelter", "Construye la fundición", "Построй плавильню"),
        Collect(Collect_Tools_Shovel, Tools_Shovel).Says("Pick up the shovel", "Recoge la pala", "Подбери лопату"),
        Collect(Collect_Res_IronOre, Res_IronOre, 24)
            .Says("Dig for iron ore", "Cava en busca de mineral", "Накопай железной руды"),
        Collect(Collect_Res_Iron, Res_Iron, 12, Building_Smelter)
            .Says("Smelt ore into iron", "Funde el mineral en hierro", "Выплави железо"),
        Order(Collect_Uniq_RuneIngot, Uniq_RuneIngot)
            .Pays(coins: 100, experience: 90, diamonds: 5)
            .Says("Order a rune ingot", "Encarga un lingote rúnico", "Закажи рунный слиток"),
    ];

    /// <summary>
    /// Ids 47 to 53. The first and the last task share Object_Find_Zone_5 and differ in their
    /// target, Zone5 and Zone6, so the last is variant 1 and IdOf(Object_Find_Zone_5, 1) gives 53.
    /// A task added to the story goes behind that one and gets 54.
    /// </summary>
    private static readonly Errand[] Sea =
    [
        Find(Object_Find_Zone_5, Zone5).Says("Walk out to the cape", "Camina hasta el cabo", "Дойди до мыса"),
        Buy(Collect_Uniq_Compass, Uniq_Compass).Says("Buy the compass", "Compra la brújula", "Купи компас"),
        Build(Construct_Building_Pier, Building_Pier, HarbourArt.WholeHarbour)
            .Pays(coins: 100, experience: 100, diamonds: 5)
            .Says("Build the bridge out into a pier", "Convierte el puente en un muelle", "Дострой мост до причала"),
        Collect(Collect_Res_Water, Res_Water, 20, Building_Smelter)
            .Says("Melt ice at the smelter", "Derrite hielo en la fundición", "Растопи лёд в плавильне"),
        Order(Collect_Uniq_Stormshaft, Uniq_Storshaft)
            .Says("Order the stormshaft", "Encarga el mástil de tormenta", "Закажи штормовую мачту"),
        Build(Construct_Building_Expedition_Ship, Building_Expedition_Ship, HarbourArt.Ship)
            .Pays(coins: 500, experience: 200, diamonds: 25)
            .Says("Build the ship", "Construye el barco", "Построй корабль"),
        // Points the way to where she sails from, on the pier.
        Find(Object_Find_Zone_5, Zone6).Says("Set sail from the pier", "Zarpa desde el muelle", "Отплыви с причала"),
    ];

    /// <summary>
    /// Must stay below the seven chapters: static fields are initialised in the order they are
    /// written, and a chapter declared further down would still be null when it is spread here. The
    /// order of the spreads sets the ids, 53 in all, so swapping two chapters would renumber the
    /// tasks in both.
    /// </summary>
    private static readonly Errand[] All = [.. Camp, .. Trade, .. Excursion, .. Timber, .. Tavern, .. Iron, .. Sea];

    /// <summary>The task during which a hand teaches the player to ask the way.</summary>
    public static int LoupeLesson => IdOf(Collect_Res_Stone);

    /// <summary>
    /// Numbers the variants before it registers anything, so that the two factories find Modify
    /// filled in whenever they are run.
    /// </summary>
    public static void Install()
    {
        // Groups keep the order of All, and Index counts from 0 within each group.
        // Object_Find_Zone_2 thus gives the market 0, the wall 1, the skeletons 2 and the way home
        // 3, while an identifier used once gets 0. A repeat put in ahead of others would push
        // their numbers up and turn conditions that name them towards different tasks.
        foreach (
            var (variant, errand) in All.GroupBy(errand => errand.Setup.SubTaskIdentifier)
                .SelectMany(same => same.Index())
        )
            errand.Enrol(variant);
        // Takes the very Setup objects that were just enrolled, in story order.
        Setups.Register(() => new TutorSetup { _subtasksSetup = [.. All.Select(errand => errand.Setup)] });
        // The same sequence again, as pairs of identifier and variant. Both lists are drawn from
        // All, so a place in one means the same task in the other and agrees with what IdOf
        // counts.
        Setups.Register(() =>
            new TutorialQuestsExecutionOrder
            {
                _executionOrder =
                [
                    .. All.Select(errand => new SubTuskIdentifierModify(
                        errand.Setup.SubTaskIdentifier,
                        errand.Setup.Modify
                    )),
                ],
            }
        );
    }

    /// <summary>
    /// FindIndex counts from 0 and gives -1 for no match, so the added 1 makes the first task 1 and
    /// an unknown pair 0. Nothing is thrown for a wrong pair: After would then ask for id 0, which
    /// is also what From gives for the first task. For the forge, fifth in the chain, After asks
    /// for 5 and From for 4, the task before it.
    /// </summary>
    public static int IdOf(SubTaskIdentifier task, int variant = 0) =>
        Array.FindIndex(All, errand => errand.Setup.SubTaskIdentifier == task && errand.Setup.Modify == variant) + 1;

    /// <summary>Holds once the task is done and its reward claimed.</summary>
    public static CompletedTutorTask After(SubTaskIdentifier task, int variant = 0) =>
        new() { DesiredTutorId = IdOf(task, variant) };

    /// <summary>Holds from the moment the panel shows the task.</summary>
    public static CompletedTutorTask From(SubTaskIdentifier task, int variant = 0) =>
        new() { DesiredTutorId = IdOf(task, variant) - 1 };
}
