namespace Brinefall.Game.Npc;

/// <summary>Holds while the hole's floor has something left to break.</summary>
public sealed class HasFloorPartsToCollect(Hole hole) : IGameCondition
{
    public TreeStatus GetConditionStatus() => TreeStatus.From(hole.HasActiveParts);
}

/// <summary>Holds while the worker is down the hole.</summary>
public sealed class IsInHole(NpcHoleCollector collector) : IGameCondition
{
    public TreeStatus GetConditionStatus() => TreeStatus.From(collector.IsInHole);
}

/// <summary>Holds once the hole is deep enough to need its ladder.</summary>
public sealed class IsLadderEnabled(Hole hole) : IGameCondition
{
    public TreeStatus GetConditionStatus() => TreeStatus.From(hole.IsLadderEnabled);
}

/// <summary>Holds while an inventory has room.</summary>
public sealed class CanResourceAddToInventory(Inventory inventory) : IGameCondition
{
    public TreeStatus GetConditionStatus() => TreeStatus.From(inventory.CanResourceAdding());
}

/// <summary>Holds while a storage cannot take one more piece.</summary>
public sealed class IsStorageFull(Storage storage) : IGameCondition
{
    public TreeStatus GetConditionStatus() => TreeStatus.From(storage.GetFreeCapacity < 1);
}

/// <summary>Notes that the worker has gone down.</summary>
public sealed class HoleEnteredAction(NpcHoleCollector collector) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        collector.OnEnteredHole();
        return TreeStatus.Success;
    }
}

/// <summary>Notes that the worker has come up.</summary>
public sealed class HoleExitedAction(NpcHoleCollector collector) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        collector.OnExitedHole();
        return TreeStatus.Success;
    }
}

/// <summary>Picks the next floor part to walk to.</summary>
public sealed class UpdateDigTargetAction(NpcHoleCollector collector) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        collector.UpdateDigTarget();
        return TreeStatus.Success;
    }
}

/// <summary>Climbs the ladder down or up, and runs until the climb is over.</summary>
public sealed class InteractLadder(Ladder ladder, ILadderInteractable climber, LadderColliderType end) : IGameAction
{
    public void OnStart() => ladder.Interact(end, climber);

    public TreeStatus ExecuteAction() => ladder.IsBusy ? TreeStatus.Running : TreeStatus.Success;
}
