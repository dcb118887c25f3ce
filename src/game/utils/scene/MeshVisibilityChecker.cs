using R3;

namespace Brinefall.Game.Utils;

/// <summary>Keeps an object switched off while the renderer beside this is out of sight.</summary>
public sealed class MeshVisibilityChecker : Component, IVisibilityListener
{
    internal Node? _hidableObject = null;

    public ReactiveProperty<bool> IsVisible { get; } = new(false);

    public void OnBecameVisible() => Show(true);

    public void OnBecameInvisible() => Show(false);

    private void Show(bool visible)
    {
        if (!_hidableObject.Exists())
            return;
        IsVisible.Value = visible;
        _hidableObject.SetActive(visible);
    }
}
