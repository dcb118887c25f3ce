namespace Brinefall.Engine;

/// <summary>Something the player can operate.</summary>
public abstract class UiControl : UiComponent
{
    public bool Interactable
    {
        get;
        set
        {
            if (SetVisible(ref field, value) && IsActiveAndEnabled)
                OnInteractableChanged();
        }
    } = true;

    /// <summary>Whether it is live and neither it nor a group above it forbids its use.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable && IsActiveAndEnabled;
        }
    }

    private protected virtual void OnInteractableChanged() { }
}
