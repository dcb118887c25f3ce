/*
 * Draws a shade as four bands around a hole, with triangles that round the hole's corners. Each
 * late update first fits Hole to Follow, if that exists, and then stores the hole's rectangle in
 * this node's space. Both the shape and the pointer test read that stored rectangle, so they agree
 * on where the hole is.
 */
namespace Brinefall.Engine;

/// <summary>A shade over its rectangle with a rounded hole, through which the pointer passes.</summary>
public sealed class UiCutout : UiGraphic
{
    private const int CornerSteps = 6;
    private const float CornerShare = 0.3f;

    private Rect _hole;

    /// <summary>Gives the hole its place and size, scale included.</summary>
    public UiNode Hole { get; set; } = null!;

    /// <summary>What the hole is refitted to in every frame.</summary>
    public UiNode? Follow { get; set; }

    internal override bool Catches(Vector2 localPoint) => base.Catches(localPoint) && !_hole.Contains(localPoint);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Measures the hole at once, so that the first shape does not use an old one. Hole must be
        // set by then.
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (Follow.Exists())
        {
            var target = RectOf(Follow, within: Hole.Parent!);
            Hole.Arrange(target.Min + target.Size * Hole.Pivot, target.Size);
        }

        SetShape(ref _hole, RectOf(Hole, within: Box));
    }

    private protected override void BuildShape(List<UiDraw> shape)
    {
        var all = Box.Rect;
        // A hole that sticks out is cut to the box, which keeps the bands inside it.
        var (min, max) = (Vector2.Clamp(_hole.Min, all.Min, all.Max), Vector2.Clamp(_hole.Max, all.Min, all.Max));
        // The bands below and above take the full width, and the left and right ones fill only the
        // height between them. An overlap would show as a darker patch in a translucent shade.
        shape.Add(UiDraw.Quad(new Rect(all.Min, new(all.Max.X, min.Y)), default, null));
        shape.Add(UiDraw.Quad(new Rect(new(all.Min.X, max.Y), all.Max), default, null));
        shape.Add(UiDraw.Quad(new Rect(new(all.Min.X, min.Y), new(min.X, max.Y)), default, null));
        shape.Add(UiDraw.Quad(new Rect(new(max.X, min.Y), new(all.Max.X, max.Y)), default, null));

        var radius = MathF.Min(_hole.Width, _hole.Height) * CornerShare;
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [Anchors.BottomLeft, Anchors.BottomRight, Anchors.TopLeft, Anchors.TopRight]
        )
        {
            var tip = _hole.Min + _hole.Size * corner;
            // The square runs from the hole's corner towards its middle, so its size is negative
            // on some axes. That mirrors the one arc into all four corners.
            var square = new Rect(tip, tip + (Anchors.Center - corner) * 2 * radius);
            for (var step = 0; step < CornerSteps; step++)
                shape.Add(UiDraw.Triangle(square, Vector2.Zero, ArcPoint(step), ArcPoint(step + 1), null));
        }
    }

    /// <summary>
    /// Runs from (0, 1) at step 0 through about (0.29, 0.29) at step 3 to (1, 0) at step 6. Joined
    /// to the corner at (0, 0), the steps fill what lies outside the arc.
    /// </summary>
    private static Vector2 ArcPoint(int step)
    {
        var (sin, cos) = MathF.SinCos(step * MathF.PI / 2 / CornerSteps);
        return new Vector2(1 - cos, 1 - sin);
    }

    private static Rect RectOf(UiNode node, Node within)
    {
        var a = within.InverseTransformPoint(node.TransformPoint(new Vector3(node.Rect.Min, 0))).AsVector2();
        var b = within.InverseTransformPoint(node.TransformPoint(new Vector3(node.Rect.Max, 0))).AsVector2();
        // A negative scale can swap the corners, so they are sorted again.
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
