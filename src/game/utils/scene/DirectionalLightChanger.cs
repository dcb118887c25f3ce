/*
 * Each setter writes its preset straight into the light, without a fade, so the last call wins and
 * the colour the light had before is not kept.
 */
namespace Brinefall.Game.Utils;

/// <summary>Switches a light between four preset colours.</summary>
public sealed class DirectionalLightChanger : Component
{
    internal Color _colorDefault = new(89, 2, 199);
    internal Color _color1 = Color.White;
    internal Color _color2 = Color.White;
    internal Color _color3 = Color.White;
    internal Light _light = null!;

    public void SetDirectionalColorDefault() => _light.Color = _colorDefault;

    public void SetDirectionalColor1() => _light.Color = _color1;

    public void SetDirectionalColor2() => _light.Color = _color2;

    public void SetDirectionalColor3() => _light.Color = _color3;
}
