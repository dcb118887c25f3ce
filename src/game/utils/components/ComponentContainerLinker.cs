namespace Brinefall.Game.Utils;

/// <summary>Fills a container with the listed components, each under its own class.</summary>
public sealed class ComponentContainerLinker : Component
{
    internal List<Component> _linkedComponents = [];

    /// <summary>There is none before <see cref="Init"/>.</summary>
    [field: Transient]
    public ComponentContainer ComponentsContainer { get; set; } = null!;

    public void Init()
    {
        ComponentsContainer = new ComponentContainer();
        foreach (var component in _linkedComponents)
            ComponentsContainer.AddComponent(component, component.GetType());
    }
}
