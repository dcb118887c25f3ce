/*
 * Builds the shape of a sprite or of a plain rectangle. PictureRect settles the area first; then a
 * radial fill becomes a fan of triangles in AddSectors, and everything else goes to AddSlices as
 * up to nine quads. Horizontal and vertical fills use the same slices, cut off at a limit. The
 * settings go through SetShape, so that a change leads to a rebuild.
 */
namespace Brinefall.Engine;

public enum ImageType
{
    Simple,

    /// <summary>The sprite's border keeps its size, and the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="UiImage.FillAmount"/> of the picture shows.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite in a rectangle; with no sprite, the rectangle in plain colour.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>
    /// With eight sectors, the bounds fall on the corners and the middles of the sides, so each
    /// triangle's outer edge follows one straight side.
    /// </summary>
    private const int RadialSectors = 8;

    public UiImage() => CatchesPointer = true;

    public Sprite? Sprite
    {
        get;
        set => SetShape(ref field, value);
    }

    public ImageType Type
    {
        get;
        set => SetShape(ref field, value);
    }

    public bool PreserveAspect
    {
        get;
        set => SetShape(ref field, value);
    }

    public FillMethod FillMethod
    {
        get;
        set => SetShape(ref field, value);
    }

    public float FillAmount
    {
        get;
        // NaN, such as a share computed as 0 / 0, counts as empty.
        set => SetShape(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    } = 1;

    /// <summary>Units per pixel of the sprite's border.</summary>
    public float BorderScale
    {
        get;
        set => SetShape(ref field, value);
    } = 1;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Box.Size = Sprite.Size;
    }

    private protected override void BuildShape(List<UiDraw> shape)
    {
        var rect = PictureRect();
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial)
        {
            AddSectors(shape, rect);
            return;
        }

        var shown = Vector2.One;
        if (Type == ImageType.Filled)
            shown[FillMethod == FillMethod.Horizontal ? 0 : 1] = FillAmount;
        // A horizontal fill of 0.25 puts the limit a quarter of the way from the left, at full
        // height.
        AddSlices(shape, rect, rect.Min + rect.Size * shown);
    }

    private static Vector2 RimPoint(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        // Dividing by the larger component pushes the point from a circle out to the edge of the
        // unit square. Zero turns give (0.5, 1), and an eighth gives the corner (1, 1).
        return Anchors.Center + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    private Rect PictureRect()
    {
        var rect = Box.Rect;
        if (!PreserveAspect || Sprite is null || Type == ImageType.Sliced)
            return rect;
        var fit = rect.Size / Sprite.Size;
        // The tighter axis decides: a 50 by 50 sprite in 200 by 100 fits 4 and 2 times, so it is
        // drawn at 100 by 100 in the middle.
        var half = Sprite.Size * MathF.Min(fit.X, fit.Y) / 2;
        return new Rect(rect.Center - half, rect.Center + half);
    }

    private void AddSectors(List<UiDraw> shape, Rect rect)
    {
        for (var i = 0f; i < FillAmount * RadialSectors; i++)
        {
            // The last sector stops at the fill: 0.3 gives two whole sectors and a third from 0.25
            // to 0.3.
            var end = MathF.Min(FillAmount, (i + 1) / RadialSectors);
            shape.Add(UiDraw.Triangle(rect, Anchors.Center, RimPoint(i / RadialSectors), RimPoint(end), Sprite));
        }
    }

    /// <summary>The nine slices, or the middle one alone where there is no border, as far as <paramref name="limit"/>.</summary>
    private void AddSlices(List<UiDraw> shape, Rect rect, Vector2 limit)
    {
        // The border holds left, bottom, right and top. Where it is zero, the outer slices have no
        // size and are skipped below, which leaves the middle one.
        var border = Type == ImageType.Simple || Sprite is null ? default : Sprite.Border;
        var (low, high) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));
        var pixels = Sprite?.Size ?? Vector2.One;

        // Borders that do not fit shrink together, so that round corners stay round.
        var room = rect.Size / Vector2.Max(low + high, new Vector2(1e-6f));
        // Borders of 40 and 40 in a width of 60 get a scale of at most 0.75, so they take 30 each
        // and the middle vanishes.
        var scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, low / pixels, Vector2.One - high / pixels, Vector2.One];
        for (var slice = 0; slice < 9; slice++)
        {
            var (y, x) = Math.DivRem(slice, 3);
            var whole = new Rect(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
            var shown = whole with { Max = Vector2.Min(whole.Max, limit) };
            if (shown.Width <= 0 || shown.Height <= 0)
                continue;
            var uvMin = new Vector2(uvs[x].X, uvs[y].Y);
            // Cuts the picture by the same share as the slice, so a partial fill hides part of it
            // instead of squeezing it. The check above also rules out a division by zero here.
            var uvMax = Vector2.Lerp(uvMin, new(uvs[x + 1].X, uvs[y + 1].Y), shown.Size / whole.Size);
            shape.Add(UiDraw.Quad(shown, new Rect(uvMin, uvMax), Sprite));
        }
    }
}
