using static Brinefall.Content.Shapes2D;

namespace Brinefall.Content;

/// <summary>The backgrounds of the UI. The white ones take their colour from the image that shows them.</summary>
[Showcase]
public static class UiSkin
{
    public const float LipHeight = 12;
    private const float Line = 5;
    private const float CardRadius = 28;
    private const int CardSide = 96;
    private const int RoundSide = 128;

    private static readonly Dictionary<Color, Sprite> Cards = [];
    private static readonly Dictionary<Color, Sprite> Tiles = [];

    /// <summary>A rounded rectangle.</summary>
    public static Sprite Plate { get; } =
        Sprite.Paint("Plate", 64, 64, p => White(Box(p, 32, 32, 62, 62, 24)), new Vector4(28));

    /// <summary>A circle, which slices into a pill of any size.</summary>
    public static Sprite Disc { get; } = Round("Disc", p => White(Circle(p, 0, 0, 63)), border: 63);

    /// <summary>A pill with a gloss, for the filling of a bar.</summary>
    public static Sprite Gloss { get; } =
        Round(
            "Gloss",
            p => (Color.White * (p.Y > -14 ? 1 : 0.86f)).WithAlpha(Coverage(Circle(p, 0, 0, 63))),
            border: 63
        );

    /// <summary>A green pill, for a switch that is on.</summary>
    public static Sprite LitPill { get; } =
        Round("LitPill", p => UiColors.Green.WithAlpha(Coverage(Circle(p, 0, 0, 63))), border: 63);

    public static Sprite Hoop { get; } = Round("Hoop", p => White(Ring(Circle(p, 0, 0, 54), 18)));

    /// <summary>A disc with a lip and an ink line.</summary>
    public static Sprite Knob { get; } =
        Round(
            "Knob",
            p => Outlined(Circle(p, 0, 0, 55), Color.White * (0.8f + 0.2f * Coverage(Circle(p, 0, 10, 55))), 8)
        );

    /// <summary>A red dot with an exclamation mark.</summary>
    public static Sprite Alert { get; } =
        Round(
            "Alert",
            p =>
            {
                var mark = Union(Stroke(p, 20, 0, 28, 0, 0), Circle(p, 0, -29, 11));
                return Outlined(Circle(p, 0, 0, 53), Color.Lerp(UiColors.Red, Color.White, Coverage(mark)), 10);
            }
        );

    public static Sprite Glow { get; } =
        Round("Glow", p => Color.White.WithAlpha(Maths.SmoothStep(1 - p.Length() / 63)));

    public static Sprite Rays { get; } =
        Sprite.Paint(
            "Rays",
            256,
            256,
            pixel =>
            {
                var p = Around(pixel - new Vector2(128), 12);
                return Color.White.WithAlpha(
                    Coverage(MathF.Abs(p.X) - p.Y * 0.13f) * Maths.SmoothStep(1.6f - p.Length() / 79)
                );
            }
        );

    /// <summary>Four corner brackets, which mark a place to stand on.</summary>
    public static Sprite Brackets { get; } =
        Round(
            "Brackets",
            p => White(Cut(Ring(Box(p, 0, 0, 114, 114, 14), 11), MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)) - 8)),
            border: 62
        );

    /// <summary>The place of a card that is not there.</summary>
    public static Sprite Socket { get; } =
        Sprite.Paint(
            "Socket",
            64,
            64,
            p => UiColors.Sand.WithAlpha(Coverage(Box(p, 32, 32, 60, 60, 26))),
            new Vector4(30)
        );

    /// <summary>The tip of a speech bubble, which overlaps the bottom edge of a cream card.</summary>
    public static Sprite Tail { get; } =
        Sprite.Paint("Tail", 56, 36, p => Outlined(Polygon(p, 0, 44, 56, 44, 28, 9), LipOf(UiColors.Cream), Line));

    /// <summary>The joystick's ring: a smoked disc with a bright rim.</summary>
    public static Sprite StickRing { get; } =
        Sprite.Paint(
            "StickRing",
            256,
            256,
            p =>
            {
                var distance = Circle(p, 128, 128, 126);
                var color = Color.Lerp(
                    Color.White.WithAlpha(0.85f),
                    UiColors.Ink.WithAlpha(0.22f),
                    Coverage(distance + 6)
                );
                return color.WithAlpha(color.A * Coverage(distance));
            }
        );

    /// <summary>A rounded card in that colour, with an ink line and a darker lip.</summary>
    public static Sprite Card(Color color) => Cached(Cards, color, LipHeight);

    /// <summary>A card without the lip.</summary>
    public static Sprite Tile(Color color) => Cached(Tiles, color, lip: 0);

    private static Sprite Cached(Dictionary<Color, Sprite> cache, Color color, float lip)
    {
        if (!cache.TryGetValue(color, out var sprite))
            cache[color] = sprite = Sprite.Paint(
                "Card",
                CardSide,
                CardSide,
                p => CardPixel(p, color, lip),
                new Vector4(46)
            );
        return sprite;
    }

    private static Color CardPixel(Vector2 p, Color color, float lip)
    {
        const float Middle = CardSide / 2f;
        const float Side = CardSide - 2 * Line - 2;
        var face = lip == 0 ? 1 : Coverage(Box(p, Middle, Middle + lip + 20, Side + 2, Side + 40, CardRadius));
        return Outlined(Box(p, Middle, Middle, Side, Side, CardRadius), Color.Lerp(LipOf(color), color, face), Line);
    }

    // Multiplying a colour by itself deepens its hue, so cream gets a tan lip and not a grey one.
    private static Color LipOf(Color color) =>
        color * Color.Lerp(Color.White, color, color is { R: > 0.9f, B: > 0.6f } ? 1 : 0.4f) * 0.86f;

    private static Sprite Round(string name, Func<Vector2, Color> fromCentre, float border = 0) =>
        Sprite.Paint(name, RoundSide, RoundSide, p => fromCentre(p - new Vector2(RoundSide / 2f)), new Vector4(border));

    private static Color White(float distance) => Color.White.WithAlpha(Coverage(distance));
}
