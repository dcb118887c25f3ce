namespace Brinefall.Framework.Components;

/// <summary>Anchors a rectangle to the part of the screen that nothing hides.</summary>
public sealed class SafeScreenArea : Component
{
    /// <summary>Its own node, if none is given.</summary>
    internal UiNode? rectTransformComponent;

    public void RecalculateRectTransform()
    {
        rectTransformComponent ??= (UiNode)Node;
        rectTransformComponent.AnchorMin = Screen.SafeArea.Min / Screen.Size;
        rectTransformComponent.AnchorMax = Screen.SafeArea.Max / Screen.Size;
    }

    protected override void OnCreate() => RecalculateRectTransform();
}
