/*
 * Registers the basement scene, its sceneries, the settings of its quests and their translated
 * titles, all through Install. Build is handed over as the scene's builder, while the settings are
 * registered as factories that call the small helpers below for enemies, rewards and scenery
 * properties. The keys of Sceneries.All supply both the asset paths and the basement names, so the
 * two stay in step.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>The basement's scene, and what its quests are drawn from.</summary>
internal static class BasementContent
{
    /// <summary>
    /// The largest band budget is 6 and the cheapest enemy costs 1, so no band can outgrow this.
    /// </summary>
    private const int MostEnemies = 10;

    public static void Install()
    {
        Setups.Scene(SceneName.Basement, Build);
        foreach (var (name, scenery) in Sceneries.All)
            Assets.Register(BasementSceneBootstrapper.AssetPath + name, scenery);

        Setups.Register(() =>
            new BasementConfigurator { BasementQuestDropDatas = [new(BasementQuestType.defeat_group_of_enemies, 100)] }
        );
        Setups.Register(() => new BasementPropertiesConfig { Properties = [.. Sceneries.All.Keys.Select(Properties)] });
        Setups.Register(() => new GdBasementEnemyGroupQuestConfig { EnemyListSetup = Band(leastBudget: 4) });
        // Only the enemy list is taken from the band and its budget is dropped, which is how a
        // costly boss can be a lone target.
        Setups.Register(() =>
            new GdBasementEnemyQuestConfig { EnemyLevel = 3, EnemySetup = Band(leastBudget: 1).EnemySetup }
        );
        Setups.Register(() =>
            new GdBasementCollectResourceQuestConfig
            {
                ResourceListSetup = new() { ConstResourcesCount = 4, PossibleItems = [Res_Wood, Res_Stone] },
            }
        );
        // Both reward sets ask for fewer rewards than they have lines: one of two in the chest,
        // three of four for the quest.
        Setups.Register(() =>
            new GdBasementTreasureQuestConfig
            {
                SecureChance = 70,
                EnemyListSetup = Band(leastBudget: 2),
                InChestRewards = Rewards(1, Line(Res_Coin, 30), Line(Res_Board, 8)),
                QuestReward = Rewards(3, Line(Res_Coin, 90), Line(Diamond, 3), Line(Res_Board, 12), Line(Res_Rope, 8)),
            }
        );

        // The texts after the key run in the order English, Spanish, Russian.
        Terms.Add("basement_group", "Clear the basement", "Despeja el sótano", "Зачисти подвал");
        Terms.Add("basement_enemy", "Hunt the intruder", "Caza al intruso", "Выследи чужака");
        Terms.Add("basement_treasure", "Find the treasure", "Encuentra el tesoro", "Найди клад");
        Terms.Add("basement_collect", "Bring up supplies", "Sube provisiones", "Добудь припасы");
    }

    /// <summary>
    /// The location must come first, as the world, camera and overlay used below are taken from it.
    /// It receives the root while the root's fields are still empty; they are filled straight
    /// after.
    /// </summary>
    private static void Build(Scene scene)
    {
        var root = new BasementSceneBootstrapper();
        var location = new Location(scene, Biomes.Cellar, root);
        location.World.Sea(Biomes.Cellar);
        root._player = Shared.Once(Hero.Build);
        root._playerParent = scene.Add("Hero");
        root._basementParent = location.World;
        root._virtualCamera = location.Cameras.Follow;
        BasementPanels.QuestPanel(location.Hud.Overlay, location.World);
    }

    /// <summary>
    /// Every quest type except none is offered in each basement, so a new enum value becomes
    /// available here by itself and needs a config of its own in Install.
    /// </summary>
    private static BasementInstanceProperties Properties(string name) =>
        new()
        {
            BasementName = name,
            AvailableQuestTypes =
            [
                .. Enum.GetValues<BasementQuestType>().Where(type => type != BasementQuestType.none),
            ],
            MaxEnemiesCapacity = MostEnemies,
            MaxResourceCapacity = 6,
        };

    // The bosses cost more than these budgets buy, so a band is made of the small kinds; a boss comes only as a lone target.
    private static GdBasementEnemyListSetup Band(int leastBudget) =>
        new()
        {
            FloatingBudget = true,
            MinBudget = leastBudget,
            MaxBudget = leastBudget + 2,
            EnemySetup =
            [
                new()
                {
                    // This cheapest kind keeps small budgets spendable: the treasure band may have
                    // only 2, which would not buy the next kind at 3.
                    EnemyCompositeIdentifier = EnemyCompositeIdentifier.skeleton_standard_variation,
                    EnemyCost = 1,
                },
                new() { EnemyCompositeIdentifier = EnemyCompositeIdentifier.little_dragon, EnemyCost = 3 },
                new() { EnemyCompositeIdentifier = EnemyCompositeIdentifier.skeleton_king, EnemyCost = 13 },
                new() { EnemyCompositeIdentifier = EnemyCompositeIdentifier.wizard, EnemyCost = 16 },
                new() { EnemyCompositeIdentifier = EnemyCompositeIdentifier.lava_golem, EnemyCost = 18 },
            ],
        };

    private static QuestRewardsSetup Rewards(int count, params GdBasementTreasureSetup[] lines) =>
        new() { _rewardsCount = count, _questReward = [.. lines] };

    /// <summary>
    /// The multiplication comes before the integer division, so 3 gives 9 / 2 + 1 = 5 and 30 gives
    /// 46. The added 1 keeps the maximum above the minimum even for a least of 1. The views follow
    /// the least amount but stop at 8.
    /// </summary>
    private static GdBasementTreasureSetup Line(ItemName item, int least) =>
        new()
        {
            ItemName = item,
            ViewsCount = Math.Min(least, 8),
            FloatingTotalRewardCount = true,
            MinRewardCount = least,
            MaxRewardCount = least * 3 / 2 + 1,
        };
}
