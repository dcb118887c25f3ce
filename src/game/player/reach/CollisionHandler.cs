namespace Brinefall.Game.Players;

/// <summary>Reports the interactables that enter and leave a character's reach trigger.</summary>
public sealed class CollisionHandler : Component, ITriggerEnter, ITriggerExit
{
    internal InteractionsHandler _interactionsHandler = null!;
    private readonly List<(Collider Collider, IInteractable Interactable)> _inReach = [];

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsInitialized || !other.Node.TryGet<IInteractable>(out var interactable))
            return;

        // A collider that is switched off and on again enters without having left.
        OnTriggerExit(other);
        _inReach.Add((other, interactable));
        _interactionsHandler.AddInteraction(interactable);
    }

    public void OnTriggerExit(Collider other)
    {
        for (var i = 0; i < _inReach.Count; i++)
        {
            if (_inReach[i].Collider != other)
                continue;
            Leave(i);
            return;
        }
    }

    protected override void OnStart() => Initialize();

    // Switching a collider off raises no exit, and what stayed listed would outrank everything else for good.
    protected override void OnFixedUpdate()
    {
        for (var i = _inReach.Count - 1; i >= 0; i--)
        {
            if (!_inReach[i].Collider.IsActiveAndEnabled)
                Leave(i);
        }
    }

    private void Leave(int index)
    {
        // Also for one that was deactivated in reach and has left the list already: the states choose afresh.
        var interactable = _inReach[index].Interactable;
        _inReach.RemoveAt(index);
        _interactionsHandler.RemoveInteraction(interactable);
    }
}
