namespace Brinefall.Game.Tasks;

// What advances a task: events as they happen, and deeds that were done before the task came up.
public sealed partial class TutorController
{
    private const string BonfireId = "Bonfire_1";

    private static GameTask? Counting(TasksType type) =>
        !TutorUtils.IsTutorFinished() && TutorUtils.GetCurrentTask() is { } task && task.GetTaskType() == type
            ? task
            : null;

    /// <summary>True if it counted.</summary>
    private static bool Count(TasksType type, double amount = 1, Func<GameTask, bool>? matches = null)
    {
        if (Counting(type) is not { } task || matches?.Invoke(task) == false)
            return false;
        TutorUtils.AppendProgress(task.id, amount);
        return true;
    }

    private static bool Count(TasksType type, EntityType entity) =>
        Count(type, 1, task => task.GetEntityType() == entity);

    private static bool Count(TasksType type, ItemName item, double amount) =>
        Count(type, amount, task => task.GetItemName() == item);

    // These show the panel again once the chain has shown it: a completion that the first showing started may have
    // moved the chain on.
    private void CountAndRefresh(bool counted)
    {
        if (counted)
            RefreshPanelView();
    }

    // What the item collector picks up also arrives in the inventory, so a pick-up task counts it twice.
    private static void AppendResources(ItemName item, double count)
    {
        if (
            TutorUtils.GetCurrentTask()?.GetTaskType()
            is (TasksType.ObjectPickUp or TasksType.CollectResources)
                and var type
        )
            Count(type, item, count);
    }

    private static void PickUpObject(PickUpObject signal) =>
        Count(TasksType.ObjectPickUp, signal.itemName, signal.Count);

    private static void TutorInteractionSignal(TutorPointerColliderSignal signal) =>
        Count(TasksType.CheckPoint, signal.EntityType);

    private void NPCDialog(NpcInteractionSignal signal) =>
        CountAndRefresh(Count(TasksType.NPCFinding, signal.EntityType));

    private static void FindObject(FindingObject signal) => Count(TasksType.ObjectFind, signal.EntityType);

    private void OnProductSell(SellInventoryItem signal) =>
        CountAndRefresh(Count(TasksType.SellProducts, signal.ItemName, signal.Count));

    private void OpeningChunk(ChunkOpening signal) =>
        CountAndRefresh(Count(TasksType.OpenChunk, matches: task => task.GetChunkID() == signal._id));

    private static void CaughtAnimal(CatchAnimal signal) => Count(TasksType.CatchAnimal);

    private static void Rescue(RescueSignal signal) => Count(TasksType.Rescue, signal.Entity);

    private static void UpgradeEquipment(UpgradeEquipmentsSignal signal) => Count(TasksType.UpgradeEquipment);

    private static void OnBuyObject(BuyObject signal) => Count(TasksType.ObjectBuy, signal.itemName, signal.count);

    private static void OnCraftItem(CraftItem signal) => Count(TasksType.CraftItem, signal.ItemName, 1);

    private static void Build(BuildingConstruction signal) =>
        Count(
            TasksType.ConstructBuilding,
            matches: task =>
                task.GetEntityType() == signal._id
                && (signal._id != EntityType.Building_Bonfire || signal.lvl >= task.GetRequiredLevel())
        );

    private static void DestroyedResource(DestroyResource signal) =>
        Count(
            TasksType.DestroyConcreteResource,
            matches: task => task.GetItemName() == signal.ItemName && task.GetResourceId() == signal.ItemID
        );

    private static void KillEnemy(EnemyDied signal)
    {
        Journal.Info($"obj {signal.EnemySkinType}  |  obj {signal.EnemyDiedType}");
        Count(TasksType.DestroyEnemy, matches: task => task.GetEnemySkinType() == signal.EnemySkinType);
    }

    private void OnEnterLocation(EnterLocation signal)
    {
        Journal.Info($"EnterLocation {signal.sceneName}");
        CountAndRefresh(Count(TasksType.EnterLocationCity, matches: _ => signal.sceneName == SceneName.City_Preview));
    }

    private static void OpenChest(OpenChestSignal signal)
    {
        if (TutorUtils.GetCurrentTask() is { } task)
            Count(task.GetTaskType());
    }

    private static int SavedLevel(GameTask task) => Services.Data.UpgradesModel.GetByID(task.GetPerk()).l;

