/*
 * Holds the palette that the kit's builders draw on, mostly as the default where a caller gives no
 * colour of its own.
 */
namespace Brinefall.Content;

/// <summary>The colours of the UI.</summary>
public static class UiColors
{
    /// <summary>
    /// Must stay above Smoke, which is made from it: static fields are initialised in the order
    /// they are written, so further down Smoke would start from an unset colour.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1e2642);
    public static readonly Color SoftInk = Color.Hex(0x6b6378);
    public static readonly Color Cream = Color.Hex(0xfff6e2);
    public static readonly Color Sand = Color.Hex(0xf0dfba);
    public static readonly Color Green = Color.Hex(0x6fd13c);
    public static readonly Color Blue = Color.Hex(0x4a97ff);
    public static readonly Color Sky = Color.Hex(0xa5d3ff);
    public static readonly Color Gold = Color.Hex(0xffc23a);
    public static readonly Color Orange = Color.Hex(0xff9436);
    public static readonly Color Red = Color.Hex(0xf25c4a);
    public static readonly Color Purple = Color.Hex(0xa873f0);
    public static readonly Color Grey = Color.Hex(0xa9b0c2);
    /// <summary>
    /// Lies under the filling of a Gauge or Slider; a Bar uses Ink instead.
    /// </summary>
    public static readonly Color Track = Color.Hex(0x555a70);

    /// <summary>See-through ink, behind numbers that float over the world.</summary>
    public static readonly Color Smoke = Ink.WithAlpha(0.72f);

    /// <summary>What dims the world behind a dialog.</summary>
    public static readonly Color Shade = Color.Hex(0x10162e, 0.66f);
}
