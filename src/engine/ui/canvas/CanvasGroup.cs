namespace Brinefall.Engine;

/// <summary>Fades everything below it, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha
    {
        get;
        set => SetVisible(ref field, Maths.Clamp01(value));
    } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;
}
