namespace Brinefall.Game.Players;

/// <summary>Names an interactable class, without its namespace.</summary>
public readonly record struct InteractableType(string Value)
{
    /// <summary>The names of every interactable class of the game.</summary>
    public static List<string> InteractableTypes =>
        [
            .. typeof(InteractableType)
                .Assembly.GetTypes()
                .Where(type => type.IsClass && type.IsAssignableTo(typeof(IInteractable)))
                .Select(type => type.Name),
        ];

    public static InteractableType Of<T>()
        where T : IInteractable => new(typeof(T).Name);
}
