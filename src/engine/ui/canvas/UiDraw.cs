namespace Brinefall.Engine;

/// <summary>One thing for the window to draw: a textured quad, or a line of text in one colour.</summary>
public struct UiDraw
{
    public Color Color;

    /// <summary>In screen pixels.</summary>
    public Rect? Clip;
    public int Layer;

    /// <summary>A quad's corners, in order round it. In a triangle the last two coincide.</summary>
    public Vector3 A,
        B,
        C,
        D;

    /// <summary>From 0 to 1 within the sprite, with v up.</summary>
    public Vector2 UvA,
        UvB,
        UvC,
        UvD;
    public Sprite? Sprite;

    public string? Text;

    /// <summary>The left end of the baseline, and one em along and across it.</summary>
    public Vector3 Origin,
        Right,
        Up;
    public Color OutlineColor;

    /// <summary>In ems.</summary>
    public float OutlineWidth;

    /// <summary>Set where markup chose the colour, so that the graphic's own only fades it.</summary>
    internal bool KeepsHue;

    public readonly bool IsText => Text is not null;

    internal static UiDraw Quad(Rect rect, Rect uv, Sprite? sprite) =>
        new()
        {
            Color = Color.White,
            Sprite = sprite,
            A = new(rect.Min, 0),
            B = new(rect.Max.X, rect.Min.Y, 0),
            C = new(rect.Max, 0),
            D = new(rect.Min.X, rect.Max.Y, 0),
            UvA = uv.Min,
            UvB = new(uv.Max.X, uv.Min.Y),
            UvC = uv.Max,
            UvD = new(uv.Min.X, uv.Max.Y),
        };

    /// <summary>A triangle of a picture that fills <paramref name="rect"/>, given by its corners within the picture.</summary>
    internal static UiDraw Triangle(Rect rect, Vector2 a, Vector2 b, Vector2 c, Sprite? sprite) =>
        new()
        {
            Color = Color.White,
            Sprite = sprite,
            A = new(rect.Min + rect.Size * a, 0),
            B = new(rect.Min + rect.Size * b, 0),
            C = new(rect.Min + rect.Size * c, 0),
            D = new(rect.Min + rect.Size * c, 0),
            UvA = a,
            UvB = b,
            UvC = c,
            UvD = c,
        };

    internal void Transform(in Matrix4x4 matrix)
    {
        if (IsText)
        {
            Origin = Vector3.Transform(Origin, matrix);
            (Right, Up) = (Vector3.TransformNormal(Right, matrix), Vector3.TransformNormal(Up, matrix));
            return;
        }

        (A, B) = (Vector3.Transform(A, matrix), Vector3.Transform(B, matrix));
        (C, D) = (Vector3.Transform(C, matrix), Vector3.Transform(D, matrix));
    }
}
