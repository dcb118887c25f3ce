namespace Brinefall.Content;

/// <summary>One task of the chain as it is written down: what counts, what the panel says, and what it pays.</summary>
internal sealed class Errand
{
    private const float ArrowSeconds = 8;
    private const int MostPieces = 8;
    private const float PadArrowHeight = 2;

    private string[] _texts = [];

    private Errand(SubTaskIdentifier identifier, TasksType type, EntityType place, Sprite icon, double goal = 1) =>
        Setup = new SubTaskSetup
        {
            SubTaskIdentifier = identifier,
            taskType = type,
            entityType = place,
            taskIcon = icon,
            finishProgress = goal,
            autoMoveCamera = true,
            IsCameraTransition = true,
            TutorArrowTime = ArrowSeconds,
            arrowOffsetPosition = Vector3.Up * 5,
        };

    public SubTaskSetup Setup { get; }

    /// <summary>Come by <paramref name="count"/> of an item, which is had <paramref name="from"/> a building or the land.</summary>
    public static Errand Collect(
        SubTaskIdentifier id,
        ItemName item,
        int count = 1,
        EntityType from = EntityType.Resource
    ) => new Errand(id, TasksType.CollectResources, from, Items.Icon(item), count).About(item);

    public static Errand Buy(SubTaskIdentifier id, ItemName item) => Collect(id, item, from: EntityType.NPC_Merchant);

    public static Errand Order(SubTaskIdentifier id, ItemName item) =>
        new Errand(id, TasksType.CraftItem, EntityType.Building_Anvil, Items.Icon(item)).About(item);

    public static Errand Sell(SubTaskIdentifier id, ItemName item, int count) =>
        new Errand(id, TasksType.SellProducts, EntityType.Building_Shop, IconArt.CoinSack.Icon, count).About(item);

    public static Errand Build(SubTaskIdentifier id, EntityType building, Func<Node> model) =>
        new(id, TasksType.ConstructBuilding, building, Sprite.Icon($"Task {building}", model));

    // The fire is paid on its flat pad, where its marker lies: an arrow at a building's height over it would point,
    // seen from the camera's tilt, at the ground a stride beyond the pad, between the fire and the tool station.
    public static Errand Stoke(int level) =>
        new Errand(
            SubTaskIdentifier.Construct_Building_Bonfire,
            TasksType.ConstructBuilding,
            EntityType.Building_Bonfire,
            IconArt.Fire.Icon
        )
        {
            Setup = { arrowOffsetPosition = Vector3.Up * PadArrowHeight },
        }.ToLevel(level);

    public static Errand Sharpen(int level) =>
        new Errand(
            SubTaskIdentifier.Upgrade_Equipment,
            TasksType.UpgradeEquipment,
            EntityType.Building_ToolStation,
            IconArt.Upgrade.Icon
        )
            .About(ItemName.Tools_Main)
            .ToLevel(level);

    public static Errand Rescue(SubTaskIdentifier id, EntityType villager, Func<Node> figure) =>
        new(id, TasksType.Rescue, villager, VillagerArt.Bust($"Task {villager}", figure));

    public static Errand Find(SubTaskIdentifier id, EntityType place) =>
        new(id, TasksType.ObjectFind, place, IconArt.Map.Icon);

    // Both are done in the prison; from the harbour, the arrow shows the portal.
    public static Errand Open(SubTaskIdentifier id, ChunksID chunk) =>
        new(id, TasksType.OpenChunk, EntityType.Portal_Prison, IconArt.Key.Icon) { Setup = { chunksID = chunk } };

    public static Errand Defeat(SubTaskIdentifier id, EnemySkinType enemy, int count) =>
        new(id, TasksType.DestroyEnemy, EntityType.Portal_Prison, IconArt.Skull.Icon, count)
        {
            Setup = { enemySkinType = enemy },
        };

    public static Errand GoHome(SubTaskIdentifier id) =>
        new(id, TasksType.EnterLocationCity, EntityType.Portal_Harbour, Glyphs.Home);

    public Errand Says(string english, string spanish, string russian)
    {
        _texts = [english, spanish, russian];
        return this;
    }

    /// <summary>A task that pays waits for a tap on the panel; any other completes by itself.</summary>
    public Errand Pays(int coins = 0, int experience = 0, int diamonds = 0)
    {
        (ItemName Item, int Count)[] lines =
        [
            (ItemName.Res_Coin, coins),
            (ItemName.Experience, experience),
            (ItemName.Diamond, diamonds),
        ];
        Setup.taskRewards =
        [
            .. lines
                .Where(line => line.Count > 0)
                .Select(line => new TaskReward(line.Item, Math.Min(line.Count, MostPieces), line.Count)),
        ];
        return this;
    }

    public Errand Unlocks(GameExtension feature)
    {
        Setup.extension = feature;
        return this;
    }

    /// <summary>The target is in plain sight, so the arrow will do and the camera stays.</summary>
    public Errand Nearby()
    {
        Setup.IsCameraTransition = false;
        return this;
    }

    /// <summary>The target is pointed at only when the player taps the panel.</summary>
    public Errand PointsOnRequest()
    {
        Setup.autoMoveCamera = false;
        return this;
    }

    /// <summary>Gives the task its key and its term.</summary>
    public void Enrol(int variant)
    {
        var term = $"task_{Setup.SubTaskIdentifier}_{variant}";
        (Setup.Modify, Setup.IsModified) = (variant, variant > 0);
        (Setup.analyticKey, Setup.Description, Setup.translateTerm) = (term, term, term);
        Terms.Add(term, _texts);
    }

    private Errand About(ItemName item)
    {
        Setup.itemName = item;
        return this;
    }

    private Errand ToLevel(int level)
    {
        (Setup.IsRequiredLevel, Setup.RequiredLevel) = (true, level);
        return this;
    }
}
