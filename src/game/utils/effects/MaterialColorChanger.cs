namespace Brinefall.Game.Utils;

/// <summary>Flashes a colour over some renderers.</summary>
public sealed class MaterialColorChanger : Component
{
    internal Color _targetColor = Color.White;
    internal float _delayAfterTargetColorReached = 0.05f;
    internal float _changeDuration = 0.07f;
    internal Material _damageMaterial = null!;
    internal List<Renderer> _renderersForChangingMaterial = [];

    private Material? _overlay;
    private Action? _takeOff;

    /// <summary>The overlay is worn only while it shows, so that at rest it costs nothing to draw.</summary>
    public void Change()
    {
        this.KillTweens();
        var overlay = _overlay ??= _damageMaterial.Copy();
        var clear = overlay.Color = _targetColor.WithAlpha(0);
        foreach (var renderer in _renderersForChangingMaterial)
            renderer.Materials.Add(overlay);
        Tweens
            .Sequence(this)
            .Append(FadeMaterialColor(overlay, _targetColor))
            .AppendInterval(_delayAfterTargetColorReached)
            .Append(FadeMaterialColor(overlay, clear))
            .OnKill(_takeOff ??= TakeOff);
    }

    public Tween FadeMaterialColor(Material material, Color color) => material.TweenFade(color.A, _changeDuration);

    // Flashes are many in a fight, so the one that ends each is made once.
    private void TakeOff()
    {
        foreach (var renderer in _renderersForChangingMaterial)
            renderer.Materials.Remove(_overlay!);
    }
}
