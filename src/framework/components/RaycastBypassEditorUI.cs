namespace Brinefall.Framework.Components;

/// <summary>An authoring marker, which complains if it is left in a running scene.</summary>
public sealed class RaycastBypassEditorUI : Component
{
    internal static ArgumentException EditorOnly(Component component) =>
        new($"{component.Node.Name} has editor only {component.GetType().Name} component.");

    protected override void OnCreate() => throw EditorOnly(this);
}
