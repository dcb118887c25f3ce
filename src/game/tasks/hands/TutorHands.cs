namespace Brinefall.Game.Tasks;

/// <summary>Points at the task panel until the player has used it once.</summary>
public sealed class GetRewardTutorHand : Component
{
    public const string AppendGettingReward = "appendGettingReward";

    internal Node? objHandPoint;

    protected override void OnStart()
    {
        objHandPoint?.SetActive(Prefs.GetInt(AppendGettingReward) == 0);
        Services.Signals.Subscribe<CloseTutorArrow>(Remember).AddTo(this);
    }

    private static void Remember(CloseTutorArrow signal)
    {
        Prefs.SetInt(AppendGettingReward, 1);
        Prefs.Save();
    }
}

/// <summary>Points at a machine's button while the task is to buy or sell there.</summary>
public sealed class GetterMachineTutorHandPoint : Component
{
    internal Node? objHandPoint;
    internal EntityType entityType;

    public void Setup(EntityType machine)
    {
        entityType = machine;
        Recheck();
    }

    protected override void OnStart()
    {
        Services.Signals.Subscribe<TutorRecheck>(_ => Recheck()).AddTo(this);
        Services.Signals.Subscribe<HintSignal>(_ => Recheck()).AddTo(this);
    }

    private static bool CanTrade(GameTask task) =>
        task.GetTaskType() == TasksType.ObjectBuy
        || (task.GetTaskType() == TasksType.SellProducts && Services.Inventory.GetItemCount(task.GetItemName()) > 1);

    private void Recheck()
    {
        if (TutorUtils.GetCurrentTask() is { IsTaskActive: true } task)
            objHandPoint?.SetActive(
                entityType != EntityType.None && entityType == task.GetEntityType() && CanTrade(task)
            );
    }
}

/// <summary>Points at the magnifier during one task, until the player has used it.</summary>
public sealed class LoupeHandPoint : Component
{
    internal long tutorIDforShowHand;
    internal Node? objHandPoint;

    protected override void OnStart()
    {
        Services.Signals.Subscribe<TutorRecheck>(_ => Recheck()).AddTo(this);
        Services.Signals.Subscribe<CloseTutorArrow>(_ => objHandPoint?.SetActive(false)).AddTo(this);
        Recheck();
    }

    private void Recheck() => objHandPoint?.SetActive(TutorUtils.GetActualTask().id == tutorIDforShowHand);
}

/// <summary>Points at the portal button while the task is to go home.</summary>
public sealed class PortalButtonHelper : Component
{
    internal Node? objHandPoint;

    protected override void OnStart() => RX.LoopedTimer(1, 1, Recheck).AddTo(this);

    private void Recheck() =>
        objHandPoint?.SetActive(
            TutorUtils.GetCurrentTask() is { IsTaskActive: true } task
                && task.GetTaskType() == TasksType.EnterLocationCity
        );
}

/// <summary>Points at, and lights up, the row of the sell dialog that holds the item that the task is to sell.</summary>
public sealed class SellElementTutorHand : Component
{
    internal Node? objHandPoint;

    private ItemName _itemName;
    private UnmaskHelper? _unmaskHelper;
    private UiButton? _targetButtonForUnmaskHelper;

    public void Setup(ItemName item, UiButton button, UnmaskHelper? unmaskHelper)
    {
        (_itemName, _targetButtonForUnmaskHelper, _unmaskHelper) = (item, button, unmaskHelper);
        Recheck();
    }

    protected override void OnStart() => Services.Signals.Subscribe<HintSignal>(_ => Recheck()).AddTo(this);

    private void Recheck()
    {
        if (objHandPoint is null)
            return;

        // The shade lets nothing else be sold, which must not happen to what a task asks the player to keep.
        var isWanted =
            TutorUtils.GetCurrentTask() is { IsTaskActive: true } task
            && task.GetTaskType() == TasksType.SellProducts
            && task.GetItemName() == _itemName;
        objHandPoint.SetActive(isWanted);
        if (isWanted && _targetButtonForUnmaskHelper is { } button)
            _unmaskHelper?.Show(button);
    }
}
