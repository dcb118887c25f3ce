namespace Brinefall.Engine;

/// <summary>A component that lives on a <see cref="UiNode"/>.</summary>
public abstract class UiComponent : Component
{
    public UiNode Box => Node as UiNode ?? throw new InvalidOperationException($"{this} needs a UiNode.");

    protected override int CreationPriority => EnginePriority;

    protected override void OnEnable() => UiDrawList.Invalidate();

    protected override void OnDisable() => UiDrawList.Invalidate();

    /// <summary>Stores a setting that shows on screen, and says whether it differs from the old one.</summary>
    private protected bool SetVisible<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        if (IsActiveAndEnabled)
            UiDrawList.Invalidate();
        return true;
    }
}
