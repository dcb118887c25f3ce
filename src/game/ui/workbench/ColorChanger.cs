/*
 * Tweens a renderer's colour to a target and can set it back to the colour it had at the start.
 */
namespace Brinefall.Game.Ui.Workbench;

/// <summary>Tries a colour on a renderer.</summary>
public sealed class ColorChanger : Component
{
    internal MeshRenderer _meshRenderer = null!;
    internal Color _targetColor = Color.White;
    internal float _colorChangeDuration = 1;
    internal Ease _colorChangeEase = Ease.Default;

    /// <summary>
    /// Read in OnStart, so ResetColor has nothing meaningful to restore before then.
    /// </summary>
    private Color _defaultColor;

    public void Change() =>
        _meshRenderer.OwnMaterial.TweenColor(_targetColor, _colorChangeDuration).WithEase(_colorChangeEase);

    public void ResetColor() => _meshRenderer.OwnMaterial.Color = _defaultColor;

    protected override void OnStart() => _defaultColor = _meshRenderer.Material.Color;
}
