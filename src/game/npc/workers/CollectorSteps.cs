namespace Brinefall.Game.Npc;

/// <summary>Holds while the worker has a resource to go to and room to carry more.</summary>
public sealed class ContainsResourceInRadiusGameCondition : IGameCondition
{
    internal NpcCollector _npcCollector = null!;

    public TreeStatus GetConditionStatus() =>
        TreeStatus.From(
            _npcCollector.CurrentInteractionResource is not null && _npcCollector.Inventory.GetFreeCapacity() > 0
        );
}

/// <summary>Holds while the worker is close enough to hit its resource and has room to carry more.</summary>
public sealed class ContainsResourceInRadiusFromInteractGameCondition : IGameCondition
{
    internal NpcCollector _npcCollector = null!;
    internal float _attackDistance = 2;

    public TreeStatus GetConditionStatus() =>
        TreeStatus.From(
            _npcCollector.CurrentInteractionResource is { } resource
                && Vector3.Distance(_npcCollector.Node.Position, resource.Node.Position) < _attackDistance
                && _npcCollector.Inventory.GetFreeCapacity() > 0
        );
}

/// <summary>Always holds: the branch's place in the tree decides when the worker unloads.</summary>
public sealed class CanNpcInteractWithStorageCondition : IGameCondition
{
    public TreeStatus GetConditionStatus() => TreeStatus.Success;
}

/// <summary>Always holds: the branch's place in the tree decides when the worker complains.</summary>
public sealed class StorageIsFullCondition : IGameCondition
{
    public TreeStatus GetConditionStatus() => TreeStatus.Success;
}

/// <summary>Swings at the worker's resource until the clip lands a hit.</summary>
public sealed class InteractWithInteractableGameAction : IGameAction
{
    private const string Interact = "Interact";
    private const float TurnSeconds = 0.1f;

    internal Animator _animator = null!;
    internal NpcCollector _npcCollector = null!;

    private TreeStatus _currentTaskStatus = TreeStatus.Running;

    [Transient]
    private Tween? _turn;

    public void OnStart()
    {
        _currentTaskStatus = TreeStatus.Running;
        _animator.SetBool(Interact, true);
        _npcCollector.InteractAnimationEventListener.Interacted += OnInteracted;
    }

    public TreeStatus ExecuteAction()
    {
        if (_npcCollector.CurrentInteractionResource is not { } resource)
            return TreeStatus.Failure;
        if (_turn is not { IsActive: true })
            _turn = _npcCollector.Node.TweenLookAt(resource.Node.Position, TurnSeconds, yawOnly: true);
        return _currentTaskStatus;
    }

    public void OnExit()
    {
        _animator.SetBool(Interact, false);
        _npcCollector.InteractAnimationEventListener.Interacted -= OnInteracted;
    }

    private void OnInteracted()
    {
        if (_npcCollector.CurrentInteractionResource is not { } resource)
            return;
        _currentTaskStatus = TreeStatus.Success;
        resource.Interact(_npcCollector);
    }
}

/// <summary>Shows a hint over a worker in place of its inventory, until the tree leaves it.</summary>
public sealed class ShowHintByType : IGameAction
{
    internal HintHandler _hintHandler = null!;
    internal WorldSpaceInventoryView _worldSpaceInventoryView = null!;
    internal HintType _hintType;

    [Transient]
    private Inventory _inventory = null!;

    public void Initialize(Inventory inventory) => _inventory = inventory;

    public void OnStart()
    {
        _worldSpaceInventoryView.Hide();
        _hintHandler.ShowHint(ItemIcons.Hint(_hintType));
        _hintHandler.PlayAnimation();
    }

    public TreeStatus ExecuteAction() => TreeStatus.Running;

    public void OnExit()
    {
        // The tree also ends its tasks as the scene goes, when there is no canvas left to put a window on.
        if (Scenes.IsUnloading)
            return;
        _hintHandler.HideHint();
        _worldSpaceInventoryView.Initialize(_inventory);
        _hintHandler.StopAnimation();
    }
}
