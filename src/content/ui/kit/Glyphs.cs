/*
 * Paints the kit's symbols as sprites, one for each property, when the class is initialised. A
 * lambda gives the signed distance from a point to the symbol, built from the shapes of Shapes2D,
 * and Glyph samples it over a square whose middle is the origin, with +y up. Outlined then turns
 * each distance into white inside the shape and ink just outside it. Subtracting a number from a
 * shape swells it by that much and rounds its corners.
 */
using static Brinefall.Content.Shapes2D;

namespace Brinefall.Content;

/// <summary>White symbols with an ink line; tint them through the image. Each is drawn within 50 of the origin.</summary>
[Showcase]
public static class Glyphs
{
    private const int Side = 128;
    /// <summary>
    /// Lies outside the shape, and its soft edge ends 0.75 further out. The sprite's edge is 64
    /// from the middle, so a shape that reaches past about 56 gets its ink clipped. A cut up to
    /// about 12 wide fills with ink from both sides, as the hands of Clock do.
    /// </summary>
    private const float Line = 7;

    /// <summary>
    /// Abs folds the four quarters into one, so a single arm from the middle to (32, 32) gives the
    /// whole cross.
    /// </summary>
    public static Sprite Close { get; } = Glyph("Close", p => Stroke(Vector2.Abs(p), 26, 0, 0, 32, 32));

    public static Sprite Check { get; } = Glyph("Check", p => Stroke(p, 26, -38, 0, -12, -28, 38, 30));

    public static Sprite Plus { get; } = Glyph("Plus", p => Stroke(Around(p, 4), 28, 0, 0, 0, 36));

    public static Sprite Minus { get; } = Glyph("Minus", p => Stroke(p, 28, -36, 0, 36, 0));

    public static Sprite Left { get; } = Glyph("Left", p => Stroke(p, 26, 16, 36, -20, 0, 16, -36));

    public static Sprite Right { get; } = Glyph("Right", p => Stroke(p, 26, -16, 36, 20, 0, -16, -36));

    public static Sprite Down { get; } = Glyph("Down", p => Stroke(p, 26, -36, 16, 0, -20, 36, 16));

    public static Sprite ArrowUp { get; } = Glyph("ArrowUp", Arrow);

    public static Sprite ArrowDown { get; } = Glyph("ArrowDown", p => Arrow(-p));

    /// <summary>
    /// Swapping x and y moves the tip from (0, 46) to (46, 0). This mirrors the arrow, which
    /// doesn't show because its two sides match.
    /// </summary>
    public static Sprite ArrowRight { get; } = Glyph("ArrowRight", p => Arrow(new(p.Y, p.X)));

    public static Sprite Play { get; } = Glyph("Play", p => Polygon(p, -26, 38, 40, 0, -26, -38) - 9);

    public static Sprite Alert { get; } = Glyph("Alert", p => Union(Stroke(p, 28, 0, 36, 0, 2), Circle(p, 0, -38, 15)));

    public static Sprite Gear { get; } =
        Glyph("Gear", p => Cut(Union(Circle(p, 0, 0, 38), Box(Around(p, 8), 0, 38, 22, 28, 6)), Circle(p, 0, 0, 19)));

    /// <summary>
    /// One kite, folded into five spikes. The shift sets it 4 lower: the top spike then ends at 46
    /// - 4 + 8 = 50 and the lower two at about -49, which centres the star by height.
    /// </summary>
    public static Sprite Star { get; } =
        Glyph("Star", p => Polygon(Around(p + new Vector2(0, 4), 5), 0, 46, 20, 5, 0, -30, -20, 5) - 8);

    public static Sprite Heart { get; } =
        Glyph("Heart", p => Union(Circle(Mirrored(p), 23, 17, 28), Polygon(p, -38, 2, 0, 20, 38, 2, 0, -39) - 6));

    /// <summary>
    /// The shackle is the outline of a whole rounded box. Its lower end, at about -35, is hidden in
    /// the body, which spans -50 to 10, so only the bow shows.
    /// </summary>
    public static Sprite Lock { get; } =
        Glyph(
            "Lock",
            p =>
                Cut(
                    Union(Box(p, 0, -20, 84, 60, 12), Ring(Box(p, 0, 8, 48, 72, 24), 15)),
                    Stroke(p, 15, 0, -13, 0, -27)
                )
        );

    public static Sprite Clock { get; } =
        Glyph("Clock", p => Cut(Circle(p, 0, 0, 50), Stroke(p, 11, 0, 29, 0, 0, 20, -14)));

    public static Sprite Search { get; } =
        Glyph("Search", p => Union(Ring(Circle(p, -10, 10, 31), 17), Stroke(p, 22, 18, -18, 38, -38)));

