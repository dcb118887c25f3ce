namespace Brinefall.Game.Players;

/// <summary>Reports the interactables that enter and leave a character's reach trigger.</summary>
public sealed class CollisionHandler : Component, ITriggerEnter, ITriggerExit
{
    internal InteractionsHandler _interactionsHandler = null!;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void OnTriggerEnter(Collider other)
    {
        if (IsInitialized && other.Node.TryGet<IInteractable>(out var interactable))
            _interactionsHandler.AddInteraction(interactable);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsInitialized && other.Node.TryGet<IInteractable>(out var interactable))
            _interactionsHandler.RemoveInteraction(interactable);
    }

    protected override void OnStart() => Initialize();
}
