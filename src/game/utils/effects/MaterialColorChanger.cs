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
    private int _flashes;

    /// <summary>
    /// The overlay is worn only while a flash shows, so that at rest it costs nothing to draw. A flash asked for while
    /// another runs plays beside it, on the same overlay.
    /// </summary>
    public void Change()
    {
        var overlay = _overlay ??= _damageMaterial.Copy();
        var clear = _targetColor.WithAlpha(0);
        if (_flashes++ == 0)
        {
            overlay.Color = clear;
            foreach (var renderer in _renderersForChangingMaterial)
                renderer.Materials.Add(overlay);
        }

        Tweens
            .Sequence(this)
            .Append(FadeMaterialColor(overlay, _targetColor))
            .AppendInterval(_delayAfterTargetColorReached)
            .Append(FadeMaterialColor(overlay, clear))
            .OnKill(_takeOff ??= TakeOff);
    }

    public Tween FadeMaterialColor(Material material, Color color) => material.TweenFade(color.A, _changeDuration);

    // Flashes are many in a fight, so the one that ends each is made once; the last to end takes the overlay off.
    private void TakeOff()
    {
        if (--_flashes > 0)
            return;
        foreach (var renderer in _renderersForChangingMaterial)
            renderer.Materials.Remove(_overlay!);
    }
}