    /// <summary>
    /// Counts what was done before the task came up. The rule is the accented task's type, and it looks at the current
    /// task, which is a later one while the accented task waits for its reward: the final task, at the end of the chain.
    /// </summary>
    private void RecheckCompleteStateCurrentTask()
    {
        if (TutorUtils.GetCurrentTask() is not { } task)
            return;
        var saved = Services.Data;
        var entity = task.GetEntityType();
        switch (_currentTaskType)
        {
            case TasksType.CollectResources or TasksType.ObjectPickUp:
                // Not saved: what is held is counted afresh at every start. Only towards a task that collects: the
                // tool held is no upgrade of it, and a task to upgrade it that came up behind a rock-breaking task
                // waiting for its reward was skipped.
                if (task.GetTaskType() is TasksType.CollectResources or TasksType.ObjectPickUp)
                    task.AppendProgress(Services.Inventory.GetItemCount(task.GetItemName()));
                return;
            case TasksType.UpgradePerksByLVL:
                if (task.GetFinishProgress() <= SavedLevel(task))
                    TutorUtils.SetProgress(task.id, SavedLevel(task));
                return;
        }

        var isDone = _currentTaskType switch
        {
            TasksType.ConstructBuilding when entity == EntityType.Building_Bonfire => saved.BonfireModel.TryGetByID(
                BonfireId,
                out var fire
            )
                && fire.CurrentUpdateLvl >= task.GetRequiredLevel(),
            TasksType.ConstructBuilding => saved.MachineModel.TryGetMachine(entity),
            TasksType.ObjectFind or TasksType.Rescue => entity
                is >= EntityType.NPC_BlackSmith
                    and <= EntityType.NPC_Smelterworker
                && saved.IceModels.Get(entity.ToString()) is { IsDefrosted: true },
            TasksType.ObjectBuy or TasksType.CraftItem => saved
                .InventoryModel.GetInventoryLogic(InventoryOwner.Player)
                .GetByID(task.GetItemName())
                .c > 0
                || WasCrafted(task.GetItemName()),
            TasksType.OpenChunk => saved.ChunksModel.GetByID(task.GetChunkID()) is { isActive: true },
            TasksType.DestroyEnemy => BossKey(task.GetEnemySkinType()) is { } key
                && saved.EnemyModel.GetByID(key) is { t: not 0 },
            _ => false,
        };
        if (isDone)
            TutorUtils.AppendProgress(task.id, 1);
    }

    // The blacksmith makes each item once, so one that was made ahead of the chain and spent since must still count.
    private static bool WasCrafted(ItemName item)
    {
        var (setup, owed) = (BlacksmithSetup.Read(), Services.Data.BlacksmithModel);
        return setup.CraftableItemSetups.Find(craftable => craftable.ItemName == item)?.SaveKey.Value is { } key
            && owed.Contains(key)
            && Blacksmith.IsItemCrafted(owed.GetResourcePrices(key));
    }

    private static string? BossKey(EnemySkinType skin) =>
        skin switch
        {
            EnemySkinType.BossWizard => "WizardBoss",
            EnemySkinType.BossGolem => "GolemBoss",
            _ => null,
        };

    private void ListenForProgress()
    {
        Listen<TutorPointerColliderSignal>(TutorInteractionSignal);
        Listen<NpcInteractionSignal>(NPCDialog);
        Listen<FindingObject>(FindObject);
        Listen<RescueSignal>(Rescue);
        Listen<SellInventoryItem>(OnProductSell);
        Listen<BuyObject>(OnBuyObject);
        Listen<PickUpObject>(PickUpObject);
        Listen<CraftItem>(OnCraftItem);
        Listen<ChunkOpening>(OpeningChunk);
        Listen<CatchAnimal>(CaughtAnimal);
        Listen<UpgradeEquipmentsSignal>(UpgradeEquipment);
        Listen<UpgradeEquipmentOld>(OnUpgradeEquipmentOld);
        Listen<BuildingConstruction>(Build);
        Listen<DestroyResource>(DestroyedResource);
        Listen<EnemyDied>(KillEnemy);
        Listen<EnterLocation>(OnEnterLocation);
        Listen<OpenChestSignal>(OpenChest);

        var inventory = Services.Inventory;
        inventory.InventoryCountIncreased += AppendResources;
        WhenDestroyed(() => inventory.InventoryCountIncreased -= AppendResources);
    }

    private void OnUpgradeEquipmentOld(UpgradeEquipmentOld signal)
    {
        CountAndRefresh(Count(TasksType.UpgradePerks, matches: task => task.GetPerk() == signal.id));
        if (Counting(TasksType.UpgradePerksByLVL) is not { } byLevel || byLevel.GetPerk() != signal.id)
            return;
        TutorUtils.SetProgress(byLevel.id, SavedLevel(byLevel));
        RefreshPanelView();
    }
}
