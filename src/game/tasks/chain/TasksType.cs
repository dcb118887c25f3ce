namespace Brinefall.Game.Tasks;

/// <summary>What a task counts. The numbers are saved.</summary>
public enum TasksType
{
    none = 0,
    ConstructBuilding = 2,
    CheckPoint = 3,
    CollectResources = 300,
    DestroyConcreteResource = 310,
    ObjectFind = 350,
    ObjectPickUp = 352,
    ObjectBuy = 353,
    CraftItem = 355,
    EnterLocationCity = 360,
    NPCFinding = 501,
    CatchAnimal = 600,
    CollectQuantity = 601,
    UpgradeEquipment = 602,
    Rescue = 700,
    SellProducts = 2006,
    UpgradePerks = 2007,
    UpgradePerksByLVL = 2008,
    OpenChunk = 2010,
    DestroyEnemy = 2011,
    FinishTutor = 2099,
}

/// <summary>Where a task stands. It follows from the task's progress and is never stored.</summary>
public enum TutorTaskState
{
    InProgress,
    WaitingGettingReward,
    Done,
    WaitingDialogFinish,
}