    public static Sprite Bin { get; } =
        Glyph(
            "Bin",
            p =>
                Union(
                    Cut(Polygon(p, -30, 12, 30, 12, 24, -45, -24, -45) - 5, Stroke(Mirrored(p), 8, 13, 0, 11, -32)),
                    Box(p, 0, 33, 88, 16, 7),
                    Box(p, 0, 43, 32, 18, 7)
                )
        );

    public static Sprite Note { get; } =
        Glyph(
            "Note",
            p =>
                Union(
                    Circle(p, -29, -31, 18),
                    Circle(p, 25, -23, 18),
                    Stroke(p, 13, -17, -30, -17, 34, 37, 44, 37, -22),
                    Stroke(p, 14, -15, 25, 35, 34)
                )
        );

    /// <summary>
    /// Max keeps what two shapes share: here the ring is limited to x above 24, which leaves an arc
    /// on the right.
    /// </summary>
    public static Sprite Speaker { get; } =
        Glyph(
            "Speaker",
            p =>
                Union(
                    Polygon(p, -46, 14, -26, 14, 2, 38, 2, -38, -26, -14, -46, -14) - 5,
                    MathF.Max(Ring(Circle(p, 2, 0, 42), 13), 24 - p.X),
                    Circle(p, 22, 0, 8)
                )
        );

    public static Sprite Buzz { get; } =
        Glyph(
            "Buzz",
            p => Union(Cut(Box(p, 0, 0, 52, 96, 12), Box(p, 0, 5, 30, 58, 3)), Stroke(Mirrored(p), 10, 46, 22, 46, -22))
        );

    /// <summary>
    /// The mirrored circle, centred at -42 with radius 64, crosses the x axis at 22 and so draws a
    /// curve on each side; the nested Abs gives two level lines, at y = 17 and -17.
    /// </summary>
    public static Sprite Globe { get; } =
        Glyph(
            "Globe",
            p =>
                Cut(
                    Circle(p, 0, 0, 50),
                    Union(Ring(Circle(Mirrored(p), -42, 0, 64), 7), MathF.Abs(MathF.Abs(p.Y) - 17) - 3.5f)
                )
        );

    public static Sprite Cart { get; } =
        Glyph(
            "Cart",
            p =>
                Union(
                    Stroke(p, 13, -47, 38, -32, 38, -18, -14, 34, -14),
                    Polygon(p, -26, 24, 45, 24, 34, -12, -18, -12) - 5,
                    Circle(p, -12, -39, 11),
                    Circle(p, 28, -39, 11)
                )
        );

    public static Sprite Gift { get; } =
        Glyph(
            "Gift",
            p =>
                Union(
                    Cut(Union(Box(p, 0, -26, 78, 48, 7), Box(p, 0, 14, 96, 22, 6)), MathF.Abs(p.X) - 4),
                    Ring(Circle(Mirrored(p), 17, 37, 11), 10)
                )
        );

    public static Sprite Bolt { get; } =
        Glyph("Bolt", p => Polygon(p, 12, 48, -30, -6, -2, -6, -12, -48, 30, 10, 2, 10) - 5);

    public static Sprite Crown { get; } =
        Glyph("Crown", p => Polygon(p, -36, -32, -45, 26, -20, 2, 0, 38, 20, 2, 45, 26, 36, -32) - 6);

    /// <summary>
    /// The door reaches down to -60, past the wall's foot at -47, so that the doorway is open at
    /// the bottom.
    /// </summary>
    public static Sprite Home { get; } =
        Glyph(
            "Home",
            p => Cut(Union(Polygon(p, -46, 4, 0, 45, 46, 4) - 5, Box(p, 0, -20, 72, 54, 6)), Box(p, 0, -36, 24, 48, 10))
        );

    /// <summary>The fingertip is at the top, a little left of the middle.</summary>
    public static Sprite Hand { get; } =
        Glyph(
            "Hand",
            p =>
                Union(
                    Stroke(p, 21, -12, 43, -12, -10),
                    Stroke(p, 19, 6, 8, 6, -10),
                    Stroke(p, 18, 22, 4, 22, -12),
                    Stroke(p, 17, 37, -3, 36, -20),
                    Stroke(p, 20, -38, -8, -14, -34),
                    Box(p, 11, -28, 66, 48, 20)
                )
        );

    /// <summary>Paints a symbol in the same style from a shape of one's own.</summary>
    public static Sprite Glyph(string name, Func<Vector2, float> shape) =>
        Sprite.Paint(name, Side, Side, p => Outlined(shape(p - new Vector2(Side / 2f)), Color.White, Line));

    private static float Arrow(Vector2 p) => Polygon(p, 0, 46, 42, 0, 16, 0, 16, -44, -16, -44, -16, 0, -42, 0) - 5;

    /// <summary>
    /// Folds the left half onto the right: a part drawn at x = 23 is also found from x = -23.
    /// </summary>
    private static Vector2 Mirrored(Vector2 p) => p with { X = MathF.Abs(p.X) };
}
