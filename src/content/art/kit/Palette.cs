/*
 * Names the colours that recipes hand to Shape, and lets Pale lighten one by blending it with
 * white. Shape stores a colour in every corner, so a value from here is baked into the meshes that
 * Modelling keeps for the whole process. The result differs slightly from the palette: Shape.Face
 * varies each face by up to 1.8 percent, and Ring and Row vary each added copy by up to 5 percent.
 */
namespace Brinefall.Content;

/// <summary>The colours that the world's models share.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.Hex(0x7ec850);
    public static readonly Color Leaf = Color.Hex(0x5cb544);
    public static readonly Color Pine = Color.Hex(0x2aa066);
    public static readonly Color Sand = Color.Hex(0xd9b273);
    public static readonly Color Soil = Color.Hex(0x8a6240);
    public static readonly Color Straw = Color.Hex(0xe9c65c);
    /// <summary>
    /// Shape.Log falls back to this when no bark is given; a Color field cannot be a parameter's
    /// default value, hence the null there.
    /// </summary>
    public static readonly Color Bark = Color.Hex(0x96592f);
    public static readonly Color DarkWood = Color.Hex(0x6b3f26);
    public static readonly Color Plank = Color.Hex(0xcf9552);
    /// <summary>
    /// Shape.Log paints this on both ends while the trunk still stands upright, so the ends are
    /// found by their normals whatever way the log finally points.
    /// </summary>
    public static readonly Color CutWood = Color.Hex(0xf2c987);
    public static readonly Color Stone = Color.Hex(0x9aa5b8);
    public static readonly Color PaleStone = Color.Hex(0xc3cad6);
    public static readonly Color DarkStone = Color.Hex(0x687188);
    public static readonly Color Brick = Color.Hex(0xc46a4a);
    public static readonly Color Plaster = Color.Hex(0xfff0d2);
    public static readonly Color Iron = Color.Hex(0x4d566e);
    public static readonly Color Steel = Color.Hex(0xd3deee);
    public static readonly Color Copper = Color.Hex(0xe88a45);
    public static readonly Color Gold = Color.Hex(0xffc531);
    public static readonly Color Diamond = Color.Hex(0x22c8f5);
    public static readonly Color Coal = Color.Hex(0x30334a);
    /// <summary>
    /// Only a plain colour: Shape.Snowy does not use it, but sets a separate snow weight on the
    /// corners.
    /// </summary>
    public static readonly Color Snow = Color.Hex(0xe6f2ff);
    public static readonly Color Ice = Color.Hex(0x7fdcff);
    public static readonly Color Water = Color.Hex(0x3fa9f0);
    public static readonly Color Hemp = Color.Hex(0xe0b878);
    public static readonly Color Leather = Color.Hex(0x8c5230);
    public static readonly Color Bone = Color.Hex(0xf3ead2);
    public static readonly Color Goblin = Color.Hex(0x8fd14f);
    public static readonly Color Red = Color.Hex(0xd9543f);
    public static readonly Color Orange = Color.Hex(0xff8c2e);
    public static readonly Color Yellow = Color.Hex(0xffdc52);
    public static readonly Color Green = Color.Hex(0x43b45a);
    public static readonly Color Teal = Color.Hex(0x2cb5ac);
    public static readonly Color Blue = Color.Hex(0x3f7fe0);
    public static readonly Color Navy = Color.Hex(0x2f4585);
    public static readonly Color Purple = Color.Hex(0x9560e0);
    public static readonly Color Pink = Color.Hex(0xf583ad);
    public static readonly Color Cream = Color.Hex(0xfff6e2);
    public static readonly Color Ink = Color.Hex(0x1e2642);
    /// <summary>
    /// Gives no light by itself; a recipe must also call Shape.Glow, which sets a weight apart from
    /// the colour.
    /// </summary>
    public static readonly Color Flame = Color.Hex(0xff7a21);
    public static readonly Color Ember = Color.Hex(0xff4a1c);
    public static readonly Color Basalt = Color.Hex(0x5a5068);
    public static readonly Color Lamplight = Color.Hex(0xffd75e);
    public static readonly Color Rune = Color.Hex(0x5cf2ff);

    /// <summary>Mixed with white.</summary>
    public static Color Pale(this Color color, float share = 0.35f) => Color.Lerp(color, Color.White, share);
}
