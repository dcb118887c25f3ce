namespace Brinefall.Game.Players;

/// <summary>The interactables within a character's reach, in the order they arrived.</summary>
public sealed class InteractionsHandler : Component
{
    public event Action<IDeactivatable>? InteractionAdded;

    /// <summary>Raised for every departure, also of something that was not listed.</summary>
    public event Action<IDeactivatable>? InteractionRemoved;

    public bool IsInitialized { get; private set; }

    /// <summary>One entry per collider in reach, so an object may be listed more than once.</summary>
    public List<IInteractable> Interactions { get; } = [];

    public void Init() => IsInitialized = true;

    public void AddInteraction(IDeactivatable? arrival)
    {
        if (!IsInitialized || !arrival.Exists() || arrival is not IInteractable { IsDeactivated: false } interactable)
            return;
        Interactions.Add(interactable);
        interactable.Deactivated += RemoveInteraction;
        InteractionAdded?.Invoke(interactable);
    }

    public void RemoveInteraction(IDeactivatable departure)
    {
        if (!IsInitialized)
            return;
        departure.Deactivated -= RemoveInteraction;
        if (departure is IInteractable interactable)
            Interactions.Remove(interactable);
        InteractionRemoved?.Invoke(departure);
    }

    protected override void OnDestroy()
    {
        foreach (var interactable in Interactions)
            interactable.Deactivated -= RemoveInteraction;
    }
}
