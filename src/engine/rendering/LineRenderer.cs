/*
 * Keeps a line's points, widths and colours, and measures the world-space box around them.
 * ShapeHasChanged stays true as inherited, so each read of Bounds measures again and picks up
 * edited points or widths.
 */
namespace Brinefall.Engine;

/// <summary>Draws a ribbon through its points, turned to the camera.</summary>
public sealed class LineRenderer : Renderer
{
    [Authored]
    private Vector3[] _points = [default, default];

    public int PointCount
    {
        get => _points.Length;
        // Growing adds points at zero; shrinking drops the last ones.
        set => Array.Resize(ref _points, value);
    }

    /// <summary>Whether the points are in the world, or relative to the node.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point) => _points[index] = point;

    public Vector3 WorldPoint(int index) => InWorldSpace ? _points[index] : Node.TransformPoint(_points[index]);

    private protected override Bounds MeasureBounds()
    {
        var width = new Vector3(MathF.Max(StartWidth, EndWidth));
        // Starting from the first point keeps the world origin out of the box; without points, the
        // node's position stands in.
        var bounds = Bounds.Around(PointCount > 0 ? WorldPoint(0) : Node.Position, width);
        for (var i = 1; i < PointCount; i++)
            bounds = bounds.Including(Bounds.Around(WorldPoint(i), width));
        return bounds;
    }
}
